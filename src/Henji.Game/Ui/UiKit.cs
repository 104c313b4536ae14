using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Ui;

/// <summary>Small builders for the widgets every screen uses, so screens are authored in a few lines.</summary>
public static class UiKit
{
    public static GameObject Node(Runtime rt, string name, GameObject? parent) => rt.CreateObject(name, parent);

    /// <summary>A fixed-size object placed at a named place of its parent, which is also its pivot.</summary>
    public static GameObject Box(Runtime rt, string name, GameObject? parent, Anchor at, Vector2 offset, Vector2 size) =>
        Box(rt, name, parent, at.Point, at.Point, offset, size);

    /// <summary>An object that fills its parent (inset by the given margins).</summary>
    public static GameObject Fill(Runtime rt, string name, GameObject? parent, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var o = rt.CreateObject(name, parent);
        o.Rect.Stretch(left, top, right, bottom);
        return o;
    }

    /// <summary>A fixed-size object placed at an anchor of its parent.</summary>
    public static GameObject Box(Runtime rt, string name, GameObject? parent, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size)
    {
        var o = rt.CreateObject(name, parent);
        o.Rect.Place(anchor, pivot, offset, size);
        return o;
    }

    public static Image Paint(GameObject o, Rgba color, float radius = 0, string? picture = null, bool catchesPointer = false)
    {
        var img = o.AddComponent<Image>();
        img.Color = color;
        img.Picture = picture;
        img.Shape = radius > 0 ? ImageShape.RoundRect : ImageShape.Rect;
        img.CornerRadius = radius;
        img.RaycastTarget = catchesPointer;
        return img;
    }

    public static Image Picture(GameObject o, string picture, bool circle = false)
    {
        var img = o.AddComponent<Image>();
        img.Picture = picture;
        img.Shape = circle ? ImageShape.Circle : ImageShape.Rect;
        img.RaycastTarget = false;
        img.PreserveAspect = true;
        return img;
    }

    public static Label Text(GameObject o, string text, float size, Rgba color, TextAlign align = TextAlign.Left, VerticalAlign valign = VerticalAlign.Top, bool bold = false)
    {
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Align = align;
        label.VerticalAlign = valign;
        label.Bold = bold;
        return label;
    }

    /// <summary>A label filling its parent.</summary>
    public static Label TextFill(Runtime rt, string name, GameObject parent, string text, float size, Rgba color, TextAlign align = TextAlign.Center, VerticalAlign valign = VerticalAlign.Middle, bool bold = false)
    {
        var o = Fill(rt, name, parent);
        return Text(o, text, size, color, align, valign, bold);
    }

    /// <summary>A rounded button with a centred caption; the caption label is the child "Label".</summary>
    public static Button Button(Runtime rt, string name, GameObject parent, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size, string caption, Rgba fill, Rgba textColor, float fontSize = 32, Rgba? outline = null)
    {
        var o = Box(rt, name, parent, anchor, pivot, offset, size);
        var img = Paint(o, fill, size.Y / 2, catchesPointer: true);
        img.Outline = outline;
        var button = o.AddComponent<Button>();
        TextFill(rt, "Label", o, caption, fontSize, textColor, bold: true);
        return button;
    }

    public static Button Button(Runtime rt, string name, GameObject parent, Anchor at, Vector2 offset, Vector2 size, string caption, Rgba fill, Rgba textColor, float fontSize = 32, Rgba? outline = null) =>
        Button(rt, name, parent, at.Point, at.Point, offset, size, caption, fill, textColor, fontSize, outline);

    /// <summary>A full-screen dimmed backdrop that keeps the pointer from reaching what lies under it.</summary>
    public static GameObject Backdrop(Runtime rt, string name, GameObject parent, Rgba? color = null)
    {
        var o = Fill(rt, name, parent);
        Paint(o, color ?? Palette.Backdrop, catchesPointer: true);
        return o;
    }

    /// <summary>A hidden notice over the screen: a backdrop that blocks what is under it, and a card of <paramref name="cardSize"/> in its middle.</summary>
    public static (GameObject Panel, GameObject Card) ModalCard(Runtime rt, string name, GameObject parent, Vector2 cardSize)
    {
        var panel = Backdrop(rt, name, parent);
        panel.SetActive(false);
        var card = Box(rt, "Card", panel, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, 0), cardSize);
        Paint(card, Palette.Card, 28, catchesPointer: true);
        return (panel, card);
    }

    public static Vector2 V(float x, float y) => Vectors.V(x, y);
}
