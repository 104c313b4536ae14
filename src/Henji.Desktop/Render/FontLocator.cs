/*
 * Picks the font file the program will load. A configured file wins when FontFileCheck.Problem
 * returns null for it; otherwise Find asks fontconfig for each preferred family in order, and last
 * for any font at all that covers Japanese. Each question goes through Run, which turns a missing
 * or failing tool into null, so a system without fontconfig ends with null from Find.
 */
using System.Diagnostics;

namespace Henji.Desktop.Render;

/// <summary>Finds a Japanese font on the system through fontconfig, or takes the file a setting names.</summary>
public static class FontLocator
{
    public const string InstallHelp =
        "No Japanese font was found. Install one, for example: sudo apt-get install fonts-ipafont-gothic " +
        "(or any font with Japanese glyphs), or name a font file in the setting \"font\" of settings.json.";

    private static readonly string[] Preferred = ["IPAPGothic", "IPAGothic", "Noto Sans CJK JP", "Noto Sans JP", "TakaoPGothic", "VL PGothic", "Droid Sans Fallback"];

    public static string? Find(string? configured, Action<string> log)
    {
        if (!string.IsNullOrWhiteSpace(configured))
        {
            if (FontFileCheck.Problem(configured) is not { } problem)
            {
                return configured;
            }

            log($"the font file '{configured}' named in the setting \"font\" cannot be used ({problem}); the system's Japanese font is used instead");
        }

        foreach (var family in Preferred)
        {
            var path = Match($"{family}:lang=ja");
            // fc-match substitutes another font when the family is not installed. Without
            // comparing families, the first pattern would accept that substitute and the later
            // preferences would never be tried.
            if (path != null && Path.GetFileNameWithoutExtension(path).Length > 0 && FamilyMatches(path, family))
            {
                return path;
            }
        }

        return Match(":lang=ja");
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
