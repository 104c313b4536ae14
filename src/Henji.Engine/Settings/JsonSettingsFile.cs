using System.Text.Json;
using Henji.Engine.Files;
using Henji.Engine.Logging;

namespace Henji.Engine.Settings;

/// <summary>
/// The settings file on the player's machine. Every save writes a temporary file, flushes it to
/// disk and renames it over the old one, so a crash or a kill leaves the old file or the new one,
/// never half of either; a save that fails removes its temporary file. A file that cannot be read
/// is moved aside, never deleted; a file that holds more than the game reads is copied aside
/// before the first save; a symbolic link is written through to the file it names. A file the game
/// may not read is a permissions problem: it stays where it is and no save replaces it.
/// </summary>
public sealed class JsonSettingsFile(string path, Log log) : ISettingsBackend
{
    /// <summary>Far more than any player's settings; a bigger file is not a settings file.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;


    private bool keepAsideBeforeSave;

    // An unreadable file that could not be moved aside must not be overwritten by a save.
    private string? mustNotOverwrite;

    public string Path { get; } = path;

    public SaveFailure? FailureOnLoad { get; private set; }

    public SettingsData Load()
    {
        switch (FileKinds.Of(Path))
        {
            case FileKind.Missing:
                return new SettingsData();
            case FileKind.Directory:
                log.Error($"settings file '{Path}' is a folder; the game starts from defaults and cannot save until it is moved away");
                return new SettingsData();
        }

        try
        {
            var data = SettingsReader.Read(BoundedFile.ReadAllBytes(Path, MaxBytes), out var holdsUnread, out var droppedBadText);
            if (droppedBadText)
            {
                try
                {
                    var aside = Keep(move: false);
                    log.Error($"settings file '{Path}' holds keys or texts that are not valid UTF-8; it was copied to '{aside}', those entries are dropped and the rest is kept");
                }
                catch (Exception k) when (k is IOException or UnauthorizedAccessException)
                {
                    mustNotOverwrite = $"the settings file '{Path}' holds entries that are not valid UTF-8 and could not be kept aside ({k.Message}), so it is not overwritten";
                    log.Error($"settings file '{Path}' holds keys or texts that are not valid UTF-8 and could not be copied aside ({k.Message}); the rest is read and the file is left alone");
                }
            }
            else if (holdsUnread)
            {
                keepAsideBeforeSave = true;
                log.Warn($"settings file '{Path}' holds entries the game does not read; it is copied aside before the first save");
            }

            return data;
        }
        catch (UnauthorizedAccessException e)
        {
            // The file is there but the game may not read it: moving it aside and saving defaults
            // over it would lose the player's progress the moment the permissions are mended.
            mustNotOverwrite = $"the settings file '{Path}' may not be read ({e.Message}), so it is not overwritten";
            FailureOnLoad = new SaveFailure(SaveFailureKind.MayNotRead, mustNotOverwrite);
            log.Error($"settings file '{Path}' may not be read ({e.Message}); it is left in place, nothing is saved over it, and the game starts from defaults");
            return new SettingsData();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var why = e is JsonException ? $"not a settings file: {e.Message}" : e.Message;
            try
            {
                var aside = Keep(move: true);
                log.Error($"settings file '{Path}' could not be read ({why}); it was kept as '{aside}' and the game starts from defaults");
            }
            catch (Exception k) when (k is IOException or UnauthorizedAccessException)
            {
                mustNotOverwrite = $"the unreadable settings file '{Path}' could not be kept aside ({k.Message}), so it is not overwritten";
                log.Error($"settings file '{Path}' could not be read ({why}) nor kept aside ({k.Message}); the game starts from defaults and leaves the file alone");
            }

            return new SettingsData();
        }
    }

    public void Save(SettingsData data)
    {
        if (FailureOnLoad != null)
        {
            throw new UnauthorizedAccessException(mustNotOverwrite);
        }

        if (mustNotOverwrite != null)
        {
            throw new IOException(mustNotOverwrite);
        }

        var target = Target();
        if (keepAsideBeforeSave)
        {
            var aside = Keep(move: false);
            keepAsideBeforeSave = false;
            log.Info($"settings file '{Path}' was copied to '{aside}' before entries the game does not read were dropped");
        }

        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
        var temp = target + ".tmp";
        var bytes = JsonSerializer.SerializeToUtf8Bytes(data, SettingsJsonContext.Default.SettingsData);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>The file a save replaces: the path itself, or the file a link in its place names.</summary>
    private string Target()
    {
        var full = System.IO.Path.GetFullPath(Path);
        var info = new FileInfo(full);
        if (info.LinkTarget == null)
        {
            return full;
        }

        var final = info.ResolveLinkTarget(returnFinalTarget: true);
        return final?.FullName ?? full;
    }

    private string Keep(bool move)
    {
        for (var n = 1; ; n++)
        {
            var aside = $"{Path}.broken-{n}";
            if (File.Exists(aside) || Directory.Exists(aside))
            {
                continue;
            }

            if (move)
            {
                try
                {
                    File.Move(Path, aside);
                    return aside;
                }
                catch (IOException) when (BoundedFile.IsRegular(Path))
                {
                }
            }

            File.Copy(Path, aside);
            return aside;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
