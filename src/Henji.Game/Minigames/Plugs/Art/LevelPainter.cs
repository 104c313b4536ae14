/*
 * Turns the object tree under a WorldView into canvas shapes, reading the tree afresh on every
 * Draw and moving nothing in it. Draw walks the tree twice through DrawTree, which hands each
 * object due in that pass to DrawOne. DrawOne converts the object's place and size from world
 * units to canvas pixels and picks the shape by its Look, with helpers for the longer ones. Cable
 * and Boom share one point buffer, so their points hold only until the next of them is drawn.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.Physics;
using Henji.Engine.UI;
using Henji.Engine.World;

namespace Henji.Game.Minigames.Plugs.Art;

/// <summary>
/// Draws a plug level's world through its camera: every active object with a <see cref="PlugArt"/>,
/// in the order the objects stand in the tree, the cables as thick round-jointed lines. It keeps
/// its buffers, so a drawn frame allocates nothing.
/// </summary>
public sealed class LevelPainter : Component, IDrawable
{
    private static readonly Rgba CableInk = Rgba.Hex(0x2A2F3A);
    private static readonly Rgba GateYellow = Rgba.Hex(0xFFC83D);
    private static readonly Rgba GateDark = Rgba.Hex(0x2B3445);
    private static readonly Rgba Steel = Rgba.Hex(0x8A96A8);

    /// <summary>
    /// Never shorter than 64, which lets Boom write two points without a check. Cable and Boom
    /// overwrite it on each call, so Polyline must be done with its span by the time it returns.
    /// </summary>
    private Vector2[] line = new Vector2[64];

    public WorldView? View { get; set; }

    public void Draw(DrawList list, RectF rect)
    {
        if (View == null)
        {
            return;
        }

        // Cables lie behind everything; the plugs at their ends are drawn over them.
        DrawTree(list, View.GameObject, true);
        DrawTree(list, View.GameObject, false);
    }

    /// <summary>
    /// Visits a parent before its children, so within one pass a child is painted over its parent.
    /// The object passed in is not drawn itself, only what is below it.
    /// </summary>
    private void DrawTree(DrawList list, GameObject o, bool cables)
    {
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // Skipping here drops the whole branch, so an active child of an inactive object is
            // not drawn either.
            if (!child.ActiveSelf || child.IsDestroyed)
            {
                continue;
            }

            var art = child.GetComponent<PlugArt>();
            // The table shares the back pass with the cables. A wall gives false == true in that
            // pass and waits for the second, but its children are still visited in both.
            if (art != null && (art.Look is Look.Cable or Look.Table) == cables)
            {
                DrawOne(list, child, art);
            }

            DrawTree(list, child, cables);
        }
    }

    private void DrawOne(DrawList list, GameObject o, PlugArt art)
    {
        // Draw has already returned if View is null, and this is reached only from there.
        var view = View!;
        var ppu = view.Camera.PixelsPerUnit;
        var centre = view.WorldToCanvas(o.Transform.Position);
        var size = art.Size * ppu;
        // The box stays square to the canvas; only Look.Picture passes the object's rotation on,
        // with its sign flipped.
        var box = new RectF(centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y);
        switch (art.Look)
        {
            case Look.Picture:
                list.Picture(art.Picture, box, art.Tint, -o.Transform.Rotation);
                break;
            case Look.Gate:
                Gate(list, box);
                break;
            case Look.Charger:
                list.FillRect(Grow(box, 2), new Rgba(0, 0, 0, 40), 10);
                list.FillRect(box, Rgba.Hex(0xF4F6FA), MathF.Min(box.Width, box.Height) * 0.3f);
                list.StrokeRect(box, Rgba.Hex(0xB9C2CF), 3, MathF.Min(box.Width, box.Height) * 0.3f);
                var s = MathF.Min(box.Width, box.Height) * 0.8f;
                list.Picture("plug/bolt", new RectF(centre.X - (s / 2), centre.Y - (s / 2), s, s), Rgba.White);
                break;
            case Look.Wall:
                list.FillRect(box, Rgba.Hex(0x6B7A90), 6);
                list.StrokeRect(box, Rgba.Hex(0x4A566A), 3, 6);
                break;
            case Look.KeySlot:
                list.FillRect(box, new Rgba(255, 200, 61, 50), 12);
                list.StrokeRect(box, GateYellow, 4, 12);
                // The key is sized by the shorter side and sits 4 from the box's far Y edge: in a
                // 100 by 60 box it is 33 across and starts 23 down from box.Y.
                var k = MathF.Min(box.Width, box.Height) * 0.55f;
                list.Picture("plug/key", new RectF(centre.X - (k / 2), box.Y + box.Height - k - 4, k, k), new Rgba(255, 255, 255, 150));
                break;
            case Look.Tray:
                list.FillRect(box, Steel, 10);
                list.StrokeRect(box, Rgba.Hex(0x5E6878), 3, 10);
                break;
            case Look.Strip:
                Strip(list, box);
                break;
            case Look.Table:
                list.FillRect(box, Rgba.Hex(0xC28A5C));
                list.FillRect(new RectF(box.X, box.Y, box.Width, 10), Rgba.Hex(0xE0AA7A));
                break;
            case Look.Cable:
                Cable(list, o, ppu);
                break;
            case Look.Boom:
                Boom(list, o, art, ppu);
                break;
            case Look.Caption:
                Caption(list, art, centre);
                break;
        }
    }

    private static void Gate(DrawList list, RectF box)
    {
        list.FillRect(Grow(box, 2), new Rgba(0, 0, 0, 50), 8);
        list.FillRect(box, GateDark, 8);
        // Stripes run along the longer side, each 1.2 times as long as the gate is thick. Stepping
        // i by two leaves dark gaps between them, and the last stripe is cut at the end: a 100 by
        // 20 box has a step of 24 and a count of 5, with stripes at 0, 48 and 96, the last only 4
        // long.
        var along = box.Width >= box.Height;
        var step = (along ? box.Height : box.Width) * 1.2f;
        var count = (int)MathF.Ceiling((along ? box.Width : box.Height) / step);
        for (var i = 0; i < count; i += 2)
        {
            var a = i * step;
            var part = along
                ? new RectF(box.X + a, box.Y + 4, MathF.Min(step, box.Width - a), box.Height - 8)
                : new RectF(box.X + 4, box.Y + a, box.Width - 8, MathF.Min(step, box.Height - a));
            list.FillRect(part, GateYellow, 3);
        }
    }

    private static void Strip(DrawList list, RectF box)
    {
        list.FillRect(Grow(box, 2), new Rgba(0, 0, 0, 40), 14);
        list.FillRect(box, Rgba.Hex(0xF4F6FA), 14);
        list.StrokeRect(box, Rgba.Hex(0xB9C2CF), 3, 14);
        var r = box.Height * 0.22f;
        list.FillCircle(new Vector2(box.X + box.Height * 0.5f, box.Y + (box.Height / 2)), r, Rgba.Hex(0xE0475B));
    }

    private void Cable(DrawList list, GameObject o, float ppu)
    {
        var rope = o.GetComponent<Rope>();
        if (rope == null || rope.Points.Length < 2)
        {
            return;
        }

        var points = rope.Points;
        // Doubling leaves room for a rope that gains points, so 70 points make a buffer of 140 and
        // the next growth comes only past that.
        if (line.Length < points.Length)
        {
            line = new Vector2[points.Length * 2];
        }

        for (var i = 0; i < points.Length; i++)
        {
            line[i] = View!.WorldToCanvas(points[i]);
        }

        // The slice keeps out points left over from a longer cable.
        var span = line.AsSpan(0, points.Length);
        // Drawn 1.6 times the rope's thickness, but at least 4: a thickness of 0.1 gives 8 at 50
        // pixels per unit, and at 20 the 3.2 is raised to 4.
        var width = MathF.Max(4, rope.Thickness * ppu * 1.6f);
        list.Polyline(span, width, CableInk);
    }

    private void Boom(DrawList list, GameObject o, PlugArt art, float ppu)
    {
        if (art.Reach == null)
        {
            return;
        }

        line[0] = View!.WorldToCanvas(o.Transform.Position);
        line[1] = View.WorldToCanvas(art.Reach.Transform.Position);
        var span = line.AsSpan(0, 2);
        // The narrower steel line goes over the dark one and leaves it showing as an edge: a boom
        // 40 wide gets a core of 22, with 9 dark on either side. Size.Y alone sets the width,
        // since the length comes from the two positions.
        list.Polyline(span, art.Size.Y * ppu, Rgba.Hex(0x5E6878));
        list.Polyline(span, art.Size.Y * ppu * 0.55f, Steel);
    }

    private void Caption(DrawList list, PlugArt art, Vector2 centre)
    {
        // Size.Y is the text size in world units, so captions scale with the camera; Size.X plays
        // no part.
        var size = art.Size.Y * View!.Camera.PixelsPerUnit;
        var measure = Runtime.TextMeasurer;
        var width = 0f;
        foreach (var ch in art.Text)
        {
            width += measure.Advance(ch, size);
        }

        list.Text(art.Text, new Vector2(centre.X - (width / 2), centre.Y - (measure.LineHeight(size) / 2)), size, art.Tint, true);
    }

    /// <summary>
    /// Widens by the full amount on both X sides but shifts down in Y: with 2, the box gains 1
    /// before its Y start and 3 past its end, so the shadow shows more on that side.
    /// </summary>
    private static RectF Grow(RectF r, float by) => new(r.X - by, r.Y - by + (by / 2), r.Width + (2 * by), r.Height + (2 * by));
}
