using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Ads;
using Henji.Game.Story;
using Henji.Game.Ui;
using static Henji.Game.Ui.UiKit;

namespace Henji.Game.Boot;

/// <summary>
/// A strip under the chat header, above every screen, shown while progress cannot be saved (a
/// full disk, a folder the game may not write to). It says why, and goes once a save works.
/// It lets taps through, so it never stands in the way of play.
/// </summary>
public sealed class SaveNotice : Component
{
    public const float Top = MainScreen.HeaderHeight + 10;

    public GameObject? strip;
    public Label? text;

    /// <summary>Builds the notice once per run; a second boot finds the first one.</summary>
    public static SaveNotice Build(Runtime rt)
    {
        if (rt.Roots.FirstOrDefault(r => r.Persistent && !r.IsDestroyed && r.GetComponent<SaveNotice>() != null) is { } existing)
        {
            return existing.GetComponent<SaveNotice>()!;
        }

        var root = rt.CreateObject("SaveNotice");
        root.Layer = OverlayLayers.Notice;
        root.Rect.Stretch();
        root.Persistent = true;
        var notice = root.AddComponent<SaveNotice>();
        notice.strip = Box(rt, "Strip", root, V(0.5f, 0), V(0.5f, 0), V(0, Top), V(680, 76));
        Paint(notice.strip, Palette.Danger, 18);
        var label = Fill(rt, "Text", notice.strip, 20, 6, 20, 6);
        notice.text = Text(label, "", 26, Palette.HeaderText, TextAlign.Center, VerticalAlign.Middle, bold: true);
        notice.Sync();
        return notice;
    }

    protected override void Update() => Sync();

    private void Sync()
    {
        var failure = Runtime.Settings.Failure;
        strip?.SetActive(failure != null);
        if (failure != null && text != null)
        {
            text.Text = failure.PlayerText;
        }
    }
}
