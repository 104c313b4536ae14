/*
 * Sets up a runtime with a single world view for the engine's world tests and offers shortcuts for
 * adding boxes and balls to it. Tests place objects, step time with Run or the runtime's own
 * Frame, then look at the view, its physics or the draw output. Disposing the fixture disposes the
 * runtime.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Physics;
using Henji.Engine.Testing;
using Henji.Engine.World;

namespace Henji.Engine.Tests.World;

/// <summary>A runtime with one full-canvas world view 10 units high (128 canvas units a unit), centred on the origin.</summary>
internal sealed class WorldFixture : IDisposable
{
    public WorldFixture()
    {
        Runtime = new Runtime();
        View = WorldView.Create(Runtime, "World");
        // Lays the view out at once, so tests can draw or convert points before they run a frame.
        Runtime.LayoutIfDirty();
        Player = new PointerPlayer(Runtime);
    }

    public Runtime Runtime { get; }

    public WorldView View { get; }

    public PhysicsWorld Physics => View.Physics;

    public PointerPlayer Player { get; }

    /// <summary>
    /// A null kind leaves out the Body2D, so the object has only its shape. Otherwise the body is
    /// added before the shape.
    /// </summary>
    public GameObject Box(string name, Vector2 at, Vector2 size, BodyKind? kind = BodyKind.Dynamic, bool trigger = false, string tag = "", GameObject? parent = null)
    {
        var o = View.CreateObject(name, at, parent);
        o.Tag = tag;
        if (kind != null)
        {
            o.Add(new Body2D { Kind = kind.Value });
        }

        o.Add(new BoxShape { Size = size, IsTrigger = trigger });
        return o;
    }

    /// <summary>
    /// Follows the same rule as Box for a null kind, but has no parent parameter.
    /// </summary>
    public GameObject Ball(string name, Vector2 at, float radius, BodyKind? kind = BodyKind.Dynamic, bool trigger = false, string tag = "")
    {
        var o = View.CreateObject(name, at);
        o.Tag = tag;
        if (kind != null)
        {
            o.Add(new Body2D { Kind = kind.Value });
        }

        o.Add(new CircleShape { Radius = radius, IsTrigger = trigger });
        return o;
    }

    /// <summary>Frames of <paramref name="frame"/> seconds for <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds, float frame = 1f / 60) => Runtime.Advance(seconds, frame);

    public void Dispose() => Runtime.Dispose();
}
