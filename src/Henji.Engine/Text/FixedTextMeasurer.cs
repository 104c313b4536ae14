namespace Henji.Engine.Text;

/// <summary>Full-width characters are one em, the rest half an em: enough to test layout headless.</summary>
public sealed class FixedTextMeasurer : ITextMeasurer
{
    public float Advance(int codepoint, float fontSize) => IsWide(codepoint) ? fontSize : fontSize / 2;

    public float LineHeight(float fontSize) => fontSize * 1.25f;

    public static bool IsWide(int codepoint) =>
        codepoint >= 0x1100 && (codepoint <= 0x115F || (codepoint >= 0x2E80 && codepoint <= 0xA4CF) ||
            (codepoint >= 0xAC00 && codepoint <= 0xD7A3) || (codepoint >= 0xF900 && codepoint <= 0xFAFF) ||
            (codepoint >= 0xFE30 && codepoint <= 0xFE4F) || (codepoint >= 0xFF00 && codepoint <= 0xFF60) ||
            (codepoint >= 0xFFE0 && codepoint <= 0xFFE6) || codepoint >= 0x1F300);
}
