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
        var iconImg = UiKit.Picture(icon, "face/0", circle: true);

        var bg = UiKit.Box(rt, "Balloon", row, new Vector2(x, 0), new Vector2(x, 0),
            new Vector2(left ? 22 + FaceSize + 16 : -(22 + FaceSize + 16), 0), new Vector2(BalloonMaxWidth, 100));
        UiKit.Paint(bg, left ? Palette.PartnerBalloon : Palette.PlayerBalloon, 30);
        bg.AddComponent<Henji.Engine.Anim.PopIn>().Configure(0.55f, 0.22f);
        var vlg = bg.AddComponent<VerticalLayout>();
        vlg.Padding = BalloonPadding;
        vlg.ControlChildHeight = true;

        var text = rt.CreateObject("Message", bg);
        var label = UiKit.Text(text, "", FontSize, Palette.BalloonText);
        label.LineSpacing = 1.05f;

        row.Add(new ChatBubble
        {
            iconImg = iconImg,
            chatTextBG = bg,
            vlg = vlg,
            messageText = label,
            messageRichText = label,
        });
        return row;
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
