using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Ads;
using Henji.Game.Story;
using Henji.Game.Ui;
using static Henji.Game.Ui.UiKit;

namespace Henji.Game.Boot;

/// <summary>
/// A thin strip right under the screens' header band, above every screen, shown while progress
/// cannot be saved (a full disk, a folder the game may not write to). It says why, and goes once a
/// save works. It fits the gap above the first chat bubble, below the header's buttons, and lets
/// taps through, so it never stands in the way of play.
/// </summary>
public sealed class SaveNotice : Component
{
    public const float Height = 26;
    public const float Top = MainScreen.HeaderHeight;

    public GameObject? Strip;
    public Label? Text;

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
        notice.Strip = Box(rt, "Strip", root, V(0.5f, 0), V(0.5f, 0), V(0, Top), V(720, Height));
        Paint(notice.Strip, Palette.Danger);
        var label = Fill(rt, "Text", notice.Strip, 12, 0, 12, 0);
        notice.Text = Text(label, "", 18, Palette.HeaderText, TextAlign.Center, VerticalAlign.Middle, bold: true);
        notice.Sync();
        return notice;
    }

    protected override void Update() => Sync();

    private void Sync()
    {
        var failure = Runtime.Settings.Failure;
        Strip?.SetActive(failure != null);
        if (failure != null && Text != null)
        {
            Text.Text = failure.PlayerText;
        }
    }
}
