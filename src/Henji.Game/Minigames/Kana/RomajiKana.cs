using System.Text;

namespace Henji.Game.Minigames.Kana;

/// <summary>
/// Romaji to hiragana as a player types, for a keyboard without a Japanese input method: Hepburn
/// and kunrei spellings (shi / si, tsu / tu, ja / zya), "nn" and "n'" for ん, a lone n before a
/// consonant, a doubled consonant for っ, x or l for the small kana and "-" for the long-vowel mark.
/// Letters that may still begin a syllable stay as they are until the next key decides them.
/// </summary>
public static class RomajiKana
{
    private static readonly Dictionary<string, string> Syllables = BuildTable();
    private static readonly int Longest = Syllables.Keys.Max(k => k.Length);
    private static readonly HashSet<string> Prefixes = BuildPrefixes();

    /// <summary>
    /// Converts the romaji in <paramref name="text"/>; kana and other characters pass through.
    /// With <paramref name="final"/> false an unfinished tail ("k", "sh", "n") is left as typed;
    /// with it true a lone n becomes ん and anything else unfinished stays as letters.
    /// </summary>
    public static string Convert(string text, bool final)
    {
        var output = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            var c = char.ToLowerInvariant(text[i]);
            if (c == '-')
            {
                output.Append('ー');
                i++;
                continue;
            }

            if (c is < 'a' or > 'z')
            {
                output.Append(text[i]);
                i++;
                continue;
            }

            i += Step(text, i, final, output);
        }

        return output.ToString();
    }

    /// <summary>Converts one syllable starting at <paramref name="at"/> and says how many characters it took.</summary>
    private static int Step(string text, int at, bool final, StringBuilder output)
    {
        var rest = Lower(text, at);
        // ん: "nn", "n'", or n before a consonant other than y; a lone n at the end waits.
        if (rest[0] == 'n')
        {
            if (rest.Length == 1)
            {
                output.Append(final ? "ん" : text[at].ToString());
                return 1;
            }

            if (rest[1] is 'n' or '\'')
            {
                output.Append('ん');
                return 2;
            }

            if (!IsVowel(rest[1]) && rest[1] != 'y')
            {
                output.Append('ん');
                return 1;
            }
        }

        // A doubled consonant is a small っ before the syllable.
        if (rest.Length >= 2 && rest[0] == rest[1] && !IsVowel(rest[0]) && rest[0] != 'n')
        {
            output.Append('っ');
            return 1;
        }

        if (rest.Length >= 3 && rest[0] == 't' && rest[1] == 'c' && rest[2] == 'h')
        {
            output.Append('っ');
            return 1;
        }

        for (var length = Math.Min(Longest, rest.Length); length > 0; length--)
        {
            if (Syllables.TryGetValue(rest[..length], out var kana))
            {
                output.Append(kana);
                return length;
            }
        }

        // Not a syllable yet: an unfinished tail waits for the next key; anything else stays a letter.
        if (!final && Prefixes.Contains(rest))
        {
            output.Append(text, at, text.Length - at);
            return text.Length - at;
        }

        output.Append(text[at]);
        return 1;
    }

    private static string Lower(string text, int at)
    {
        var end = at;
        while (end < text.Length && char.ToLowerInvariant(text[end]) is (>= 'a' and <= 'z') or '\'')
        {
            end++;
        }

        return text[at..end].ToLowerInvariant();
    }

    private static bool IsVowel(char c) => c is 'a' or 'i' or 'u' or 'e' or 'o';

    private static HashSet<string> BuildPrefixes()
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in Syllables.Keys)
        {
            for (var n = 1; n < key.Length; n++)
            {
                set.Add(key[..n]);
            }
        }

        return set;
    }

    private static Dictionary<string, string> BuildTable()
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        void Row(string consonant, string kana)
        {
            var vowels = "aiueo";
            for (var v = 0; v < 5; v++)
            {
                if (kana[v] != '・')
                {
                    table[consonant + vowels[v]] = kana[v].ToString();
                }
            }
        }

        void Youon(string consonant, string stem)
        {
            table[consonant + "a"] = stem + "ゃ";
            table[consonant + "u"] = stem + "ゅ";
            table[consonant + "o"] = stem + "ょ";
        }

        Row("", "あいうえお");
        Row("k", "かきくけこ");
        Row("g", "がぎぐげご");
        Row("s", "さしすせそ");
        Row("z", "ざじずぜぞ");
        Row("t", "たちつてと");
        Row("d", "だぢづでど");
        Row("n", "なにぬねの");
        Row("h", "はひふへほ");
        Row("b", "ばびぶべぼ");
        Row("p", "ぱぴぷぺぽ");
        Row("m", "まみむめも");
        Row("y", "や・ゆ・よ");
        Row("r", "らりるれろ");
        Row("w", "わ・う・を");
        Row("x", "ぁぃぅぇぉ");
        Row("l", "ぁぃぅぇぉ");
        table["wi"] = "うぃ";
        table["ye"] = "いぇ";
        table["we"] = "うぇ";
        table["shi"] = "し";
        table["chi"] = "ち";
        table["tsu"] = "つ";
        table["fu"] = "ふ";
        table["ji"] = "じ";
        table["fa"] = "ふぁ";
        table["fi"] = "ふぃ";
        table["fe"] = "ふぇ";
        table["fo"] = "ふぉ";
        table["vu"] = "ゔ";
        table["xtu"] = "っ";
        table["ltu"] = "っ";
        table["xtsu"] = "っ";
        table["xya"] = "ゃ";
        table["xyu"] = "ゅ";
        table["xyo"] = "ょ";
        table["lya"] = "ゃ";
        table["lyu"] = "ゅ";
        table["lyo"] = "ょ";
        table["xwa"] = "ゎ";
        foreach (var (c, stem) in new[] { ("ky", "き"), ("gy", "ぎ"), ("sy", "し"), ("sh", "し"), ("zy", "じ"), ("j", "じ"), ("jy", "じ"), ("ty", "ち"), ("ch", "ち"), ("cy", "ち"), ("dy", "ぢ"), ("ny", "に"), ("hy", "ひ"), ("by", "び"), ("py", "ぴ"), ("my", "み"), ("ry", "り") })
        {
            Youon(c, stem);
        }

        table["she"] = "しぇ";
        table["je"] = "じぇ";
        table["che"] = "ちぇ";
        table["ti"] = "ち";
        table["tu"] = "つ";
        table["si"] = "し";
        table["zi"] = "じ";
        table["hu"] = "ふ";
        return table;
    }
}
