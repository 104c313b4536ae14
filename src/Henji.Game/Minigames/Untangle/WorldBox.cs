using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.UI;
using Henji.Engine.World;

namespace Henji.Game.Minigames.Untangle;

/// <summary>A flat rounded box drawn around its world object's position (the rail behind the slots, a plug's colour band, a device's light).</summary>
public sealed class WorldBox : Component, IWorldDrawable
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Corner radius in world units.</summary>
    public float Corner { get; set; }

    public void DrawWorld(DrawList list, Camera2D camera)
    {
        var k = camera.PixelsPerUnit;
        var centre = camera.WorldToCanvas(GameObject.Transform.Position);
        var w = Size.X * k;
        var h = Size.Y * k;
        list.FillRect(new RectF(centre.X - (w / 2), centre.Y - (h / 2), w, h), Color, Corner * k);
    }
}
