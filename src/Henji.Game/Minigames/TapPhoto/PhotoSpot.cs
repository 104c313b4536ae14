namespace Henji.Game.Minigames.TapPhoto;

/// <summary>The right spot on a photo, in percent of the photo's width and height from its top left.</summary>
public sealed record PhotoSpot(float X, float Y, float Width, float Height)
{
    public float CentreX => X + (Width / 2);

    public float CentreY => Y + (Height / 2);

    public bool Contains(float x, float y) => x >= X && x <= X + Width && y >= Y && y <= Y + Height;
}
