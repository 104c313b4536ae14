using System.Globalization;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// The level number the designer types, turned into a file name inside the levels folder: digits
/// only, 1 to 999. Anything else is refused with a message, so that no name can reach outside the folder.
/// </summary>
public static class LevelFileName
{
    public const int Max = 999;

    /// <summary>The full path of the level's file, or null with the reason in <paramref name="refusal"/>.</summary>
    public static string? PathFor(string folder, string typed, out string refusal)
    {
        refusal = "";
        var text = typed.Trim();
        if (text.Length == 0)
        {
            refusal = "レベル番号を入れてください（1〜999の数字）";
            return null;
        }

        if (!text.All(char.IsAsciiDigit))
        {
            refusal = $"「{typed}」はレベル番号に使えません。1〜999の数字だけを入れてください";
            return null;
        }

        // Leading zeros name the same level ("07" is 7); a longer number is out of range, never cut short.
        var digits = text.TrimStart('0');
        if (digits.Length == 0 || digits.Length > 3 || int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture) > Max)
        {
            refusal = $"「{text}」は範囲の外です。レベル番号は1〜999です";
            return null;
        }

        var number = int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);

        var root = Path.GetFullPath(folder);
        var path = Path.GetFullPath(Path.Combine(root, CubeLevelSource.FileName(number)));
        if (Path.GetDirectoryName(path) != root.TrimEnd(Path.DirectorySeparatorChar))
        {
            refusal = "保存先がレベルのフォルダの外になります";
            return null;
        }

        return path;
    }

    /// <summary>
    /// Writes the text whole or not at all: a temporary file beside it, flushed, then moved over the
    /// old one. The temporary file has a fresh name and is created exclusively, so a file or a
    /// symbolic link planted in the folder is never opened and nothing is written outside it.
    /// </summary>
    public static void WriteAtomically(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = $"{path}.{Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(8))}.tmp";
        try
        {
            // CreateNew fails on any name that exists, a link included, and never follows one.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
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
