/*
 * Builds the ready-made UI pieces that minigame screens share, each as a small object tree under a
 * parent the caller passes in. The clear panel and the sparkle burst are returned inactive, so the
 * caller decides when they appear by activating them. Buttons are returned without a click
 * listener, which the caller has to add. Nothing built here is remembered, so every call makes a
 * fresh set of objects.
 */
using System.Numerics;
using Henji.Engine.Anim;
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Ui;
using static Henji.Game.Ui.Vectors;

namespace Henji.Game.Minigames.Frame;

/// <summary>What every minigame screen shows alike: the clear panel, the skip button and the clear effect.</summary>
public static class FramePanels
{
    public const string ClearTitle = "クリア！";
    public const string NextCaption = "次へ";
    public const string SkipCaption = "スキップ";

    private static readonly Rgba[] SparkleColors =
    [
        Palette.Accent, Rgba.Hex(0xFFD23F), Palette.Success, Palette.Secondary, Rgba.Hex(0xFF6FB5), Rgba.White,
    ];

    /// <summary>A dimmed backdrop with a card: the clear mark, "クリア！" and the next button. Hidden until shown.</summary>
    public static (GameObject Panel, Button Next) ClearPanel(Runtime rt, GameObject root)
    {
        var panel = UiKit.Backdrop(rt, "WinPanel", root);
        var card = UiKit.Box(rt, "Card", panel, Anchor.Center, V(0, -20), V(600, 600));
        UiKit.Paint(card, Palette.Card, 44);
        card.AddComponent<PopIn>().ShownLine = "clear panel shown";
        var mark = UiKit.Box(rt, "Mark", card, Anchor.Top, V(0, 48), V(190, 190));
        UiKit.Picture(mark, "mark/clear");
        UiKit.Text(UiKit.Box(rt, "Title", card, Anchor.Top, V(0, 258), V(540, 90)), ClearTitle, 68, Palette.Accent, TextAlign.Center, VerticalAlign.Middle, true);
        UiKit.Text(UiKit.Box(rt, "Sub", card, Anchor.Top, V(0, 352), V(540, 44)), "チャットに戻って続きを話そう", 28, Palette.Muted, TextAlign.Center, VerticalAlign.Middle);
        var next = UiKit.Button(rt, "NextButton", card, Anchor.Bottom, V(0, -48), V(480, 110), NextCaption, Palette.Accent, Rgba.White, 40);
        Effects.ConfettiKit.Attach(rt, panel);
        // Hidden only after the whole tree is built; activating the returned panel brings up
        // backdrop, card and confetti together.
        panel.SetActive(false);
        return (panel, next);
    }

    /// <summary>The skip button: a pill with a small play mark, paid for with a rewarded video.</summary>
    public static Button SkipButton(Runtime rt, GameObject parent, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size)
    {
        var button = UiKit.Button(rt, "SkipButton", parent, anchor, pivot, offset, size, SkipCaption, Palette.Accent, Rgba.White, 28);
        // Relies on UiKit.Button naming its caption object "Label"; renaming it there would break
        // this lookup. The caption is then inset to make room for the play mark.
        var label = button.GameObject.Find("Label")!;
        label.Rect.Stretch(size.Y * 0.62f, 0, 14, 0);
        var play = UiKit.Box(rt, "Play", button.GameObject, Anchor.Left, V(10, 0), V(size.Y - 20, size.Y - 20));
        // A corner radius of half the side turns the square into a disc: a button 80 high gets a
        // 60 by 60 mark with radius 30. The height must stay above 20 for the mark to have any
        // size.
        UiKit.Paint(play, Palette.AccentDark, (size.Y - 20) / 2);
        UiKit.TextFill(rt, "Mark", play, "▶", (size.Y - 20) * 0.45f, Rgba.White);
        return button;
    }

    /// <summary>
    /// Uses one point as both anchor and pivot, so the offset runs from that point of the parent to
    /// the same point of the button.
    /// </summary>
    public static Button SkipButton(Runtime rt, GameObject parent, Anchor at, Vector2 offset, Vector2 size) =>
        SkipButton(rt, parent, at.Point, at.Point, offset, size);

    /// <summary>A hidden burst of coloured dots centred on its parent.</summary>
    public static GameObject Sparkles(Runtime rt, GameObject parent, int count = 18)
    {
        var burst = UiKit.Box(rt, "ClearParticle", parent, Anchor.Center, V(0, 0), V(10, 10));
        for (var i = 0; i < count; i++)
        {
            // Every third dot is large, so the default 18 gives 6 large and 12 small. The six
            // colours repeat in step with this, which leaves the large dots only the first and
            // fourth colours.
            var size = i % 3 == 0 ? 30 : 20;
            var dot = UiKit.Box(rt, "Dot" + i, burst, Anchor.Center, V(0, 0), V(size, size));
            var img = UiKit.Paint(dot, SparkleColors[i % SparkleColors.Length], size / 2f);
            img.Shape = ImageShape.Circle;
        }

        // SparkleBurst moves every child of this object by its index, so anything else parented
        // here would fly out with the dots. It restarts when enabled, so a replay needs the object
        // hidden and shown again.
        burst.AddComponent<SparkleBurst>();
        burst.SetActive(false);
        return burst;
    }
}
