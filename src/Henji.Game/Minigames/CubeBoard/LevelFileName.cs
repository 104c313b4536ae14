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
            refusal = "レベル番号を入れてください（1〜999 の数字）";
            return null;
        }

        if (!text.All(char.IsAsciiDigit) || text.Length > 3)
        {
            refusal = $"「{typed}」はレベル番号に使えません。1〜999 の数字だけを入れてください";
            return null;
        }

        var number = int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
        if (number is < 1 or > Max)
        {
            refusal = "レベル番号は 1〜999 です";
            return null;
        }

        var root = Path.GetFullPath(folder);
        var path = Path.GetFullPath(Path.Combine(root, CubeLevelSource.FileName(number)));
        if (Path.GetDirectoryName(path) != root.TrimEnd(Path.DirectorySeparatorChar))
        {
            refusal = "保存先がレベルのフォルダの外になります";
            return null;
        }

        return path;
    }

    /// <summary>Writes the text whole or not at all: a temporary file beside it, flushed, then moved over the old one.</summary>
    public static void WriteAtomically(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, path, overwrite: true);
    }
}
