namespace Henji.Engine.Draw;

/// <summary>How a picture fills its rectangle. Tiling is asked for, never guessed from a name.</summary>
public enum PictureFit : byte
{
    /// <summary>The picture (or the part that <see cref="DrawCommand.Source"/> names) covers the rectangle.</summary>
    Stretch,

    /// <summary>The picture keeps its own aspect, as large as fits, centred; the host knows the aspect.</summary>
    KeepAspect,

    /// <summary>
    /// The picture repeats: <see cref="DrawCommand.Source"/> is measured in repeats, so a width of 2.5
    /// lays two and a half copies across the rectangle.
    /// </summary>
    Tile,
}
