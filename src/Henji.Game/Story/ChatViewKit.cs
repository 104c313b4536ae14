using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Ui;

namespace Henji.Game.Story;

/// <summary>The parts of a chat list that the story chat and the chat-style minigames share.</summary>
public sealed record ChatView(ScrollView ScrollView, GameObject Container, GameObject LeftTemplate, GameObject RightTemplate);

/// <summary>
/// Builds a messaging-app chat list: a clipped scroll view whose content stacks bubbles, and the
/// left (partner) and right (player) bubble templates that <see cref="ChatBubble.SetBubble"/> fills.
/// </summary>
public static class ChatViewKit
{
    public const float FaceSize = 84;
    /// <summary>About three quarters of the chat's width: long messages wrap here.</summary>
    public const float BalloonMaxWidth = 540;
    public const float FontSize = 30;
    public static readonly Padding BalloonPadding = new(26, 26, 18, 18);

    /// <summary>A scroll view filling <paramref name="area"/>, with its bubble templates kept in a hidden holder.</summary>
    public static ChatView Build(Runtime rt, GameObject area)
    {
        var scroll = UiKit.Fill(rt, "ScrollView", area);
        var sv = scroll.AddComponent<ScrollView>();
        var viewport = UiKit.Fill(rt, "Viewport", scroll);
        viewport.AddComponent<Mask>();
        var content = rt.CreateObject("Content", viewport);
        content.Rect.AnchorMin = Vector2.Zero;
        content.Rect.AnchorMax = new Vector2(1, 0);
        content.Rect.Pivot = new Vector2(0.5f, 0);
        content.Rect.SizeDelta = new Vector2(0, 0);
        var layout = content.AddComponent<VerticalLayout>();
        layout.Padding = new Padding(0, 0, 28, 28);
        layout.Spacing = 20;
        layout.FitHeight = true;
        sv.Viewport = viewport;
        sv.Content = content;

        // Templates live in a hidden holder: they are only ever copied, never run.
        var holder = rt.CreateObject("Templates", area);
        holder.SetActive(false);
        var left = BubbleTemplate(rt, holder, ChatType.Left);
        var right = BubbleTemplate(rt, holder, ChatType.Right);
        return new ChatView(sv, content, left, right);
    }

    /// <summary>A bubble row: the face at one edge and the balloon next to it.</summary>
    public static GameObject BubbleTemplate(Runtime rt, GameObject parent, ChatType side)
    {
        var left = side == ChatType.Left;
        var row = rt.CreateObject(left ? "LeftBubble" : "RightBubble", parent);
        row.Rect.AnchorMin = Vector2.Zero;
        row.Rect.AnchorMax = new Vector2(1, 0);
        row.Rect.Pivot = new Vector2(0.5f, 0);
        row.Rect.SizeDelta = new Vector2(0, 100);

        var x = left ? 0f : 1f;
        var icon = UiKit.Box(rt, "Icon", row, new Vector2(x, 0), new Vector2(x, 0), new Vector2(left ? 22 : -22, 0), new Vector2(FaceSize, FaceSize));
        var iconImage = UiKit.Picture(icon, "face/0", circle: true);

        var bg = UiKit.Box(rt, "Balloon", row, new Vector2(x, 0), new Vector2(x, 0),
            new Vector2(left ? 22 + FaceSize + 16 : -(22 + FaceSize + 16), 0), new Vector2(BalloonMaxWidth, 100));
        UiKit.Paint(bg, left ? Palette.PartnerBalloon : Palette.PlayerBalloon, 30);
        bg.AddComponent<Henji.Engine.Anim.PopIn>().Configure(0.55f, 0.22f);
        var verticalLayout = bg.AddComponent<VerticalLayout>();
        verticalLayout.Padding = BalloonPadding;
        verticalLayout.ControlChildHeight = true;

        var text = rt.CreateObject("Message", bg);
        var label = UiKit.Text(text, "", FontSize, Palette.BalloonText);
        label.LineSpacing = 1.05f;

        if (!left)
        {
            // 「既読」 beside the balloon, shown once the partner has read the message.
            var read = UiKit.Box(rt, ReadMarkName, row, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-(22 + FaceSize + 16 + BalloonMaxWidth + 8), -4), new Vector2(72, 30));
            UiKit.Text(read, "既読", 22, ReadMarkColor, TextAlign.Right, VerticalAlign.Bottom);
            read.SetActive(false);
        }

        row.Add(new ChatBubble
        {
            IconImage = iconImage,
            ChatTextBackground = bg,
            VerticalLayout = verticalLayout,
            MessageText = label,
            MessageRichText = label,
        });
        return row;
    }

    public const string ReadMarkName = "ReadMark";
    public const string TypingName = "Typing";
    public static readonly Rgba ReadMarkColor = Rgba.Hex(0xF4F7FC);

    /// <summary>The partner's row while a message is on its way: the face and a small balloon of three dots.</summary>
    public static GameObject TypingTemplate(Runtime rt, GameObject parent)
    {
        var row = rt.CreateObject(TypingName, parent);
        row.Rect.AnchorMin = Vector2.Zero;
        row.Rect.AnchorMax = new Vector2(1, 0);
        row.Rect.Pivot = new Vector2(0.5f, 0);
        row.Rect.SizeDelta = new Vector2(0, 72);
        var icon = UiKit.Box(rt, "Icon", row, Vector2.Zero, Vector2.Zero, new Vector2(22, 0), new Vector2(FaceSize, FaceSize));
        UiKit.Picture(icon, "face/0", circle: true);
        var bg = UiKit.Box(rt, "Balloon", row, Vector2.Zero, Vector2.Zero, new Vector2(22 + FaceSize + 16, 0), new Vector2(120, 72));
        UiKit.Paint(bg, Palette.PartnerBalloon, 30);
        bg.AddComponent<Henji.Engine.Anim.PopIn>().Configure(0.55f, 0.22f);
        var dots = new List<Image>();
        for (var i = 0; i < 3; i++)
        {
            var dot = UiKit.Box(rt, "Dot" + i, bg, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 28, 0), new Vector2(16, 16));
            var img = UiKit.Paint(dot, Rgba.Hex(0x9AA3B2), 8);
            img.Shape = ImageShape.Circle;
            dots.Add(img);
        }

        row.Add(new TypingDots { Dots = dots });
        return row;
    }

    /// <summary>As in a messenger, a run of messages from one side shows the face only on its first.</summary>
    public static void FaceOnlyOnFirst(GameObject row)
    {
        var before = PreviousRow(row);
        if (before == null)
        {
            return;
        }

        var side = row.Name == TypingName ? "LeftBubble" : row.Name;
        if (before.Name == side)
        {
            row.Find("Icon")?.SetActive(false);
        }
    }

    private static GameObject? PreviousRow(GameObject row)
    {
        GameObject? before = null;
        foreach (var r in row.Parent!.Children)
        {
            if (r == row)
            {
                return before;
            }

            if (!r.IsDestroyed && !r.DestroyPending)
            {
                before = r;
            }
        }

        return null;
    }

    /// <summary>Shows 「既読」 just left of a player's balloon.</summary>
    public static void MarkRead(GameObject row)
    {
        var read = row.Find(ReadMarkName);
        var balloon = row.GetComponent<ChatBubble>()?.ChatTextBackground;
        if (read == null || balloon == null || read.ActiveSelf)
        {
            return;
        }

        var offset = read.Rect.AnchoredPosition;
        read.Rect.AnchoredPosition = new Vector2(-(22 + FaceSize + 16 + balloon.Rect.SizeDelta.X + 8), offset.Y);
        read.SetActive(true);
    }

    /// <summary>A row showing a picture in place of a player's text bubble (the two camera photos).</summary>
    public static GameObject PictureTemplate(Runtime rt, GameObject parent, string name, string picture)
    {
        var row = rt.CreateObject(name, parent);
        row.Rect.AnchorMin = Vector2.Zero;
        row.Rect.AnchorMax = new Vector2(1, 0);
        row.Rect.Pivot = new Vector2(0.5f, 0);
        row.Rect.SizeDelta = new Vector2(0, 400);
        var photo = UiKit.Box(rt, "Photo", row, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-(22 + FaceSize + 16), 0), new Vector2(300, 400));
        UiKit.Picture(photo, picture);
        return row;
    }
}
