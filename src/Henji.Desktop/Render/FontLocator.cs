using System.Diagnostics;

namespace Henji.Desktop.Render;

/// <summary>Finds a Japanese font on the system through fontconfig, or takes the file a setting names.</summary>
public static class FontLocator
{
    public const string InstallHelp =
        "No Japanese font was found. Install one, for example: sudo apt-get install fonts-ipafont-gothic " +
        "(or any font with Japanese glyphs), or name a font file in the setting \"font\" of settings.json.";

    private static readonly string[] Preferred = ["IPAPGothic", "IPAGothic", "Noto Sans CJK JP", "Noto Sans JP", "TakaoPGothic", "VL PGothic", "Droid Sans Fallback"];

    public const string CacheFileName = "font-path.txt";

    /// <summary>
    /// As <see cref="Find(string?, Action{string})"/>, but the system font's path is kept in
    /// <paramref name="cacheDir"/> with the file's size and time: while they still match, a start
    /// asks fontconfig nothing and starts no process.
    /// </summary>
    public static string? Find(string? configured, Action<string> log, string? cacheDir, Func<string, string?>? tryFont = null)
    {
        if (!string.IsNullOrWhiteSpace(configured) || cacheDir == null)
        {
            return Find(configured, log, tryFont);
        }

        var cache = Path.Combine(cacheDir, CacheFileName);
        if (ReadCache(cache) is { } cached)
        {
            return cached;
        }

        var found = Find(null, log);
        if (found != null)
        {
            WriteCache(cache, found);
        }

        return found;
    }

    /// <summary>
    /// The font named by the setting when it passes the file check and <paramref name="tryFont"/>
    /// (a trial where a crash cannot hurt, see <see cref="FontProbe"/>), else the system's.
    /// </summary>
    public static string? Find(string? configured, Action<string> log, Func<string, string?>? tryFont = null)
    {
        if (!string.IsNullOrWhiteSpace(configured))
        {
            var problem = FontFileCheck.Problem(configured) ?? tryFont?.Invoke(configured);
            if (problem == null)
            {
                return configured;
            }

            log($"the font file '{configured}' named in the setting \"font\" cannot be used ({problem}); the system's Japanese font is used instead");
        }

        foreach (var family in Preferred)
        {
            var path = Match($"{family}:lang=ja");
            if (path != null && Path.GetFileNameWithoutExtension(path).Length > 0 && FamilyMatches(path, family))
            {
                return path;
            }
        }

        return Match(":lang=ja");
    }

    private static string? ReadCache(string cache)
    {
        try
        {
            var info = new FileInfo(cache);
            if (!info.Exists || info.Length > 4096)
            {
                return null;
            }

            var lines = File.ReadAllLines(cache);
            if (lines.Length < 3 || !long.TryParse(lines[1], out var size) || !long.TryParse(lines[2], out var ticks))
            {
                return null;
            }

            var font = new FileInfo(lines[0]);
            return font.Exists && font.Length == size && font.LastWriteTimeUtc.Ticks == ticks ? lines[0] : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private static void WriteCache(string cache, string font)
    {
        try
        {
            var info = new FileInfo(font);
            Directory.CreateDirectory(Path.GetDirectoryName(cache)!);
            var temp = cache + ".tmp";
            File.WriteAllText(temp, $"{font}\n{info.Length}\n{info.LastWriteTimeUtc.Ticks}\n");
            File.Move(temp, cache, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a cache the next start asks fontconfig again; nothing else is lost.
        }
    }

    private static bool FamilyMatches(string path, string family)
    {
        var families = Run("fc-query", "--format=%{family}", path) ?? "";
        return families.Contains(family, StringComparison.OrdinalIgnoreCase);
    }

    private static string? Match(string pattern)
    {
        var path = Run("fc-match", "--format=%{file}", pattern)?.Trim();
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            return null;
        }

        // fc-match always answers something; make sure the answer really has Japanese glyphs.
        var langs = Run("fc-query", "--format=%{lang}", path) ?? "";
        // Languages come separated by bars, so "en|ja|ko" passes. A failed query leaves one empty
        // entry, which rejects the path.
        return langs.Split('|').Any(l => l == "ja") ? path : null;
    }

    private static string? Run(string program, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(program)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in args)
            {
                // Each argument is passed whole, so family names with spaces need no quoting.
                info.ArgumentList.Add(a);
            }

            using var p = Process.Start(info);
            if (p == null)
            {
                return null;
            }

            // Output is drained before waiting, since a child blocked on a full pipe would not
            // exit.
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(5000);
            return p.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program cannot be started, for example because it
            // is not installed.
            return null;
        }
    }
}
