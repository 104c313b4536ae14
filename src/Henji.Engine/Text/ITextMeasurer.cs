namespace Henji.Engine.Text;

/// <summary>Glyph metrics, in canvas units. The desktop host measures with the real font; tests use a fixed one.</summary>
public interface ITextMeasurer
{
    float Advance(int codepoint, float fontSize);

    float LineHeight(float fontSize);

    /// <summary>Width of an inline picture of the given tag number.</summary>
    float PictureWidth(float fontSize) => fontSize * 1.1f;
}
