using System.Globalization;

namespace Henji.Game.Minigames.Content;

/// <summary>Reads the values of a content line: numbers and short names separated by spaces.</summary>
public static class LineValues
{
    /// <summary>Splits a value into words, or null when it does not hold exactly <paramref name="count"/>.</summary>
    public static string[]? Words(string value, int count)
    {
        var words = value.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return words.Length == count ? words : null;
    }

    /// <summary>The numbers of a value, or null when it does not hold exactly <paramref name="count"/> of them.</summary>
    public static float[]? Numbers(string value, int count)
    {
        var words = Words(value, count);
        if (words == null)
        {
            return null;
        }

        var numbers = new float[count];
        for (var i = 0; i < count; i++)
        {
            if (!float.TryParse(words[i], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return null;
            }
        }

        return numbers;
    }

    public static bool TryCount(string value, out int number) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out number);

    /// <summary>A picture name: lower-case letters, digits and hyphens.</summary>
    public static bool IsName(string value) =>
        value.Length > 0 && value.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-');
}
