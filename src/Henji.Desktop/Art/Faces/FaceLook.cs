using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Faces;

/// <summary>Everything that tells one avatar from another; the face painter turns it into shapes.</summary>
internal sealed record FaceLook
{
    public Species Species { get; init; } = Species.Human;

    public Colour Backdrop { get; init; } = Colour.Hex(0xCFE3F2);

    public Colour Skin { get; init; } = Colour.Hex(0xF8D5B8);

    public Colour HairColour { get; init; } = Colour.Hex(0x3A2E2A);

    public HairStyle Hair { get; init; } = HairStyle.Crop;

    public EyeStyle Eyes { get; init; } = EyeStyle.Dot;

    public Colour Iris { get; init; } = Colour.Hex(0x3B2A24);

    public BrowStyle Brows { get; init; } = BrowStyle.Soft;

    public MouthStyle Mouth { get; init; } = MouthStyle.Smile;

    public Outfit Outfit { get; init; } = Outfit.Tee;

    public Colour Cloth { get; init; } = Colour.Hex(0x5B8BD9);

    /// <summary>Second outfit colour: a tie, a collar, trim, an apron.</summary>
    public Colour Trim { get; init; } = Colour.Hex(0xFFFFFF);

    public Headwear Hat { get; init; } = Headwear.None;

    public Colour HatColour { get; init; } = Colour.Hex(0xD9443C);

    public Eyewear Glasses { get; init; } = Eyewear.None;

    public Colour GlassesColour { get; init; } = Colour.Hex(0x2F2F3A);

    public Extras Extras { get; init; } = Extras.None;

    /// <summary>Head width and height as a share of the usual: round kids, long old faces.</summary>
    public float HeadWidth { get; init; } = 1f;

    public float HeadHeight { get; init; } = 1f;
}
