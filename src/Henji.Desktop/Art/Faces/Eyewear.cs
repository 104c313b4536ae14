/*
 * Names the frames EyewearPainter can draw; None draws nothing.
 */
namespace Henji.Desktop.Art.Faces;

internal enum Eyewear
{
    None,
    Square,
    Round,
    Big,
    Thin,
    Shades,
}
