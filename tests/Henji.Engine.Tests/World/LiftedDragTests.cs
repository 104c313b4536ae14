/*
 * Checks where a dragged object falls in the draw order, for canvas icons and for world pieces.
 * Each test builds a scene in which the dragged object would normally draw first, drags it over a
 * neighbour in ten steps, and captures a DrawList while it is held and again after release.
 * Objects are found in the list by their fill colour, and their positions are compared: later
 * commands paint over earlier ones. Held, the object must come after its neighbour; dropped, it
 * must come before it again.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.Drag;
using Henji.Engine.Physics;
using Henji.Engine.Testing;
using Henji.Engine.UI;
using Henji.Engine.World;

namespace Henji.Engine.Tests.World;

/// <summary>A dragged piece is drawn over everything else of its screen until it is dropped. Boxes are placed in their parent's space.</summary>
public sealed class LiftedDragTests
{
    /// <summary>
    /// IndexOf looks objects up by colour, so each colour must belong to one object in the scene.
    /// </summary>
    private static readonly Rgba Dragged = new(250, 10, 10);
    private static readonly Rgba Neighbour = new(10, 10, 250);

    [Fact]
    public void AUiIconDraggedOverIconsOfAnotherTrayDrawsLastAndOutOfItsOwnTraysClip()
    {
        using var rt = new Runtime();
        var player = new PointerPlayer(rt);
        var screen = Box(rt, "Screen", null, new RectF(0, 0, 720, 1280));
        // Its own tray clips, and the tray with the other icons comes after it in the tree.
        var tray = Box(rt, "Tray", screen, new RectF(0, 900, 720, 200));
        // The icon leaves this tray's rectangle during the drag, so it would be cut off if it were
        // still drawn inside the mask's clip.
        tray.AddComponent<Mask>();
        var icon = Box(rt, "Icon", tray, new RectF(40, 60, 100, 100));
        icon.AddComponent<Image>().Color = Dragged;
        icon.AddComponent<Draggable>();
        var board = Box(rt, "Board", screen, new RectF(0, 200, 720, 400));
        var other = Box(rt, "Other", board, new RectF(300, 100, 120, 120));
        other.AddComponent<Image>().Color = Neighbour;
        var overlay = Box(rt, "Panel", null, new RectF(0, 0, 720, 100));
        // Sets the upper bound: the lifted icon rises above its own screen but must stay below a
        // higher layer.
        overlay.Layer = 5;
        overlay.AddComponent<Image>().Color = Rgba.Black;
        rt.LayoutIfDirty();

        player.Press(PointerPlayer.CentreOf(icon));
        for (var i = 1; i <= 10; i++)
        {
            // Starts at the icon's centre, x 0+40+50 and y 900+60+50, and ends at the other icon's
            // centre, (360, 360), so that the two overlap.
            player.MoveTo(Vector2.Lerp(new Vector2(90, 1010), new Vector2(360, 360), i / 10f));
        }

        var held = Draw(rt);
        var iconAt = IndexOf(held, Dragged);
        Assert.True(iconAt > IndexOf(held, Neighbour), "the dragged icon is drawn under an icon of another tray");
        Assert.True(iconAt < IndexOf(held, Rgba.Black), "the dragged icon goes over a panel of a higher layer");
        // Depth 0 means that no clip is open when the icon is drawn, so its tray's mask cannot cut
        // it.
        Assert.Equal(0, ClipDepthAt(held, iconAt));

        player.Release();
        var dropped = Draw(rt);
        Assert.True(IndexOf(dropped, Dragged) < IndexOf(dropped, Neighbour), "once dropped the icon takes its place in the tree again");
    }

    [Fact]
    public void AWorldPieceDraggedOverAnotherDrawsOverItUntilDropped()
    {
        using var w = new WorldFixture();
        var piece = w.Box("piece", new Vector2(-2, 0), new Vector2(1, 1), BodyKind.Kinematic);
        piece.Add(new ShapeView { Fill = Dragged });
        piece.AddComponent<Draggable>();
        var block = w.Box("block", new Vector2(2, 0), new Vector2(2, 2), BodyKind.Static);
        block.Add(new ShapeView { Fill = Neighbour });
        w.Runtime.Frame(0.02f);

        w.Player.PressWorld(w.View, new Vector2(-2, 0));
        for (var i = 1; i <= 10; i++)
        {
            w.Player.MoveToWorld(w.View, Vector2.Lerp(new Vector2(-2, 0), new Vector2(2, 0), i / 10f));
        }

        var held = Draw(w.Runtime);
        Assert.True(IndexOf(held, Dragged) > IndexOf(held, Neighbour), "the dragged piece is drawn under the block");
        // The piece is the last thing drawn before the world's clip closes: it is lifted within
        // its view, not out of it.
        Assert.Equal(DrawKind.PopClip, held[IndexOf(held, Dragged) + 1].Kind);

        w.Player.Release();
        var dropped = Draw(w.Runtime);
        Assert.True(IndexOf(dropped, Dragged) < IndexOf(dropped, Neighbour));
    }

    /// <summary>
    /// Counts the clips pushed but not yet popped before the given index, which is how many are in
    /// force for that command.
    /// </summary>
    private static int ClipDepthAt(DrawList list, int at)
    {
        var depth = 0;
        for (var i = 0; i < at; i++)
        {
            depth += list[i].Kind == DrawKind.PushClip ? 1 : list[i].Kind == DrawKind.PopClip ? -1 : 0;
        }

        return depth;
    }

    private static int IndexOf(DrawList list, Rgba color)
    {
        var commands = list.Commands.ToArray();
        // Takes the first fill of that colour. The assertion below stops a missing object's -1
        // from passing an "is before" comparison.
        var at = Array.FindIndex(commands, c => c.Color == color && c.Kind is DrawKind.FillRect or DrawKind.FillPolygon);
        Assert.True(at >= 0, $"nothing drawn in {color}");
        return at;
    }

    private static GameObject Box(Runtime rt, string name, GameObject? parent, RectF at)
    {
        var o = rt.CreateObject(name, parent);
        // Both anchors are zero, so the position is an offset from the parent's top left corner
        // and the size is taken as given.
        o.Rect.Place(Vector2.Zero, Vector2.Zero, at.Position, at.Size);
        return o;
    }

    private static DrawList Draw(Runtime rt)
    {
        // Layout is settled first because the list is built without running a frame, and a drag
        // may have just moved something.
        rt.LayoutIfDirty();
        var list = new DrawList();
        TreeDrawer.Draw(rt, list);
        return list;
    }
}
