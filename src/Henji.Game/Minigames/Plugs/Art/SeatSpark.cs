using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.UI;
using Henji.Engine.World;

namespace Henji.Game.Minigames.Plugs.Art;

/// <summary>
/// The moment a plug locks into its port: the plug is pushed the last bit into the socket and a
/// spark flashes round the port, then both rest (nothing runs once it is over).
/// </summary>
public sealed class SeatSpark : Component, IWorldDrawable
{
    /// <summary>How long the push and the spark take, in seconds.</summary>
    public const float Duration = 0.3f;

    /// <summary>The push: the plug starts this far short of its seat and eases in within the first third.</summary>
    public const float Travel = 0.22f;

    private static readonly Rgba Spark = Rgba.Hex(0xFFD54A);

    private GameObject? plug;
    private Vector2 seat;
    private float age = Duration;

    public bool Playing => age < Duration;

    public void Play(GameObject seated)
    {
        plug = seated;
        seat = seated.Transform.Position;
        seated.Transform.Position = seat - new Vector2(0, Travel);
        age = 0;
        Changed();
    }

    protected override void Update()
    {
        if (!Playing)
        {
            return;
        }

        age = MathF.Min(Duration, age + Runtime.Clock.DeltaTime);
        if (plug != null && plug.GetComponent<Cable.PlugMover>()?.Seat == GameObject)
        {
            var push = MathF.Min(1, age / (Duration / 3));
            plug.Transform.Position = seat - new Vector2(0, Travel * (1 - push) * (1 - push));
        }

        Changed();
    }

    public void DrawWorld(DrawList list, Camera2D camera)
    {
        if (!Playing)
        {
            return;
        }

        var k = age / Duration;
        var ppu = camera.PixelsPerUnit;
        var centre = camera.WorldToCanvas(GameObject.Transform.Position + new Vector2(0, -0.4f));
        var alpha = (byte)(255 * (1 - k));
        var tint = new Rgba(Spark.R, Spark.G, Spark.B, alpha);
        list.StrokeCircle(centre, (0.25f + (0.55f * k)) * ppu, tint, MathF.Max(1, 0.08f * ppu * (1 - k)));
        Span<Vector2> ray = stackalloc Vector2[2];
        for (var i = 0; i < 8; i++)
        {
            var a = (i * MathF.PI / 4) + 0.3f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            ray[0] = centre + (dir * (0.3f + (0.5f * k)) * ppu);
            ray[1] = centre + (dir * (0.45f + (0.75f * k)) * ppu);
            list.Polyline(ray, MathF.Max(1, 0.06f * ppu), tint);
        }
    }
}
