/*
 * Selects the single hat HatPainter draws; a value without a case there paints nothing.
 */
namespace Henji.Desktop.Art.Faces;

internal enum Headwear
{
    None,
    Cap,
    PoliceCap,
    Beret,
    PeachBand,
    Towel,
    Crown,
    Tiara,
    Halo,
    ShadesUp,
    StarClip,
    Ribbon,
    Beanie,
    StrawHat,
    FlatCap,
    NurseCap,
    Hood,
    Headset,
    Hairpin,
    TopHat,
}
