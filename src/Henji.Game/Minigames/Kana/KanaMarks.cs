/*
 * Maps one kana to its marked or unmarked form by stepping through Unicode, where related hiragana
 * are neighbours. The public methods pass a toggle rule to Apply, which shifts katakana to
 * hiragana and the result back, so the rules are written once. Null means the kana has no form for
 * that mark.
 */
namespace Henji.Game.Minigames.Kana;

/// <summary>
/// What the ゛, ゜ and 小 keys do to the kana before the caret: each key toggles its mark, and
/// ゛ and ゜ replace one another (は → ば → ぱ). Katakana follow the same rules.
/// </summary>
public static class KanaMarks
{
    /// <summary>
    /// Each of these is followed directly by its voiced form, as か by が.
    /// </summary>
    private const string Voiceable = "かきくけこさしすせそたちつてとはひふへほ";
    /// <summary>
    /// These come in threes, は ば ぱ, so the semi-voiced form is two steps on.
    /// </summary>
    private const string SemiVoiceable = "はひふへほ";
    /// <summary>
    /// Here the small form comes first, one step before the full-size kana: っ, then つ.
    /// </summary>
    private const string Smallable = "あいうえおつやゆよわ";
    /// <summary>
    /// Distance from a hiragana to its katakana: ぁ is 0x3041 and ァ is 0x30A1.
    /// </summary>
    private const int KatakanaOffset = 0x60;

    public static char? Voiced(char c) => Apply(c, ToggleVoiced);

    public static char? SemiVoiced(char c) => Apply(c, ToggleSemiVoiced);

    public static char? Small(char c) => Apply(c, ToggleSmall);

    public static char ToKatakana(char c) => c is >= 'ぁ' and <= 'ゖ' ? (char)(c + KatakanaOffset) : c;

    public static string ToKatakana(string s) => string.Concat(s.Select(ToKatakana));

    /// <summary>Works on hiragana; katakana go through their hiragana twin.</summary>
    private static char? Apply(char c, Func<char, char?> rule)
    {
        // ヴ toggles back to ウ by way of ゔ and う.
        if (c == 'ヴ')
        {
            return rule('ゔ') is char v ? ToKatakana(v) : null;
        }

        if (c is >= 'ァ' and <= 'ヶ')
        {
            var hira = (char)(c - KatakanaOffset);
            return rule(hira) is char h ? ToKatakana(h) : null;
        }

        return rule(c);
    }

    private static char? ToggleVoiced(char c)
    {
        // う and ゔ are not neighbours in Unicode, so the pair is handled by name.
        if (c == 'う')
        {
            return 'ゔ';
        }

        if (c == 'ゔ')
        {
            return 'う';
        }

        if (Voiceable.Contains(c, StringComparison.Ordinal))
        {
            return (char)(c + 1);
        }

        if (Voiceable.Contains((char)(c - 1), StringComparison.Ordinal))
        {
            return (char)(c - 1);
        }

        // ぱ → ば
        return SemiVoiceable.Contains((char)(c - 2), StringComparison.Ordinal) ? (char)(c - 1) : null;
    }

    private static char? ToggleSemiVoiced(char c)
    {
        if (SemiVoiceable.Contains(c, StringComparison.Ordinal))
        {
            return (char)(c + 2);
        }

        if (SemiVoiceable.Contains((char)(c - 2), StringComparison.Ordinal))
        {
            return (char)(c - 2);
        }

        // ば → ぱ
        return SemiVoiceable.Contains((char)(c - 1), StringComparison.Ordinal) ? (char)(c + 1) : null;
    }

    private static char? ToggleSmall(char c)
    {
        if (Smallable.Contains(c, StringComparison.Ordinal))
        {
            return (char)(c - 1);
        }

        // Already small, so step forward: ゃ becomes や. Other kana give null.
        return Smallable.Contains((char)(c + 1), StringComparison.Ordinal) ? (char)(c + 1) : null;
    }
}
