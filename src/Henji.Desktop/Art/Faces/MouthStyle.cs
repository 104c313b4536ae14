/*
 * Selects the one mouth shape MouthPainter draws over any facial hair.
 */
namespace Henji.Desktop.Art.Faces;

internal enum MouthStyle
{
    Smile,
    Grin,
    Laugh,
    Open,
    Flat,
    Frown,
    Smirk,
    Cat,
    Pout,
    Wobbly,
    Shout,
    Small,
    Lips,
    Tongue,
}
