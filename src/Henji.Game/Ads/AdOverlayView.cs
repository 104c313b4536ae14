/*
 * Mirrors the state of a SimulatedAdNetwork in a tree of ordinary UI objects. Build makes the
 * whole tree once, hidden parts included, and stores the network it reads from. From then on Sync
 * polls that network on each Update, switches the four views on or off and rewrites the
 * full-screen texts. Control flows back at one point: the close button calls the network, and the
 * page disappears when a later Sync sees the change.
 */
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Ui;
using Henji.Services.Ads;
using static Henji.Game.Ui.UiKit;

namespace Henji.Game.Ads;

/// <summary>
/// Draws what the local ad network has on screen, as plain objects above the game: the banner
/// strip, the two medium rectangles, and the full-screen placeholder with its close button and,
/// for a rewarded video, the countdown. The host draws them like any other object.
/// </summary>
public sealed class AdOverlayView : Component
{
    public GameObject? Banner;
    public GameObject? MediumRectangleCenter;
    public GameObject? MediumRectangleBottom;
    /// <summary>
    /// AdObjects passes this object to PointerShield.Build, so it has to exist by the time Build
    /// returns, even with no ad showing.
    /// </summary>
    public GameObject? Fullscreen;
    public Label? FullscreenNote;
    public Label? Countdown;
    public Button? CloseButton;

    /// <summary>
    /// Null until Build assigns it just after adding the component; Sync does nothing while it is
    /// null.
    /// </summary>
    private SimulatedAdNetwork? network;

    /// <summary>Builds the views under <paramref name="parent"/> (the facade's object).</summary>
    public static AdOverlayView Build(Runtime rt, GameObject parent, SimulatedAdNetwork network)
    {
        var root = Fill(rt, "AdViews", parent);
        var view = root.AddComponent<AdOverlayView>();
        view.network = network;

        // Anchor and pivot are both bottom centre, so a zero offset puts the strip flush with the
        // bottom edge.
        view.Banner = Box(rt, "Banner", root, V(0.5f, 1), V(0.5f, 1), V(0, 0), V(720, 110));
        Paint(view.Banner, AdPlaceholderStyle.Strip, catchesPointer: true).Outline = AdPlaceholderStyle.Outline;
        AddBadge(rt, view.Banner, V(0, 0.5f), V(0, 0.5f), V(24, 0));
        // The badge spans 24 to 114 from the left edge (offset 24, width 90), so starting the text
        // at 130 leaves a gap of 16.
        var bannerText = Box(rt, "Text", view.Banner, V(0, 0.5f), V(0, 0.5f), V(130, 0), V(560, 80));
        Text(bannerText, "Henji で遊んでくれてありがとう！", 30, AdPlaceholderStyle.Text, TextAlign.Left, VerticalAlign.Middle);

        view.MediumRectangleCenter = Rectangle(rt, "MRecCenter", root, V(0.5f, 0.5f), V(0.5f, 0.5f));
        view.MediumRectangleBottom = Rectangle(rt, "MRecBottom", root, V(0.5f, 1), V(0.5f, 1));

        // Added after the banner and rectangles, because later siblings draw on top and this page
        // has to cover them.
        view.Fullscreen = Fill(rt, "FullscreenAd", root);
        Paint(view.Fullscreen, AdPlaceholderStyle.Fullscreen, catchesPointer: true);
        var frame = Box(rt, "Frame", view.Fullscreen, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, 20), V(640, 900));
        Paint(frame, AdPlaceholderStyle.FullscreenPanel, 36).Outline = AdPlaceholderStyle.Outline.WithAlpha(90);
        var app = Box(rt, "App", frame, V(0.5f, 0), V(0.5f, 0), V(0, 60), V(560, 70));
        Text(app, "Henji", 56, AdPlaceholderStyle.FullscreenText, TextAlign.Center, VerticalAlign.Middle, bold: true);
        var tagline = Box(rt, "Tagline", frame, V(0.5f, 0), V(0.5f, 0), V(0, 140), V(560, 44));
        Text(tagline, "きょうも返事を待っています", 28, AdPlaceholderStyle.Badge, TextAlign.Center, VerticalAlign.Middle);
        // The mark, note and countdown hang from the page's centre, not from the frame. With
        // centred pivots they span -180 to 20, 40 to 120 and 135 to 225 vertically, so changing
        // one height or offset can make neighbours overlap.
        var mark = Box(rt, "Mark", view.Fullscreen, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, -80), V(600, 200));
        Text(mark, AdPlaceholderStyle.AdMark, 120, AdPlaceholderStyle.FullscreenText, TextAlign.Center, VerticalAlign.Middle, bold: true);
        var note = Box(rt, "Note", view.Fullscreen, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, 80), V(640, 80));
        view.FullscreenNote = Text(note, "", 30, AdPlaceholderStyle.FullscreenText, TextAlign.Center, VerticalAlign.Middle);
        var count = Box(rt, "Countdown", view.Fullscreen, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, 180), V(640, 90));
        view.Countdown = Text(count, "", 44, AdPlaceholderStyle.Badge, TextAlign.Center, VerticalAlign.Middle, bold: true);
        // An opaque page with a framed placeholder; 閉じる sits at the top left, away from the
        // skip buttons and headers of the screens below, which keep their controls at the right.
        AddBadge(rt, view.Fullscreen, V(1, 0), V(1, 0), V(-28, 54));
        view.CloseButton = Button(rt, "CloseButton", view.Fullscreen, V(0, 0), V(0, 0), V(28, 40), V(220, 80), "×  閉じる", AdPlaceholderStyle.Close, AdPlaceholderStyle.BadgeText, 30);
        // Only tells the network to close; nothing is hidden here. The button is present for
        // rewarded ads too, during the countdown.
        view.CloseButton.AddListener(network.CloseFullscreen);

        // Matches the views to the network at once instead of leaving them as built until the
        // first Update.
        view.Sync();
        return view;
    }

    /// <summary>
    /// Runs on the AdViews root, which Sync never switches off, so polling continues while all four
    /// views are hidden.
    /// </summary>
    protected override void Update() => Sync();

    private void Sync()
    {
        if (network == null)
        {
            return;
        }

        // The banner and the bottom rectangle share BottomCenter, so only the banner flag tells
        // them apart.
        Banner?.SetActive(network.IsViewShown(banner: true, AdViewPosition.BottomCenter));
        MediumRectangleCenter?.SetActive(network.IsViewShown(banner: false, AdViewPosition.Centered));
        MediumRectangleBottom?.SetActive(network.IsViewShown(banner: false, AdViewPosition.BottomCenter));
        var showing = network.Showing;
        Fullscreen?.SetActive(showing != null);
        // The labels keep their old text while the page is hidden; the call that shows the page
        // again also rewrites them.
        if (showing == null)
        {
            return;
        }

        var rewarded = showing == FullscreenAdKind.Rewarded;
        if (FullscreenNote != null)
        {
            FullscreenNote.Text = rewarded ? "最後まで見ると報酬がもらえます" : "閉じるとゲームに戻ります";
        }

        if (Countdown != null)
        {
            // Rounds up, so 4.2 seconds left reads 5 and 0.3 still reads 1; 0 appears only once
            // the time has run out. Other kinds get an empty string, which clears what an earlier
            // rewarded ad left.
            Countdown.Text = rewarded ? $"あと {(int)MathF.Ceiling(network.RewardSecondsLeft)} 秒" : "";
        }
    }

    private static GameObject Rectangle(Runtime rt, string name, GameObject parent, System.Numerics.Vector2 anchor, System.Numerics.Vector2 pivot)
    {
        // The one size serves both rectangles; callers choose the place by passing the same point
        // as anchor and pivot, which keeps the box inside its parent's edge at zero offset.
        var o = Box(rt, name, parent, anchor, pivot, V(0, 0), V(600, 500));
        Paint(o, AdPlaceholderStyle.Strip, 12, catchesPointer: true).Outline = AdPlaceholderStyle.Outline;
        AddBadge(rt, o, V(0, 0), V(0, 0), V(20, 20));
        var text = Box(rt, "Text", o, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, 0), V(520, 120));
        Text(text, "Henji\nきょうも返事を待っています", 34, AdPlaceholderStyle.Text, TextAlign.Center, VerticalAlign.Middle);
        return o;
    }

    private static void AddBadge(Runtime rt, GameObject parent, System.Numerics.Vector2 anchor, System.Numerics.Vector2 pivot, System.Numerics.Vector2 offset)
    {
        var badge = Box(rt, "AdBadge", parent, anchor, pivot, offset, V(90, 48));
        Paint(badge, AdPlaceholderStyle.Badge, 10);
        TextFill(rt, "Label", badge, AdPlaceholderStyle.AdMark, 26, AdPlaceholderStyle.BadgeText, bold: true);
    }
}
