using System.Text;

namespace Henji.Game.Content;

/// <summary>The small text rules of line files: a field name, escapes and short quotes in messages.</summary>
public static class LineText
{
    /// <summary>
    /// "name: value" or "name&gt; value" with a name of small letters a to z, or null. The first
    /// ':' or '&gt;' ends the name, so a value may hold either.
    /// </summary>
    public static (string Name, string Value)? Field(string line)
    {
        var end = line.IndexOfAny([':', '>']);
        if (end <= 0)
        {
            return null;
        }

        var name = line[..end].Trim();
        if (name.Length == 0 || !name.All(c => c is >= 'a' and <= 'z'))
        {
            return null;
        }

        return (line[end] == '>' ? name + ">" : name, line[(end + 1)..].Trim());
    }

    /// <summary>"\n" becomes a line break and "\\" a backslash; any other backslash stays.</summary>
    public static string Unescape(string value)
    {
        if (!value.Contains('\\', StringComparison.Ordinal))
        {
            return value;
        }

        var sb = new StringBuilder(value.Length);
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] == '\\' && i + 1 < value.Length && value[i + 1] is 'n' or '\\')
            {
                sb.Append(value[i + 1] == 'n' ? '\n' : '\\');
                i++;
            }
            else
            {
                sb.Append(value[i]);
            }
        }

        return sb.ToString();
    }

    public static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "…";
}
