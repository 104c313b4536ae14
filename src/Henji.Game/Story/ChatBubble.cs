using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Story;

/// <summary>
/// One message in a chat list: a face and a balloon sized to its text. A short message gets a
/// balloon just wide enough for its line; a long one wraps at the balloon's laid-out width.
/// </summary>
public sealed class ChatBubble : Component
{
    public RectTransform? _rt;
    public Image? iconImg;
    public GameObject? chatTextBG;
    public GameObject? csf;
    public VerticalLayout? vlg;
    public Label? messageText;
    public Label? messageRichText;
    public float size = 300;

    protected override void Awake() => _rt ??= GameObject.Rect;

    public void SetBubble(string? icon, string message)
    {
        _rt ??= GameObject.Rect;
        if (iconImg != null)
        {
            iconImg.Picture = icon;
        }

        var label = messageRichText!;
        label.Text = message;
        var bg = chatTextBG!;
        Runtime.ForceLayout(bg);

        var h = label.GameObject.Rect.Height;
        var pad = vlg?.Padding ?? default;
        _rt.SetHeight(h + pad.Top + pad.Bottom);

        var w = label.PreferredWidth;
        var laidOut = label.GameObject.Rect.Width;
        if (w >= laidOut)
        {
            // A wrapped message keeps its width, but its balloon grows with the lines, however many.
            bg.Rect.SetHeight(h + pad.Top + pad.Bottom);
            return;
        }

        var extra = message.Contains("<sprite", StringComparison.Ordinal) ? 15 : 0;
        bg.Rect.SetSize(w + pad.Left + pad.Right + extra, h + pad.Top + pad.Bottom);
    }
}
