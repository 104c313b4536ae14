using System.Globalization;
using System.Text;

namespace Henji.Engine.Logging;

/// <summary>Text from a file or a server, made safe for one log line: control characters escaped, length capped.</summary>
public static class Printable
{
    public static string Shorten(string text, int max)
    {
        var sb = new StringBuilder(Math.Min(text.Length, max) + 8);
        foreach (var rune in text.EnumerateRunes())
        {
            if (sb.Length >= max)
            {
                sb.Append('…');
                break;
            }

            if (Rune.IsControl(rune) || rune == Rune.ReplacementChar)
            {
                sb.Append(CultureInfo.InvariantCulture, $"\\x{rune.Value:X2}");
            }
            else
            {
                sb.Append(rune.ToString());
            }
        }

        return sb.ToString();
    }
}
