using System.Text.Json;
using Henji.Engine.Logging;

namespace Henji.Engine.Settings;

/// <summary>
/// The settings file on the player's machine. Every save writes a temporary file, flushes it to
/// disk and renames it over the old one, so a crash or a kill leaves the old file or the new one,
/// never half of either. A file that cannot be read is moved aside, never deleted.
/// </summary>
public sealed class JsonSettingsFile(string path, Log log) : ISettingsBackend
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    public string Path { get; } = path;

    public SettingsData Load()
    {
        if (!File.Exists(Path))
        {
            return new SettingsData();
        }

        try
        {
            var text = File.ReadAllText(Path);
            var data = JsonSerializer.Deserialize<SettingsData>(text, Options)
                ?? throw new JsonException("the file holds no settings object");
            data.Ints = new Dictionary<string, int>(data.Ints ?? [], StringComparer.Ordinal);
            data.Floats = new Dictionary<string, float>(data.Floats ?? [], StringComparer.Ordinal);
            data.Strings = new Dictionary<string, string>(data.Strings ?? [], StringComparer.Ordinal);
            return data;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = MoveAside();
            log.Error($"settings file '{Path}' could not be read ({e.Message}); it was kept as '{aside}' and the game starts from defaults");
            return new SettingsData();
        }
    }

    public void Save(SettingsData data)
    {
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!;
        Directory.CreateDirectory(dir);
        var temp = Path + ".tmp";
        var bytes = JsonSerializer.SerializeToUtf8Bytes(data, Options);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, Path, overwrite: true);
    }

    private string MoveAside()
    {
        for (var n = 1; ; n++)
        {
            var aside = $"{Path}.broken-{n}";
            if (File.Exists(aside))
            {
                continue;
            }

            try
            {
                File.Move(Path, aside);
            }
            catch (IOException)
            {
                File.Copy(Path, aside);
            }

            return aside;
        }
    }
}
