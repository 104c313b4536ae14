/*
 * Selects how OutfitPainter dresses the shared torso, including whether it starts as cloth or
 * skin.
 */
namespace Henji.Desktop.Art.Faces;

internal enum Outfit
{
    Tee,
    Shirt,
    Suit,
    Hoodie,
    Sweater,
    Cardigan,
    Apron,
    Gakuran,
    Blazer,
    Sailor,
    Police,
    Polo,
    Jacket,
    Kimono,
    Robe,
    Turtleneck,
    Frills,
    Royal,
    Gown,
    Vest,
    Bib,
    Shawl,
    Nurse,
    Tank,
}
