using System.Numerics;

namespace Henji.Game.Minigames.Plugs.Levels;

/// <summary>The sizes of the level's fixed pictures in world units, and where each cable leaves its owner.</summary>
public static class PlugLayout
{
    /// <summary>The plug follows the pointer up to the cable's length less this.</summary>
    public const float ReachMargin = 0.3f;

    public static readonly Vector2 PhoneSize = new(1.3f, 2.3f);
    public static readonly Vector2 PlugSize = new(0.5f, 0.8f);
    public static readonly Vector2 PortSize = new(0.9f, 0.9f);
    public static readonly Vector2 CarSize = new(2.4f, 1.2f);
    public static readonly Vector2 ArmBaseSize = new(1.4f, 1.4f);
    public static readonly Vector2 ButtonSize = new(0.9f, 0.5f);
    public const float StripPitch = 1.5f;
    public const float StripHeight = 0.7f;
    public const float CoinRadius = 0.35f;
    public const float ArmWidth = 0.35f;

    public static float StripWidth(int phones) => (phones * StripPitch) + 0.4f;

    /// <summary>Where the cable is fixed on the piece that owns it.</summary>
    public static Vector2 CableEnd(LevelPiece owner) => owner.What switch
    {
        "phone" => new(owner.X, owner.Y - (PhoneSize.Y / 2)),
        "strip" => new(owner.X, owner.Y - (StripHeight / 2)),
        "car" => new(owner.X - (CarSize.X / 2), owner.Y),
        "arm" => new(owner.X, owner.Y - (ArmBaseSize.Y / 2)),
        _ => new(owner.X, owner.Y),
    };
}
