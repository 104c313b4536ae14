/*
 * Lists the brow shapes EyePainter.Brow switches on; None draws nothing.
 */
namespace Henji.Desktop.Art.Faces;

internal enum BrowStyle
{
    None,
    Soft,
    Thick,
    Angry,
    Worried,
    Raised,
    Bushy,
}
