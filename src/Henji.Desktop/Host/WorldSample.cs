using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Drag;
using Henji.Engine.Physics;
using Henji.Engine.Screens;
using Henji.Engine.UI;
using Henji.Engine.World;

namespace Henji.Desktop.Host;

/// <summary>
/// A small world scene for looking at the engine's world layer in the real window
/// (<c>--screen WorldSample</c>): a cable hanging from a peg with a plug at its end that can be
/// dragged, a shelf, and a few blocks on the floor. It is not one of the game's screens.
/// </summary>
public static class WorldSample
{
    public const string Name = "WorldSample";

    public static ScreenDefinition Definition() => new(Name, runtime => Build(runtime));

    /// <summary>Builds the scene; returns its world view.</summary>
    public static WorldView Build(Runtime runtime)
    {
        var back = runtime.CreateObject("Back");
        back.Rect.Stretch();
        back.AddComponent<Image>().Color = new Rgba(0xEE, 0xF1, 0xF5);
        var view = WorldView.Create(runtime, "World", back, 10);

        var floor = Solid(view, "Floor", new Vector2(0, -4.6f), new Vector2(6, 0.6f), new Rgba(0x8A, 0x94, 0xA6));
        floor.Tag = "floor";
        Solid(view, "Shelf", new Vector2(-1.9f, -1.6f), new Vector2(2.2f, 0.25f), new Rgba(0xB0, 0x8D, 0x6A));

        var peg = view.CreateObject("Peg", new Vector2(-0.8f, 3.6f));
        peg.Add(new CircleShape { Radius = 0.14f, PointerTarget = false });
        peg.Add(new ShapeView { Fill = new Rgba(0x44, 0x4C, 0x5C) });

        var plug = view.CreateObject("Plug", new Vector2(2.2f, 2.2f));
        plug.Tag = "pin";
        plug.Add(new Body2D { Kind = BodyKind.Dynamic, LinearDamping = 1, AngularDamping = 2 });
        plug.Add(new BoxShape { Size = new Vector2(0.42f, 0.62f), Density = 4 });
        plug.Add(new ShapeView { Fill = new Rgba(0xF4, 0xF4, 0xF6), Outline = new Rgba(0x55, 0x5D, 0x6C), OutlineWidth = 0.04f });
        plug.Add(new Draggable());

        var cable = view.CreateObject("Cable", peg.Transform.Position);
        cable.Add(new Rope { FixedEnd = peg, End = plug.Require<Body2D>(), EndOffset = new Vector2(0, 0.31f), Length = 4.2f, Segments = 40, Thickness = 0.09f });
        cable.Add(new RopeLine { Color = new Rgba(0x2B, 0x2F, 0x38) });

        var colours = new[] { new Rgba(0xFF, 0x7A, 0x45), new Rgba(0x4A, 0x90, 0xE2), new Rgba(0x5C, 0xB8, 0x5C) };
        for (var i = 0; i < 3; i++)
        {
            var block = view.CreateObject($"Block{i}", new Vector2(-2.2f + (i * 0.9f), -3.9f + (i * 0.2f)));
            block.Add(new Body2D());
            block.Add(new BoxShape { Size = new Vector2(0.7f, 0.7f) });
            block.Add(new ShapeView { Fill = colours[i] });
            block.Transform.Rotation = i * 0.3f;
        }

        return view;
    }

    private static GameObject Solid(WorldView view, string name, Vector2 at, Vector2 size, Rgba colour)
    {
        var o = view.CreateObject(name, at);
        o.Add(new BoxShape { Size = size, PointerTarget = false });
        o.Add(new ShapeView { Fill = colour });
        return o;
    }
}
