/*
 * Holds the 80 looks of the cast in one array, built when the type is initialised and read by
 * position through Get. An entry's place in the list is its identity, so adding or removing one in
 * the middle would give later numbers a different face. FacePainter sends 72 of the looks down its
 * person path, the baby at 36 among them, and the other 8 to CreaturePainter. Build mixes shared
 * skin and hair colours with colours written for a single entry, and what an entry leaves out
 * comes from FaceLook's defaults.
 */
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Faces;

/// <summary>
/// The cast, indexed as the stage table indexes them: each stage names the partner's face and the
/// player's face by number. 72 to 79 are spares for the quiz partners.
/// </summary>
internal static class FaceTable
{
    /// <summary>
    /// Filled by the static initialiser, which the runtime runs once, so later reads cost an array
    /// access and no look is built twice. Build may run here because it relies on no other static
    /// field of this class; if it came to read one declared below this line, it would see that
    /// field's default value. An exception inside Build would surface as a
    /// TypeInitializationException and leave the whole table unusable for the rest of the process.
    /// </summary>
    private static readonly FaceLook[] Looks = Build();

    /// <summary>
    /// Comes from the array, so it follows the list when entries are added. It is 80 now, which
    /// makes 0 to 79 the valid arguments for Get; a loop over all faces should stop below Count and
    /// not use a number of its own.
    /// </summary>
    public static int Count => Looks.Length;

    /// <summary>
    /// There is no range check beyond the array's own: -1 or 80 throws IndexOutOfRangeException,
    /// and nothing wraps round or falls back to a default face. Repeated calls with one index
    /// return the same FaceLook object. Its properties can be set only during initialisation, so a
    /// caller who wants a variant should use a with expression, which makes a new record and leaves
    /// the entry in the table as it was.
    /// </summary>
    public static FaceLook Get(int index) => Looks[index];

    /// <summary>
    /// Keeps the long entries below readable. A literal such as 0xFBE0CB is an int constant, which
    /// C# converts to uint without a cast because it is not negative. No alpha is passed, unlike
    /// some calls to Hex in the painters, so each colour here takes Hex's default; transparency is
    /// added at drawing time with WithAlpha. Being static, it can be called while Looks is still
    /// being initialised.
    /// </summary>
    private static Colour C(uint rgb) => Colour.Hex(rgb);

    /// <summary>
    /// Makes a new array with new looks on each call, so it should stay private to the initialiser;
    /// readers go through Get. Five skin locals cover 70 of the 72 people. The exceptions are the
    /// baby at 36 and the crane at 60, which write out their own paler skins. Hair is less uniform:
    /// many entries have a literal, so editing a hair local changes just the entries that name it.
    /// </summary>
    private static FaceLook[] Build()
    {
        // Skins and hair colours come from a small shared palette so the cast looks like one family.
        var fair = C(0xFBE0CB);
        // Skin of thirty entries, more than any other tone, from the boss at 0 to the grandpa at
        // 77. PaintHead derives the neck from it with Darker(0.06) and the inner ears and side
        // shading with Darker(0.12), so an edit here carries those along and they need no values
        // of their own. Each entry has its own backdrop as well, so look at the pale ones, such as
        // 0xF5E2C0 at 16, after a change.
        var light = C(0xF6D2B4);
        // Skin of eleven entries: 4, 13, 14, 19, 20, 26, 34, 37, 50, 53 and 57. The five skins
        // form a ladder in which every pair of hex digits falls from fair to deep; the first pair
        // runs FB, F6, ED, D8, A8. A new value here should stay between light and tan in all three
        // pairs to keep that order.
        var warm = C(0xEDB98E);
        // Skin of five entries: 12, 22, 45, 47 and 61. At 61 it meets a Bald head, for which
        // EyePainter ignores HairColour and uses the fixed brow colour 0x8A7A70. The bushy brows
        // of that face therefore have to stand out against this tone by themselves, and a darker
        // value here would bring the two closer together.
        var tan = C(0xD89C6A);
        // Skin of one entry, the producer at 40, so a change touches no other face. His brows come
        // from his hair literal 0x2A2220, darkened by 0.15, and his Happy eyes are drawn in the
        // shared ink. Both are dark, which leaves less contrast here than on the lighter skins;
        // check them at small sizes if this value goes darker.
        var deep = C(0xA8704A);
        // Hair of fourteen entries: 1, 4, 11, 15, 17, 21, 22, 23, 26, 31, 46, 48, 54 and 64. The
        // teacher at 73 has the same number, 0x2B2A33, written as a literal, so she will not
        // follow a change made here. The value is not pure black: brows are this colour darkened
        // by 0.15, and from 0x000000 there would be no darker shade left to tell brows from hair.
        var black = C(0x2B2A33);
        // Hair of six entries: 12, 25, 35, 45, 47 and 78. None of them is Bald, so their brows
        // take the darkened hair colour and move with this value. Several neighbours, such as 29
        // with 0x4A2E22 and 10 with 0x5A3A2E, are close to it but written out, and stay as they
        // are when it changes.
        var darkBrown = C(0x4A3226);
        // Hair of three entries: 2, 24 and 33. The first two give no Brows and so get Soft from
        // FaceLook, while 33 asks for Worried; in all three the brow colour is this value darkened
        // by 0.15.
        var brown = C(0x7A4E2D);
        // Hair of two entries, 3 and 19. Entry 3 is the partner of the girl at 2, whose hair is
        // brown, so keep the two shades apart enough to tell the faces from each other.
        var chestnut = C(0xA0613A);
        // Hair of one entry, the match girl at 66. The other golden heads have their own literals:
        // 0xF2D27A for the goddess at 56 and Cinderella at 70, and 0xF0CE70 for the prince at 69.
        // To shift all the fair-haired faces together, those three need editing too.
        var blonde = C(0xE9C46A);
        // Hair of one entry, the grandpa at 77. He is Bald, so the brows do not read it and keep
        // their fixed colour. The cat at 76 has the same number, 0x9A9AA6, as a literal for its
        // stripes, and does not follow this local.
        var grey = C(0x9A9AA6);
        // Hair of the three oldest-looking faces: 16, 52 and 61. Two of them, 16 and 61, are Bald
        // and so have brows in the fixed colour; just the grandma at 52 gets brows made from this
        // value. It is a little darker than the 0xFFFFFF used for clothes, which helps her hair
        // show beside her white trim.
        var white = C(0xECECF2);

        // The numbers in the comments are labels that nothing checks, so append new looks at the
        // end and keep the labels in step. Omitted properties fall back to FaceLook: entry 0 names
        // no Eyes and gets Dot. As Brows defaults to Soft, a face without brows must say None, as
        // 36 and 49 do. Creatures read few fields: the dog's collar is Cloth, a cat's is
        // HatColour, and the blob needs Skin alone. Snow works for any species because FacePainter
        // draws it before choosing a painter. Widths run from 0.94 to 1.18 and heights from 0.98
        // to 1.08.
        return
        [
            // 0 the boss
            new() { Backdrop = C(0xC9D3E0), Skin = light, HairColour = C(0x4A4A55), Hair = HairStyle.SidePart, Brows = BrowStyle.Angry, Mouth = MouthStyle.Frown, Outfit = Outfit.Suit, Cloth = C(0x34405E), Trim = C(0xA8303C), Glasses = Eyewear.Square, Extras = Extras.Tie | Extras.Wrinkles, HeadHeight = 1.05f },
            // 1 young office worker
            new() { Backdrop = C(0xBFE3F7), Skin = fair, HairColour = black, Hair = HairStyle.Crop, Outfit = Outfit.Shirt, Cloth = C(0xCFE2FA), Trim = C(0xFFFFFF), Mouth = MouthStyle.Smile, Extras = Extras.Lanyard },
            // 2 girlfriend
            new() { Backdrop = C(0xFFD1E0), Skin = fair, HairColour = brown, Hair = HairStyle.Long, Eyes = EyeStyle.Lashes, Iris = C(0x6B4030), Mouth = MouthStyle.Smile, Outfit = Outfit.Tee, Cloth = C(0xF6A5C0), Extras = Extras.Blush | Extras.Earrings },
            // 3 her boyfriend
            new() { Backdrop = C(0xC4EBD5), Skin = light, HairColour = chestnut, Hair = HairStyle.Messy, Mouth = MouthStyle.Grin, Outfit = Outfit.Hoodie, Cloth = C(0x4FA37A), Trim = C(0xEAF4EE) },
            // 4 Takashi
            new() { Backdrop = C(0xFFF0B3), Skin = warm, HairColour = black, Hair = HairStyle.Spiky, Brows = BrowStyle.Thick, Mouth = MouthStyle.Laugh, Eyes = EyeStyle.Happy, Outfit = Outfit.Tee, Cloth = C(0xF08A3C) },
            // 5 young man
            new() { Backdrop = C(0xB8EDEA), Skin = light, HairColour = C(0xB07A48), Hair = HairStyle.Quiff, Eyes = EyeStyle.Round, Iris = C(0x5A3A28), Mouth = MouthStyle.Grin, Outfit = Outfit.Jacket, Cloth = C(0x5A7FB0), Trim = C(0xF4F4F4) },
            // 6 Emi
            new() { Backdrop = C(0xFFDCC8), Skin = fair, HairColour = C(0x6A3E2A), Hair = HairStyle.LongWavy, Eyes = EyeStyle.Sparkle, Iris = C(0x7A4A9A), Mouth = MouthStyle.Small, Outfit = Outfit.Cardigan, Cloth = C(0xFFF2DC), Trim = C(0xF7B7C8), Hat = Headwear.Ribbon, HatColour = C(0xF0607E), Extras = Extras.Blush },
            // 7 shy guy
            new() { Backdrop = C(0xDCCFF5), Skin = light, HairColour = C(0x3A3440), Hair = HairStyle.Bowl, Brows = BrowStyle.Worried, Mouth = MouthStyle.Wobbly, Outfit = Outfit.Sweater, Cloth = C(0x9A9AB0), Trim = C(0xFFFFFF), Extras = Extras.Blush | Extras.Sweat },
            // 8 Risa
            new() { Backdrop = C(0xCFE8FF), Skin = fair, HairColour = C(0xC08850), Hair = HairStyle.Bob, Eyes = EyeStyle.Teary, Iris = C(0x5A7AB0), Brows = BrowStyle.Worried, Mouth = MouthStyle.Frown, Outfit = Outfit.Tee, Cloth = C(0xF9D64E) },
            // 9 kind friend
            new() { Backdrop = C(0xD5E8C4), Skin = light, HairColour = C(0x5A3A28), Hair = HairStyle.LowTail, HatColour = C(0xF2C94C), Eyes = EyeStyle.Closed, Mouth = MouthStyle.Smile, Outfit = Outfit.Cardigan, Cloth = C(0x7DB88A), Trim = C(0xFFFBEF), Extras = Extras.Blush },
            // 10 mother
            new() { Backdrop = C(0xFFC9BE), Skin = light, HairColour = C(0x5A3A2E), Hair = HairStyle.Bun, Eyes = EyeStyle.Happy, Mouth = MouthStyle.Smile, Outfit = Outfit.Apron, Cloth = C(0x8FB2D8), Trim = C(0xFFB3C6), Extras = Extras.Wrinkles, HeadHeight = 1.02f },
            // 11 teenage son
            new() { Backdrop = C(0xFFF3C4), Skin = light, HairColour = black, Hair = HairStyle.Messy, Eyes = EyeStyle.Sleepy, Brows = BrowStyle.Soft, Mouth = MouthStyle.Flat, Outfit = Outfit.Gakuran, Cloth = C(0x252838) },
            // 12 Yuta, flea-market seller
            new() { Backdrop = C(0xEEDFC8), Skin = tan, HairColour = darkBrown, Hair = HairStyle.Crop, Hat = Headwear.Towel, HatColour = C(0x3A6FC4), Mouth = MouthStyle.Grin, Brows = BrowStyle.Thick, Outfit = Outfit.Tee, Cloth = C(0x6AA84F) },
            // 13 haggler, lost child's father
            new() { Backdrop = C(0xB9E4F0), Skin = warm, HairColour = C(0x3A2C28), Hair = HairStyle.Buzz, Mouth = MouthStyle.Smirk, Brows = BrowStyle.Raised, Outfit = Outfit.Polo, Cloth = C(0xE0584A), Extras = Extras.Stubble, HeadWidth = 1.06f },
            // 14 Kurotaro, the scammer
            new() { Backdrop = C(0xB7A8D6), Skin = warm, HairColour = C(0x1E1C24), Hair = HairStyle.Slick, Glasses = Eyewear.Shades, GlassesColour = C(0x101014), Mouth = MouthStyle.Smirk, Outfit = Outfit.Suit, Cloth = C(0x22222A), Trim = C(0x8A2BE2), Extras = Extras.Chain },
            // 15 sensible young person
            new() { Backdrop = C(0xC6EDE0), Skin = fair, HairColour = black, Hair = HairStyle.Curtains, Mouth = MouthStyle.Flat, Brows = BrowStyle.Soft, Eyes = EyeStyle.Round, Iris = C(0x4A3A30), Outfit = Outfit.Sweater, Cloth = C(0xC89A50), Trim = C(0xFFFFFF) },
            // 16 Kamotaro, the grandpa
            new() { Backdrop = C(0xF5E2C0), Skin = light, HairColour = white, Hair = HairStyle.Bald, Eyes = EyeStyle.Closed, Brows = BrowStyle.Bushy, Mouth = MouthStyle.Smile, Outfit = Outfit.Cardigan, Cloth = C(0x9A6B48), Trim = C(0xEDE3D2), Extras = Extras.Moustache | Extras.Wrinkles, HeadHeight = 1.04f },
            // 17 scammer (player)
            new() { Backdrop = C(0xC8C8D0), Skin = light, HairColour = black, Hair = HairStyle.Crop, Hat = Headwear.Beanie, HatColour = C(0x3A3A46), Eyes = EyeStyle.Shifty, Brows = BrowStyle.Angry, Mouth = MouthStyle.Smirk, Outfit = Outfit.Hoodie, Cloth = C(0x4A4A58), Trim = C(0xAAAAB8), Extras = Extras.Stubble },
            // 18 Kokoro, loves riddles
            new() { Backdrop = C(0xFFEAA0), Skin = fair, HairColour = C(0xE07B39), Hair = HairStyle.Buns, Eyes = EyeStyle.Wink, Iris = C(0x6A4A2A), Mouth = MouthStyle.Grin, Outfit = Outfit.Sailor, Cloth = C(0xFFFFFF), Trim = C(0x2E4A8A), Extras = Extras.Freckles },
            // 19 player
            new() { Backdrop = C(0xFFC2B8), Skin = warm, HairColour = chestnut, Hair = HairStyle.Curly, Mouth = MouthStyle.Smile, Outfit = Outfit.Tee, Cloth = C(0xD94A52) },
            // 20 classmate, the bully
            new() { Backdrop = C(0xFFB8A0), Skin = warm, HairColour = C(0xE8B838), Hair = HairStyle.Pompadour, Brows = BrowStyle.Angry, Eyes = EyeStyle.Narrow, Mouth = MouthStyle.Smirk, Outfit = Outfit.Gakuran, Cloth = C(0x1E2130), Extras = Extras.Bandage },
            // 21 timid student
            new() { Backdrop = C(0xC8E6FA), Skin = fair, HairColour = black, Hair = HairStyle.Bowl, Eyes = EyeStyle.Wide, Brows = BrowStyle.Worried, Mouth = MouthStyle.Wobbly, Outfit = Outfit.Blazer, Cloth = C(0x2E4070), Trim = C(0xC03848), Extras = Extras.Tie | Extras.Sweat, HeadWidth = 0.96f },
            // 22 Ken, the car owner
            new() { Backdrop = C(0xFFC890), Skin = tan, HairColour = black, Hair = HairStyle.Buzz, Brows = BrowStyle.Angry, Mouth = MouthStyle.Shout, Outfit = Outfit.Jacket, Cloth = C(0x6A4028), Trim = C(0x222228), HeadWidth = 1.08f },
            // 23 player
            new() { Backdrop = C(0xE8CCF0), Skin = fair, HairColour = black, Hair = HairStyle.Bob, Eyes = EyeStyle.Round, Iris = C(0x3A2A24), Mouth = MouthStyle.Smile, Outfit = Outfit.Tee, Cloth = C(0x3AAFA9), Extras = Extras.Mole },
            // 24 pizza clerk
            new() { Backdrop = C(0xFFF0B3), Skin = light, HairColour = brown, Hair = HairStyle.Crop, Hat = Headwear.Cap, HatColour = C(0xD8343C), Mouth = MouthStyle.Grin, Eyes = EyeStyle.Happy, Outfit = Outfit.Polo, Cloth = C(0xD8343C), Extras = Extras.Freckles },
            // 25 customer
            new() { Backdrop = C(0xC9F0D8), Skin = light, HairColour = darkBrown, Hair = HairStyle.LongWavy, Eyes = EyeStyle.Round, Mouth = MouthStyle.Smile, Outfit = Outfit.Sweater, Cloth = C(0xE6CFA8), Trim = C(0xE6CFA8) },
            // 26 police officer
            new() { Backdrop = C(0xA9C8F0), Skin = warm, HairColour = black, Hair = HairStyle.Crop, Hat = Headwear.PoliceCap, HatColour = C(0x24345A), Brows = BrowStyle.Thick, Mouth = MouthStyle.Flat, Outfit = Outfit.Police, Cloth = C(0x2A3C66) },
            // 27 suspect
            new() { Backdrop = C(0xAEB4C0), Skin = light, HairColour = C(0x3A302A), Hair = HairStyle.Messy, Eyes = EyeStyle.Shifty, Brows = BrowStyle.Worried, Mouth = MouthStyle.Wobbly, Outfit = Outfit.Tank, Cloth = C(0xF2F2F2), Extras = Extras.Stubble | Extras.Sweat },
            // 28 the dog, a shiba
            new() { Species = Species.Dog, Backdrop = C(0xBFE8F7), Skin = C(0xE39A4F), Trim = C(0xFFF4E6), Cloth = C(0xD8343C) },
            // 29 dog owner
            new() { Backdrop = C(0xBFE3F7), Skin = fair, HairColour = C(0x4A2E22), Hair = HairStyle.Ponytail, HatColour = C(0x4AA8E0), Eyes = EyeStyle.Happy, Mouth = MouthStyle.Laugh, Outfit = Outfit.Jacket, Cloth = C(0xF0A030), Trim = C(0xFFFFFF), Extras = Extras.Blush },
            // 30 interviewer
            new() { Backdrop = C(0xCBD6E2), Skin = light, HairColour = C(0x5A5660), Hair = HairStyle.Bob, Eyes = EyeStyle.Narrow, Brows = BrowStyle.Raised, Mouth = MouthStyle.Flat, Outfit = Outfit.Suit, Cloth = C(0x3E3E48), Trim = C(0xFFFFFF), Glasses = Eyewear.Thin, GlassesColour = C(0x8A6A3A), Extras = Extras.Earrings, HeadHeight = 1.05f },
            // 31 applicant
            new() { Backdrop = C(0xBCDDF5), Skin = fair, HairColour = black, Hair = HairStyle.SidePart, Eyes = EyeStyle.Wide, Brows = BrowStyle.Raised, Mouth = MouthStyle.Small, Outfit = Outfit.Suit, Cloth = C(0x1E2028), Trim = C(0x2A4A8A), Extras = Extras.Tie | Extras.Sweat },
            // 32 sulky girlfriend
            new() { Backdrop = C(0xD6C8F0), Skin = fair, HairColour = C(0x1E1C28), Hair = HairStyle.Long, Eyes = EyeStyle.Lashes, Brows = BrowStyle.Angry, Mouth = MouthStyle.Pout, Outfit = Outfit.Turtleneck, Cloth = C(0x7A5AA8), Extras = Extras.Blush },
            // 33 player
            new() { Backdrop = C(0xAFE8E8), Skin = light, HairColour = brown, Hair = HairStyle.Shaggy, Eyes = EyeStyle.Dot, Brows = BrowStyle.Worried, Mouth = MouthStyle.Smile, Outfit = Outfit.Shirt, Cloth = C(0xFFFFFF), Trim = C(0xE8E8F0), Extras = Extras.Sweat },
            // 34 angry customer
            new() { Backdrop = C(0xFFAFA0), Skin = warm, HairColour = C(0x4A4048), Hair = HairStyle.Balding, Brows = BrowStyle.Angry, Eyes = EyeStyle.Dot, Mouth = MouthStyle.Shout, Outfit = Outfit.Polo, Cloth = C(0x5A8A5A), Extras = Extras.Flush | Extras.Wrinkles, HeadWidth = 1.1f },
            // 35 store clerk
            new() { Backdrop = C(0xCFF2DF), Skin = light, HairColour = darkBrown, Hair = HairStyle.Crop, Eyes = EyeStyle.Happy, Mouth = MouthStyle.Smile, Outfit = Outfit.Vest, Cloth = C(0x3A8AD8), Trim = C(0xEAF3FF) },
            // 36 baby
            new() { Species = Species.Baby, Backdrop = C(0xFFF2A8), Skin = C(0xFFE2CF), HairColour = C(0xB07848), Hair = HairStyle.BabyTuft, Eyes = EyeStyle.Round, Iris = C(0x4A3A30), Brows = BrowStyle.None, Mouth = MouthStyle.Open, Outfit = Outfit.Bib, Cloth = C(0x9CD6F2), Trim = C(0xFFFFFF), Extras = Extras.Blush, HeadWidth = 1.18f, HeadHeight = 1.0f },
            // 37 parent
            new() { Backdrop = C(0xD8EBC8), Skin = warm, HairColour = C(0x3A2E28), Hair = HairStyle.Messy, Eyes = EyeStyle.Sleepy, Brows = BrowStyle.Worried, Mouth = MouthStyle.Smile, Outfit = Outfit.Tee, Cloth = C(0x8AA0B8), Extras = Extras.Stubble },
            // 38 Sota, the persistent suitor
            new() { Backdrop = C(0xFFC6DA), Skin = light, HairColour = C(0x6A3020), Hair = HairStyle.Pompadour, Eyes = EyeStyle.Wink, Brows = BrowStyle.Raised, Mouth = MouthStyle.Grin, Outfit = Outfit.Suit, Cloth = C(0xF2F2F6), Trim = C(0xD8283C), Extras = Extras.Rose | Extras.Sparkles },
            // 39 girl turning down a date
            new() { Backdrop = C(0xE6D2F2), Skin = fair, HairColour = C(0x8A4A38), Hair = HairStyle.SideTail, HatColour = C(0x6AB0E0), Eyes = EyeStyle.Sleepy, Brows = BrowStyle.Raised, Mouth = MouthStyle.Flat, Outfit = Outfit.Jacket, Cloth = C(0x4A5A7A), Trim = C(0xF0E8E0) },
            // 40 idol producer
            new() { Backdrop = C(0xFFE08A), Skin = deep, HairColour = C(0x2A2220), Hair = HairStyle.Slick, Hat = Headwear.ShadesUp, Mouth = MouthStyle.Laugh, Eyes = EyeStyle.Happy, Outfit = Outfit.Jacket, Cloth = C(0xD048A0), Trim = C(0x222228), Extras = Extras.Goatee | Extras.Chain },
            // 41 idol hopeful
            new() { Backdrop = C(0xFFC2E0), Skin = fair, HairColour = C(0x6A4A9A), Hair = HairStyle.TwinTails, Eyes = EyeStyle.Sparkle, Iris = C(0xD0508A), Mouth = MouthStyle.Grin, Outfit = Outfit.Frills, Cloth = C(0xF5A0C8), Trim = C(0xFFFFFF), HatColour = C(0xF04890), Hat = Headwear.Ribbon, Extras = Extras.Blush | Extras.Sparkles },
            // 42 the shy boy
            new() { Backdrop = C(0xC8D4F5), Skin = fair, HairColour = C(0x5A4A3A), Hair = HairStyle.Shaggy, Eyes = EyeStyle.Closed, Brows = BrowStyle.Worried, Mouth = MouthStyle.Small, Outfit = Outfit.Cardigan, Cloth = C(0xC8B48A), Trim = C(0xFFFFFF), Extras = Extras.Blush },
            // 43 girl, Misaki
            new() { Backdrop = C(0xFFD8C0), Skin = light, HairColour = C(0x3A2A24), Hair = HairStyle.Crop, Hat = Headwear.Hairpin, HatColour = C(0xF06080), Eyes = EyeStyle.Round, Iris = C(0x5A3A2A), Mouth = MouthStyle.Laugh, Outfit = Outfit.Sailor, Cloth = C(0xFFFFFF), Trim = C(0x2A3A6A), Extras = Extras.Blush, HeadWidth = 0.98f },
            // 44 Hide, the band guy
            new() { Backdrop = C(0x9C8CC8), Skin = light, HairColour = C(0xB02A3A), Hair = HairStyle.Shaggy, Eyes = EyeStyle.Narrow, Brows = BrowStyle.Angry, Mouth = MouthStyle.Smirk, Outfit = Outfit.Jacket, Cloth = C(0x22222A), Trim = C(0x8A8A96), Extras = Extras.Earrings | Extras.Guitar },
            // 45 player
            new() { Backdrop = C(0xD2E6C0), Skin = tan, HairColour = darkBrown, Hair = HairStyle.Curly, Eyes = EyeStyle.Round, Mouth = MouthStyle.Flat, Brows = BrowStyle.Thick, Outfit = Outfit.Jacket, Cloth = C(0x4A7A50), Trim = C(0xE8E0C8) },
            // 46 Momotaro
            new() { Backdrop = C(0xFFD0C8), Skin = light, HairColour = black, Hair = HairStyle.Topknot, Hat = Headwear.PeachBand, Brows = BrowStyle.Thick, Eyes = EyeStyle.Round, Mouth = MouthStyle.Grin, Outfit = Outfit.Kimono, Cloth = C(0x3A6AB8), Trim = C(0xFFFFFF), HeadWidth = 0.97f },
            // 47 villager
            new() { Backdrop = C(0xDDE8C0), Skin = tan, HairColour = darkBrown, Hair = HairStyle.Crop, Hat = Headwear.StrawHat, HatColour = C(0xD8B060), Eyes = EyeStyle.Dot, Mouth = MouthStyle.Open, Brows = BrowStyle.Raised, Outfit = Outfit.Kimono, Cloth = C(0x8A6A48), Trim = C(0xEDE0C8) },
            // 48 Seiya, the comedian
            new() { Backdrop = C(0xFFC870), Skin = light, HairColour = black, Hair = HairStyle.Slick, Eyes = EyeStyle.Happy, Brows = BrowStyle.Raised, Mouth = MouthStyle.Laugh, Outfit = Outfit.Suit, Cloth = C(0xF2C230), Trim = C(0xD8343C), Extras = Extras.BowTie },
            // 49 comedy partner, mystery man
            new() { Backdrop = C(0xB8D0F0), Skin = light, HairColour = C(0x3A3440), Hair = HairStyle.Bowl, Glasses = Eyewear.Round, Eyes = EyeStyle.Dot, Brows = BrowStyle.None, Mouth = MouthStyle.Flat, Outfit = Outfit.Suit, Cloth = C(0x3A6AC8), Trim = C(0x222228), Extras = Extras.Tie, HeadHeight = 1.08f, HeadWidth = 0.94f },
            // 50 cabaret customer
            new() { Backdrop = C(0xE4C8F0), Skin = warm, HairColour = C(0x3A3238), Hair = HairStyle.Balding, Eyes = EyeStyle.Happy, Brows = BrowStyle.Soft, Mouth = MouthStyle.Grin, Outfit = Outfit.Shirt, Cloth = C(0xF0F0F4), Trim = C(0x8A2A3A), Extras = Extras.Tie | Extras.Flush | Extras.Wrinkles, HeadWidth = 1.1f },
            // 51 young woman: the grandchild living alone, and the girl a boy has a crush on
            new() { Backdrop = C(0xFFE2EC), Skin = fair, HairColour = C(0x8A5A3A), Hair = HairStyle.SideTail, Hat = Headwear.StarClip, HatColour = C(0xF2C94C), Eyes = EyeStyle.Sparkle, Iris = C(0x8A5A3A), Brows = BrowStyle.Soft, Mouth = MouthStyle.Smile, Outfit = Outfit.Blazer, Cloth = C(0xF7C6D6), Trim = C(0xFFFFFF), Extras = Extras.Blush },
            // 52 grandma with glasses
            new() { Backdrop = C(0xC4EDD8), Skin = light, HairColour = white, Hair = HairStyle.Perm, Glasses = Eyewear.Round, GlassesColour = C(0xB07838), Eyes = EyeStyle.Happy, Brows = BrowStyle.Soft, Mouth = MouthStyle.Smile, Outfit = Outfit.Cardigan, Cloth = C(0x6AAA8A), Trim = C(0xFFFFFF), Extras = Extras.Wrinkles },
            // 53 the company president
            new() { Backdrop = C(0xFFE2A0), Skin = warm, HairColour = C(0x5A5058), Hair = HairStyle.Bald, Eyes = EyeStyle.Narrow, Brows = BrowStyle.Bushy, Mouth = MouthStyle.Flat, Outfit = Outfit.Suit, Cloth = C(0x2A2A34), Trim = C(0xE8B838), Extras = Extras.Moustache | Extras.Tie | Extras.Wrinkles, HeadWidth = 1.1f, HeadHeight = 1.04f },
            // 54 employee
            new() { Backdrop = C(0xE6E0B8), Skin = light, HairColour = black, Hair = HairStyle.Crop, Eyes = EyeStyle.Dot, Brows = BrowStyle.Worried, Mouth = MouthStyle.Wobbly, Outfit = Outfit.Suit, Cloth = C(0x6A7080), Trim = C(0x3A9A5A), Extras = Extras.Tie | Extras.Sweat | Extras.Blush, HeadWidth = 1.1f },
            // 55 estate agent
            new() { Backdrop = C(0xFFC4B4), Skin = light, HairColour = C(0x6A3A28), Hair = HairStyle.Bob, Eyes = EyeStyle.Happy, Mouth = MouthStyle.Grin, Outfit = Outfit.Suit, Cloth = C(0xC8343C), Trim = C(0xFFFFFF), Extras = Extras.Earrings },
            // 56 goddess
            new() { Backdrop = C(0xFFF4D0), Skin = fair, HairColour = C(0xF2D27A), Hair = HairStyle.LongWavy, Hat = Headwear.Halo, Eyes = EyeStyle.Closed, Brows = BrowStyle.Soft, Mouth = MouthStyle.Smile, Outfit = Outfit.Robe, Cloth = C(0xFFFFFF), Trim = C(0xF6F0E0), Extras = Extras.Sparkles | Extras.Blush },
            // 57 film director
            new() { Backdrop = C(0xF2A8A0), Skin = warm, HairColour = C(0x3A3030), Hair = HairStyle.Crop, Hat = Headwear.Beret, HatColour = C(0x2A2A34), Eyes = EyeStyle.Narrow, Brows = BrowStyle.Thick, Mouth = MouthStyle.Flat, Outfit = Outfit.Turtleneck, Cloth = C(0x2A2A30), Extras = Extras.Beard, HeadHeight = 1.04f },
            // 58 actor
            new() { Backdrop = C(0xE0CCF2), Skin = light, HairColour = C(0x3A2A24), Hair = HairStyle.SidePart, Eyes = EyeStyle.Round, Brows = BrowStyle.Thick, Mouth = MouthStyle.Smirk, Outfit = Outfit.Shirt, Cloth = C(0x2A2A36), Trim = C(0x2A2A36), Extras = Extras.Sparkles },
            // 59 the AI speaker
            new() { Species = Species.Speaker, Backdrop = C(0xC8E4F8), Skin = C(0x8A90A0), Trim = C(0x4AE0F0) },
            // 60 the mysterious beauty, a crane
            new() { Backdrop = C(0xD8E4EE), Skin = C(0xFFF0EA), HairColour = C(0x16141C), Hair = HairStyle.Hime, Eyes = EyeStyle.Closed, Brows = BrowStyle.Soft, Mouth = MouthStyle.Lips, Outfit = Outfit.Kimono, Cloth = C(0xFAFAFC), Trim = C(0xD8283C), Extras = Extras.Lipstick | Extras.Snow },
            // 61 the old man who saved the crane
            new() { Backdrop = C(0xE8DCC4), Skin = tan, HairColour = white, Hair = HairStyle.Bald, Eyes = EyeStyle.Happy, Brows = BrowStyle.Bushy, Mouth = MouthStyle.Open, Outfit = Outfit.Kimono, Cloth = C(0x6A5A48), Trim = C(0xD8CCB0), Extras = Extras.Beard | Extras.Wrinkles, HeadHeight = 1.04f },
            // 62 the kid detective
            new() { Backdrop = C(0xBCD8F8), Skin = fair, HairColour = C(0x2A2A34), Hair = HairStyle.Bowl, Glasses = Eyewear.Big, GlassesColour = C(0x2A2A30), Eyes = EyeStyle.Round, Iris = C(0x3A5AA0), Brows = BrowStyle.Raised, Mouth = MouthStyle.Smirk, Outfit = Outfit.Blazer, Cloth = C(0x2A58B0), Trim = C(0xFFFFFF), Extras = Extras.BowTie, HeadWidth = 1.08f, HeadHeight = 0.98f },
            // 63 witness
            new() { Backdrop = C(0xFFEFA8), Skin = light, HairColour = C(0x7A4A30), Hair = HairStyle.Perm, Eyes = EyeStyle.Wide, Brows = BrowStyle.Raised, Mouth = MouthStyle.Open, Outfit = Outfit.Sweater, Cloth = C(0xD07AA0), Trim = C(0xFFFFFF), Extras = Extras.Earrings },
            // 64 honour student
            new() { Backdrop = C(0xC8E8FF), Skin = fair, HairColour = black, Hair = HairStyle.Braids, HatColour = C(0xF2F2F2), Glasses = Eyewear.Thin, GlassesColour = C(0x3A4A8A), Eyes = EyeStyle.Dot, Brows = BrowStyle.Soft, Mouth = MouthStyle.Small, Outfit = Outfit.Sailor, Cloth = C(0xFFFFFF), Trim = C(0x1E2A58) },
            // 65 Popo Utayama, the pop star
            new() { Backdrop = C(0xF4B8F0), Skin = fair, HairColour = C(0xF48AB8), Hair = HairStyle.SideTail, HatColour = C(0xF2C230), Hat = Headwear.StarClip, Eyes = EyeStyle.Sparkle, Iris = C(0x4AA0E0), Mouth = MouthStyle.Laugh, Outfit = Outfit.Frills, Cloth = C(0x6AD0E8), Trim = C(0xFFFFFF), Extras = Extras.Blush | Extras.Mic | Extras.Sparkles },
            // 66 the match girl
            new() { Backdrop = C(0x3A4A78), Skin = fair, HairColour = blonde, Hair = HairStyle.Bob, Hat = Headwear.Hood, HatColour = C(0xA84A3A), Eyes = EyeStyle.Teary, Iris = C(0x4A6AA0), Brows = BrowStyle.Worried, Mouth = MouthStyle.Small, Outfit = Outfit.Shawl, Cloth = C(0x8A6A50), Trim = C(0xC8B8A0), Extras = Extras.Flush | Extras.Snow },
            // 67 the house cat
            new() { Species = Species.Cat, Backdrop = C(0xFFE0B8), Skin = C(0xF2A65A), Trim = C(0xC8783A), HatColour = C(0x3AA0E0) },
            // 68 player
            new() { Backdrop = C(0xB8ECEC), Skin = light, HairColour = C(0x8A5A6A), Hair = HairStyle.Ponytail, HatColour = C(0xF2F2F2), Eyes = EyeStyle.Round, Iris = C(0x6A3A4A), Mouth = MouthStyle.Smile, Outfit = Outfit.Hoodie, Cloth = C(0xF4A0B4), Trim = C(0xFFFFFF) },
            // 69 the prince
            new() { Backdrop = C(0xB8C8F8), Skin = fair, HairColour = C(0xF0CE70), Hair = HairStyle.SidePart, Hat = Headwear.Crown, Eyes = EyeStyle.Sparkle, Iris = C(0x3A7AD0), Mouth = MouthStyle.Smile, Outfit = Outfit.Royal, Cloth = C(0xF6F6FA), Trim = C(0xE8B838), Extras = Extras.Sparkles },
            // 70 Cinderella
            new() { Backdrop = C(0xC4E4FA), Skin = fair, HairColour = C(0xF2D27A), Hair = HairStyle.Updo, Hat = Headwear.Tiara, Eyes = EyeStyle.Lashes, Iris = C(0x4A8AD8), Mouth = MouthStyle.Smile, Outfit = Outfit.Gown, Cloth = C(0x8CC4F2), Trim = C(0xF0F4FA), Extras = Extras.Earrings | Extras.Blush },
            // 71 Munyomunyo, the strange blob
            new() { Species = Species.Blob, Backdrop = C(0xD4F5C0), Skin = C(0xB07AE0) },
            // 72 quiz master
            new() { Backdrop = C(0xFFD87A), Skin = light, HairColour = C(0x2A2A30), Hair = HairStyle.Slick, Eyes = EyeStyle.Round, Brows = BrowStyle.Raised, Mouth = MouthStyle.Grin, Outfit = Outfit.Suit, Cloth = C(0x1A1A22), Trim = C(0xD8343C), Extras = Extras.BowTie | Extras.Moustache | Extras.Mic },
            // 73 teacher
            new() { Backdrop = C(0x9CC8A8), Skin = light, HairColour = C(0x2B2A33), Hair = HairStyle.Long, Glasses = Eyewear.Square, GlassesColour = C(0xA04050), Eyes = EyeStyle.Dot, Brows = BrowStyle.Raised, Mouth = MouthStyle.Smile, Outfit = Outfit.Cardigan, Cloth = C(0x4A6A9A), Trim = C(0xFFFFFF) },
            // 74 robot
            new() { Species = Species.Robot, Backdrop = C(0xC0D8E8), Skin = C(0xB8C4D0), Trim = C(0xFFB030) },
            // 75 ghost
            new() { Species = Species.Ghost, Backdrop = C(0x6A5A9A), Skin = C(0xFFFFFF), Trim = C(0xC8D8F8) },
            // 76 cat sensei
            new() { Species = Species.Cat, Backdrop = C(0xE0D8C8), Skin = C(0xF4F0EA), Trim = C(0x9A9AA6), Glasses = Eyewear.Round, GlassesColour = C(0x8A5A2A), HatColour = C(0x5A3A8A), Extras = Extras.Beard },
            // 77 grandpa
            new() { Backdrop = C(0xE6D6C0), Skin = light, HairColour = grey, Hair = HairStyle.Bald, Hat = Headwear.FlatCap, HatColour = C(0x7A6A50), Glasses = Eyewear.Square, GlassesColour = C(0x4A3A30), Eyes = EyeStyle.Dot, Brows = BrowStyle.Bushy, Mouth = MouthStyle.Smile, Outfit = Outfit.Sweater, Cloth = C(0x5A6A4A), Trim = C(0xEDE6D6), Extras = Extras.Moustache | Extras.Wrinkles },
            // 78 nurse
            new() { Backdrop = C(0xFFDDE6), Skin = fair, HairColour = darkBrown, Hair = HairStyle.Bun, Hat = Headwear.NurseCap, HatColour = C(0xF06080), Eyes = EyeStyle.Happy, Mouth = MouthStyle.Smile, Outfit = Outfit.Nurse, Cloth = C(0xF6B0C6), Trim = C(0xFFFFFF), Extras = Extras.Blush },
            // 79 alien
            new() { Species = Species.Alien, Backdrop = C(0x2A3460), Skin = C(0x8AE07A), Trim = C(0xF2E04A), Cloth = C(0xA0A8B8), Extras = Extras.Snow },
        ];
    }
}
