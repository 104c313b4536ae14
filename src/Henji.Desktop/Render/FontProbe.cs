using System.Diagnostics;
using System.Globalization;
using System.Text;
using Henji.Engine.Files;
using Henji.Engine.Logging;

namespace Henji.Desktop.Render;

/// <summary>
/// Tries a font file the player chose where a crash cannot hurt the game: a child process of the
/// game ("henji font-probe FILE") rasterises every glyph the game needs with the game's own
/// rasteriser, within <see cref="Limit"/>. The game uses the font only when the child ends well.
/// A damaged table can crash the rasteriser or keep it busy for many seconds, which no look at the
/// file's header finds. The verdict is kept in the cache folder with the file's size and time, so
/// a start tries an unchanged font only once.
/// </summary>
public static class FontProbe
{
    public const string Command = "font-probe";
    public const string CacheFileName = "font-verdict.txt";
    private const string Good = "ok";

    /// <summary>Far longer than a sound font takes (well under a second).</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    /// <summary>Why the font cannot be used; null when the child drew all its glyphs.</summary>
    public static string? Problem(string font, string? cacheDir, TimeSpan? limit = null)
    {
        string key;
        try
        {
            var info = new FileInfo(font);
            key = string.Create(CultureInfo.InvariantCulture, $"{info.FullName}\n{info.Length}\n{info.LastWriteTimeUtc.Ticks}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return e.Message;
        }

        var cache = cacheDir == null ? null : Path.Combine(cacheDir, CacheFileName);
        if (cache != null && ReadVerdict(cache, key) is { } known)
        {
            return known == Good ? null : known;
        }

        var verdict = RunChild(font, limit ?? Limit);
        if (cache != null && verdict != null)
        {
            WriteVerdict(cache, key, verdict);
        }

        return verdict == Good ? null : verdict;
    }

    /// <summary>The child's work: exit 0 when every glyph the game needs was rasterised.</summary>
    public static int Probe(string font, string contentDir, TextWriter error)
    {
        byte[] data;
        try
        {
            data = BoundedFile.ReadAllBytes(font, FontFileCheck.MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine(e.Message);
            return 1;
        }

        if (FontFileCheck.Problem(data) is { } problem)
        {
            error.WriteLine(problem);
            return 1;
        }

        // The atlas rasterises the first glyphs in one chunk and the rest in small ones, as labels ask.
        var first = Host.Glyphs.Basic().Where(c => c >= 32).Distinct().ToArray();
        var rest = NeededText(contentDir).Concat(FontCharacterMap.Required()).Except(first).Distinct().Order().ToArray();
        try
        {
            if (!FontAtlas.TryRasterize(data, first))
            {
                error.WriteLine("the rasteriser made nothing of the font");
                return 1;
            }

            foreach (var chunk in rest.Chunk(64))
            {
                if (!FontAtlas.TryRasterize(data, chunk))
                {
                    error.WriteLine("the rasteriser made nothing of some of the font's glyphs");
                    return 1;
                }
            }
        }
        catch (Exception e) when (e is ArgumentException or OverflowException or IndexOutOfRangeException or OutOfMemoryException)
        {
            // The atlas's own code failed on the font's numbers: the verdict, not a crash of the game.
            error.WriteLine($"the font atlas failed on the font ({e.GetType().Name}: {e.Message})");
            return 1;
        }

        return 0;
    }

    /// <summary>Every character of the content's texts: what the game will ask the font for.</summary>
    private static IEnumerable<int> NeededText(string contentDir)
    {
        var found = new HashSet<int>();
        if (!Directory.Exists(contentDir))
        {
            return found;
        }

        foreach (var file in Directory.EnumerateFiles(contentDir, "*", SearchOption.AllDirectories))
        {
            if (!file.EndsWith(".txt", StringComparison.Ordinal) && !file.EndsWith(".json", StringComparison.Ordinal))
            {
                continue;
            }

            try
            {
                foreach (var rune in BoundedFile.ReadAllText(file, 4 * 1024 * 1024).EnumerateRunes())
                {
                    if (rune.Value >= 0x80 && !Rune.IsControl(rune) && rune != Rune.ReplacementChar)
                    {
                        found.Add(rune.Value);
                    }
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A content file that cannot be read is the content check's to report.
            }
        }

        return found;
    }

    private static string? RunChild(string font, TimeSpan limit)
    {
        var self = Environment.ProcessPath;
        if (self == null)
        {
            return null;
        }

        var info = new ProcessStartInfo(self)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet" && System.Reflection.Assembly.GetEntryAssembly()?.GetName().Name is { Length: > 0 } entry)
        {
            // Run through the dotnet host (a test or "dotnet henji.dll"): the game's own assembly goes first.
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, entry + ".dll"));
        }

        info.ArgumentList.Add(Command);
        info.ArgumentList.Add(Path.GetFullPath(font));
        try
        {
            using var child = Process.Start(info);
            if (child == null)
            {
                return null;
            }

            var error = child.StandardError.ReadToEndAsync();
            _ = child.StandardOutput.ReadToEndAsync();
            if (!child.WaitForExit(limit))
            {
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
                return string.Create(CultureInfo.InvariantCulture, $"drawing its glyphs took longer than {limit.TotalSeconds:0} s");
            }

            if (child.ExitCode == 0)
            {
                return Good;
            }

            var said = error.Wait(TimeSpan.FromSeconds(1)) ? error.Result.Trim() : "";
            return child.ExitCode > 128
                ? string.Create(CultureInfo.InvariantCulture, $"the rasteriser crashed on it (signal {child.ExitCode - 128})")
                : said.Length > 0 ? Printable.Shorten(said.Split('\n')[0], 200) : string.Create(CultureInfo.InvariantCulture, $"trying it failed (exit status {child.ExitCode})");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // The game cannot start itself again: the font is not tried, and not used.
            return $"it could not be tried ({e.Message})";
        }
    }

    private static string? ReadVerdict(string cache, string key)
    {
        try
        {
            if (!BoundedFile.IsRegular(cache))
            {
                return null;
            }

            var text = BoundedFile.ReadAllText(cache, 8192);
            return text.StartsWith(key + "\n", StringComparison.Ordinal) ? text[(key.Length + 1)..].TrimEnd('\n') : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void WriteVerdict(string cache, string key, string verdict)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(cache)!);
            var temp = $"{cache}.{Environment.ProcessId}.tmp";
            File.WriteAllText(temp, $"{key}\n{verdict.Replace('\n', ' ')}\n");
            File.Move(temp, cache, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the verdict the next start tries the font again; nothing else is lost.
        }
    }
}
