using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.UI;

namespace Henji.Game.Effects;

/// <summary>
/// A flat piece of paper turned in three dimensions, drawn as its outline seen straight on: a
/// rectangle filling the object's rectangle, tumbling as its orientation turns about any axis.
/// </summary>
public sealed class PaperImage : Component, IDrawable
{
    private Rgba color = Rgba.White;
    private Quaternion orientation = Quaternion.Identity;

    public Rgba Color { get => color; set { if (color != value) { color = value; Changed(); } } }

    public Quaternion Orientation { get => orientation; set { if (orientation != value) { orientation = value; Changed(); } } }

    public void Draw(DrawList list, RectF rect)
    {
        var scale = GameObject.Rect.Scale;
        var centre = new Vector2(rect.X + (rect.Width / 2), rect.Y + (rect.Height / 2));
        var hw = rect.Width * scale.X / 2;
        var hh = rect.Height * scale.Y / 2;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = Corner(-hw, -hh, centre);
        corners[1] = Corner(hw, -hh, centre);
        corners[2] = Corner(hw, hh, centre);
        corners[3] = Corner(-hw, hh, centre);
        list.FillPolygon(corners, Shade());
    }

    private Vector2 Corner(float x, float y, Vector2 centre)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0), orientation);
        return new Vector2(centre.X + p.X, centre.Y + p.Y);
    }

    /// <summary>Paper turned away from the viewer catches less light.</summary>
    private Rgba Shade()
    {
        var facing = MathF.Abs(Vector3.Transform(Vector3.UnitZ, orientation).Z);
        var light = 0.6f + (0.4f * facing);
        return new Rgba((byte)(color.R * light), (byte)(color.G * light), (byte)(color.B * light), color.A);
    }
}
