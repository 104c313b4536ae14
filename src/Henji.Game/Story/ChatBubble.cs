using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Story;

/// <summary>
/// One message in a chat list: a face and a balloon sized to its text. A short message gets a
/// balloon just wide enough for its line; a long one wraps at the balloon's laid-out width.
/// </summary>
public sealed class ChatBubble : Component
{
    public RectTransform? BubbleRect;
    public Image? IconImage;
    public GameObject? ChatTextBackground;
    public GameObject? SizeFitter;
    public VerticalLayout? VerticalLayout;
    public Label? MessageText;
    public Label? MessageRichText;
    public float Size = 300;

    protected override void Awake() => BubbleRect ??= GameObject.Rect;

    public void SetBubble(string? icon, string message)
    {
        BubbleRect ??= GameObject.Rect;
        if (IconImage != null)
        {
            IconImage.Picture = icon;
        }

        var label = MessageRichText!;
        label.Text = message;
        var bg = ChatTextBackground!;
        Runtime.ForceLayout(bg);

        var h = label.GameObject.Rect.Height;
        var pad = VerticalLayout?.Padding ?? default;
        BubbleRect.SetHeight(h + pad.Top + pad.Bottom);

        var w = label.PreferredWidth;
        var laidOut = label.GameObject.Rect.Width;
        if (w >= laidOut)
        {
            // A wrapped message grows with its lines, however many, and its lines are balanced:
            // the balloon narrows to the least width that needs no more lines, so the last line
            // is never a stub of one or two characters.
            var width = Math.Min(laidOut, BalancedWidth(label, laidOut) + 1);
            bg.Rect.SetSize(width + pad.Left + pad.Right, h + pad.Top + pad.Bottom);
            Runtime.ForceLayout(bg);
            return;
        }

        var extra = message.Contains("<sprite", StringComparison.Ordinal) ? 15 : 0;
        bg.Rect.SetSize(w + pad.Left + pad.Right + extra, h + pad.Top + pad.Bottom);
    }

    /// <summary>The width of the widest line at the narrowest wrap width that keeps the line count.</summary>
    private static float BalancedWidth(Label label, float laidOut)
    {
        var lines = label.LinesFor(laidOut).Count;
        var low = laidOut / (lines + 1);
        var high = laidOut;
        for (var i = 0; i < 12; i++)
        {
            var mid = (low + high) / 2;
            if (label.LinesFor(mid).Count <= lines)
            {
                high = mid;
            }
            else
            {
                low = mid;
            }
        }

        var widest = 0f;
        foreach (var line in label.LinesFor(high))
        {
            widest = Math.Max(widest, line.Width);
        }

        return widest;
    }
}
