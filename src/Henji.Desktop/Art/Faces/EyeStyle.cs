namespace Henji.Desktop.Art.Faces;

internal enum EyeStyle
{
    Dot,
    Round,
    Sparkle,
    Happy,
    Closed,
    Sleepy,
    Narrow,
    Wink,
    Teary,
    Shifty,
    Wide,
    Lashes,

    /// <summary>The huge shining eyes a beauty camera app paints on.</summary>
    Dazzle,
}
