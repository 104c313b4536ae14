using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.UI;
using Henji.Engine.World;
using Henji.Game.Minigames.Plugs.Cable;

namespace Henji.Game.Minigames.Plugs.Art;

/// <summary>
/// What a world object of a plug level looks like: a picture or a drawn shape of a size in world
/// units, centred on the object and drawn through the world view's camera in tree order.
/// </summary>
public sealed class PlugArt : Component, IWorldDrawable
{
    private static readonly Rgba GateYellow = Rgba.Hex(0xFFC83D);
    private static readonly Rgba GateDark = Rgba.Hex(0x2B3445);
    private static readonly Rgba Steel = Rgba.Hex(0x8A96A8);
    private static readonly Rgba LampRed = Rgba.Hex(0xE0475B);
    private static readonly Rgba LampGreen = Rgba.Hex(0x3DDC84);

    /// <summary>The share of the plug picture's height taken by its pins, which go into the socket when it is seated.</summary>
    private const float PinShare = 0.28f;

    private bool pressed;
    private List<PhoneController>? phones;

    public Look Look { get; init; }

    public Vector2 Size { get; init; }

    public string Picture { get; init; } = "";

    public string Text { get; init; } = "";

    public Rgba Tint { get; init; } = Rgba.White;

    /// <summary>For a boom: the object it reaches out to.</summary>
    public GameObject? Reach { get; init; }

    /// <summary>For a power strip: the phones on it; its lamp turns green when every one of them charges.</summary>
    public GameObject? Phones { get; init; }

    /// <summary>For a button: pressed down (drawn at half its height, sitting on its base).</summary>
    public bool Pressed
    {
        get => pressed;
        set
        {
            if (pressed != value)
            {
                pressed = value;
                Changed();
            }
        }
    }

    public void DrawWorld(DrawList list, Camera2D camera)
    {
        var ppu = camera.PixelsPerUnit;
        var centre = camera.WorldToCanvas(GameObject.Transform.Position);
        var size = Size * ppu;
        var box = new RectF(centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y);
        switch (Look)
        {
            case Look.Picture:
                Image(list, box);
                break;
            case Look.Plug:
                PlugHead(list, box);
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
            case Look.Boom:
                Boom(list, camera);
                break;
            case Look.Caption:
                Caption(list, centre, ppu);
                break;
        }
    }

    private void Image(DrawList list, RectF box)
    {
        if (pressed)
        {
            // Pushed down: the top half of the button sinks into its base.
            var h = box.Height * 0.5f;
            list.Picture(Picture, new RectF(box.X, box.Y + h, box.Width, box.Height - h), Tint, new RectF(0, 0.5f, 1, 0.5f), new Vector2(0.5f, 0.5f), 0, PictureFit.Stretch);
            return;
        }

        list.Picture(Picture, box, Tint, -GameObject.Transform.Rotation);
    }

    /// <summary>A plug, its pins showing while it is free and hidden in the socket once it is seated.</summary>
    private void PlugHead(DrawList list, RectF box)
    {
        if (GameObject.GetComponent<PlugMover>()?.Seat == null)
        {
            list.Picture(Picture, box, Tint, -GameObject.Transform.Rotation);
            return;
        }

        var cut = box.Height * PinShare;
        list.Picture(Picture, new RectF(box.X, box.Y + cut, box.Width, box.Height - cut), Tint, new RectF(0, PinShare, 1, 1 - PinShare), new Vector2(0.5f, 0.5f), 0, PictureFit.Stretch);
    }

    private static void Gate(DrawList list, RectF box)
    {
        list.FillRect(Grow(box, 2), new Rgba(0, 0, 0, 50), 8);
        list.FillRect(box, GateDark, 8);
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

    private void Strip(DrawList list, RectF box)
    {
        list.FillRect(Grow(box, 2), new Rgba(0, 0, 0, 40), 14);
        list.FillRect(box, Rgba.Hex(0xF4F6FA), 14);
        list.StrokeRect(box, Rgba.Hex(0xB9C2CF), 3, 14);
        var r = box.Height * 0.22f;
        var lamp = new Vector2(box.X + (box.Height * 0.5f), box.Y + (box.Height / 2));
        var on = LampOn;
        if (on)
        {
            list.FillCircle(lamp, r * 1.7f, new Rgba(LampGreen.R, LampGreen.G, LampGreen.B, 70));
        }

        list.FillCircle(lamp, r, on ? LampGreen : LampRed);
    }

    /// <summary>For a power strip: its lamp is green, every phone on it charging.</summary>
    public bool LampOn => AllCharging();

    private bool AllCharging()
    {
        // The strip's phones never change, so they are looked up once, not on every drawn frame.
        phones ??= Phones?.GetComponentsInChildren<PhoneController>(true);
        if (phones == null || phones.Count == 0)
        {
            return false;
        }

        foreach (var p in phones)
        {
            if (!p.IsFull)
            {
                return false;
            }
        }

        return true;
    }

    private void Boom(DrawList list, Camera2D camera)
    {
        if (Reach == null)
        {
            return;
        }

        Span<Vector2> line = stackalloc Vector2[2];
        line[0] = camera.WorldToCanvas(GameObject.Transform.Position);
        line[1] = camera.WorldToCanvas(Reach.Transform.Position);
        var width = Size.Y * camera.PixelsPerUnit;
        list.Polyline(line, width, Rgba.Hex(0x5E6878));
        list.Polyline(line, width * 0.55f, Steel);
    }

    private void Caption(DrawList list, Vector2 centre, float ppu)
    {
        var size = Size.Y * ppu;
        var measure = Runtime.TextMeasurer;
        var width = 0f;
        foreach (var ch in Text)
        {
            width += measure.Advance(ch, size);
        }

        list.Text(Text, new Vector2(centre.X - (width / 2), centre.Y - (measure.LineHeight(size) / 2)), size, Tint, true);
    }

    private static RectF Grow(RectF r, float by) => new(r.X - by, r.Y - by + (by / 2), r.Width + (2 * by), r.Height + (2 * by));
}
