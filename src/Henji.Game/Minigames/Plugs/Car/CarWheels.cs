using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.UI;
using Henji.Engine.World;

namespace Henji.Game.Minigames.Plugs.Car;

/// <summary>
/// The car's wheels, drawn over its picture: they turn as far as the car has rolled, so they spin
/// while it drives and stand still when it stops.
/// </summary>
public sealed class CarWheels : Component, IWorldDrawable
{
    /// <summary>Where the wheels sit on a car of <see cref="Levels.PlugLayout.CarSize"/>, from its centre, in world units.</summary>
    public static readonly Vector2[] Hubs = [new(-0.624f, -0.336f), new(0.624f, -0.336f)];

    public const float Radius = 0.228f;

    private static readonly Rgba Tyre = Rgba.Hex(0x2B3445);
    private static readonly Rgba Rim = Rgba.Hex(0xC9D1DD);
    private static readonly Rgba Spoke = Rgba.Hex(0x6F7A8C);

    private float parkedX;

    /// <summary>How far the wheels have turned, in radians (clockwise while the car rolls right).</summary>
    public float Turn => (GameObject.Transform.Position.X - parkedX) / Radius;

    protected override void Awake() => parkedX = GameObject.Transform.Position.X;

    public void DrawWorld(DrawList list, Camera2D camera)
    {
        var ppu = camera.PixelsPerUnit;
        var t = GameObject.Transform;
        Span<Vector2> spoke = stackalloc Vector2[2];
        foreach (var hub in Hubs)
        {
            var c = camera.WorldToCanvas(t.TransformPoint(hub));
            list.FillCircle(c, Radius * ppu, Tyre);
            list.FillCircle(c, Radius * 0.5f * ppu, Rim);
            for (var i = 0; i < 3; i++)
            {
                // Canvas y points down, so a clockwise turn on the canvas is a growing angle.
                var a = Turn + (i * MathF.PI * 2 / 3);
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (Radius * 0.46f * ppu);
                spoke[0] = c - d;
                spoke[1] = c + d;
                list.Polyline(spoke, MathF.Max(1, 0.05f * ppu), Spoke);
            }
        }
    }
}
