namespace Henji.Engine.Draw;

/// <summary>How a picture fills its rectangle. Tiling is asked for, never guessed from a name.</summary>
public enum PictureFit : byte
{
    /// <summary>The whole picture covers the rectangle; <see cref="DrawCommand.Source"/> picks the part of it drawn.</summary>
    Stretch,

    /// <summary>The picture keeps its own aspect, as large as fits, centred; the host knows the aspect.</summary>
    KeepAspect,

    /// <summary>
    /// The picture repeats: <see cref="DrawCommand.Source"/> is measured in repeats, so a width of 2.5
    /// lays two and a half copies across the rectangle.
    /// </summary>
    Tile,
}
