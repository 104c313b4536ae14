namespace Henji.Engine.UI;

/// <summary>Something whose height follows from its width (a wrapping label).</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    float PreferredHeightFor(float width);
}
