/*
 * Checks that a Punch swings an object's scale towards a multiple of its rest scale and returns
 * exactly to rest. Both tests run one frame, play a 0.3 s punch, then step 40 frames of 0.01 s,
 * which outlasts it, while tracking the furthest scale reached. The first covers a canvas object's
 * rectangle, the second a world object's transform.
 */
using System.Numerics;
using Henji.Engine.Anim;
using Henji.Engine.Core;

namespace Henji.Engine.Tests;

public sealed class PunchTests
{
    [Theory]
    [InlineData(1.1f)]
    [InlineData(0.9f)]
    public void APunchSwingsTowardsItsAmountAndEndsAtTheRestScale(float amount)
    {
        using var rt = new Runtime();
        var o = rt.CreateObject("Button");
        // A rest scale other than 1 shows that the amount multiplies it: 1.1 peaks near 2.2, not
        // 1.1.
        o.Rect.Scale = new Vector2(2);
        var punch = o.AddComponent<Punch>();
        rt.Frame(0.01f);
        punch.Play(new Vector2(amount), 0.3f);
        var extreme = 2f;
        for (var i = 0; i < 40; i++)
        {
            rt.Frame(0.01f);
            extreme = amount > 1 ? Math.Max(extreme, o.Rect.Scale.X) : Math.Min(extreme, o.Rect.Scale.X);
        }

        // The swing is measured as a share of the rest scale: for 1.1 it must lie between 0.06 and
        // 0.101, a scale of 2.12 to 2.202.
        Assert.InRange(Math.Abs(extreme - 2) / 2, Math.Abs(amount - 1) * 0.6f, Math.Abs(amount - 1) * 1.01f);
        Assert.Equal(new Vector2(2), o.Rect.Scale);
        Assert.False(punch.IsPlaying);
    }

    [Fact]
    public void AWorldObjectsPunchIsOfItsTransformScaleAndItsRectangleIsLeftAlone()
    {
        using var rt = new Runtime();
        var view = Henji.Engine.World.WorldView.Create(rt, "World");
        var o = view.CreateObject("Cell", new Vector2(1, 1));
        var punch = o.AddComponent<Punch>();
        rt.Frame(0.01f);
        punch.Play(new Vector2(1.1f), 0.3f);
        var largest = 1f;
        for (var i = 0; i < 40; i++)
        {
            rt.Frame(0.01f);
            largest = Math.Max(largest, o.Transform.LocalScale.X);
            Assert.Equal(Vector2.One, o.Rect.Scale);
        }

        Assert.InRange(largest, 1.06f, 1.101f);
        Assert.Equal(Vector2.One, o.Transform.LocalScale);
    }
}
