namespace Henji.Engine.Text;

/// <summary>The Japanese line-breaking rules: what may not begin a line and what may not end one.</summary>
public static class Kinsoku
{
    private const string NoStart =
        "、。，．,.・：；:;？！?!ー～〜）)］]｝}〉》」』】〕〙〗〟’”ゝゞヽヾぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ々…‥％%゛゜";

    private const string NoEnd = "（(［[｛{〈《「『【〔〘〖〝‘“";

    public static bool CannotStartLine(int codepoint) => codepoint <= 0xFFFF && NoStart.Contains((char)codepoint, StringComparison.Ordinal);

    public static bool CannotEndLine(int codepoint) => codepoint <= 0xFFFF && NoEnd.Contains((char)codepoint, StringComparison.Ordinal);
}
