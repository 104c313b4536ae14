namespace Henji.Game.Minigames.Kana;

/// <summary>The keys of the on-screen kana keyboard: five rows of the kana table, then the function row.</summary>
public static class KanaLayout
{
    public const int Columns = 10;
    public const float KeyPitchX = 71;
    public const float KeyPitchY = 64;
    public const float KeyGap = 6;
    public const float Margin = 5;
    public const float TopMargin = 10;

    /// <summary>Columns run あ か さ た な は ま や ら わ; each string is one row of the table.</summary>
    public static readonly string[] Rows =
    [
        "あかさたなはまやらわ",
        "いきしちにひみゆりを",
        "うくすつぬふむよるん",
        "えけせてねへめーれ・",
        "おこそとのほも！ろ？",
    ];

    /// <summary>The function row: name, caption and width in keys.</summary>
    public static readonly (string Name, string Caption, float Width)[] FunctionRow =
    [
        ("KeyVoice", "か→が", 1.5f),
        ("KeySemiVoice", "は→ぱ", 1.5f),
        ("KeySmall", "つ→っ", 1.5f),
        ("KeyPage", "カナ", 1.5f),
        ("KeyBackspace", "", 2f),
        ("KeySend", "送信", 2f),
    ];

    public static float Height => TopMargin + ((Rows.Length + 1) * KeyPitchY) + Margin;

    public static float Width => (2 * Margin) + (Columns * KeyPitchX);

    /// <summary>The key's object name: "Key" and the hiragana on it.</summary>
    public static string KeyName(char kana) => "Key" + kana;
}
