/*
 * Assembles the house-ad modal from UiKit boxes and hands back the checker that drives it. Build
 * makes the panel, hides it, then gives the checker the panel and the picture and wires both
 * buttons to it; the checker later shows the panel once a picture is ready.
 */
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Ui;
using static Henji.Game.Ui.UiKit;

namespace Henji.Game.CrossPromotion;

/// <summary>Authors the house ad on a screen: a hidden modal card with the app's picture and a close button, and the checker.</summary>
public static class HouseAdPanel
{
    /// <summary>Above the screen's own panels, below the ads and the rating card.</summary>
    public const int Layer = 900;

    public static readonly Rgba CardColor = Rgba.Hex(0xFFFFFF);

    public static InstalledAppChecker Build(Runtime rt)
    {
        var panel = Fill(rt, "HouseAd", null);
        panel.Layer = Layer;
        Backdrop(rt, "HouseAdBackdrop", panel);

        var card = Box(rt, "HouseAdCard", panel, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, 10), V(600, 860));
        Paint(card, CardColor, 28, catchesPointer: true);
        var title = Box(rt, "HouseAdTitle", card, V(0.5f, 0), V(0.5f, 0), V(0, 24), V(520, 56));
        Text(title, "おすすめのアプリ", 34, Palette.Text, TextAlign.Center, VerticalAlign.Middle, bold: true);

        var pictureBox = Box(rt, "HouseAdPicture", card, V(0.5f, 0), V(0.5f, 0), V(0, 96), V(540, 640));
        var picture = Paint(pictureBox, Rgba.Hex(0xEEF2F8), 18, catchesPointer: true);
        picture.PreserveAspect = true;
        var tap = pictureBox.AddComponent<Button>();

        var hint = Box(rt, "HouseAdHint", card, V(0.5f, 1), V(0.5f, 1), V(0, -30), V(520, 44));
        Text(hint, "タップしてストアで見る", 28, Palette.Muted, TextAlign.Center, VerticalAlign.Middle);

        // Parented to the panel, not the card, so it is placed from the panel's centre. The card's
        // half width of 300 and half height of 430, shifted by 10, put its top right corner at
        // (300, -420); resizing the card means moving this button too.
        var close = UiKit.Button(rt, "HouseAdClose", panel, V(0.5f, 0.5f), V(0.5f, 0.5f), V(270, -410), V(84, 84), "×", Palette.Header, Palette.HeaderText, 46);
        panel.SetActive(false);

        // The checker gets an object of its own outside the panel, so hiding the panel does not
        // deactivate the checker's object.
        var holder = rt.CreateObject("InstalledAppChecker");
        var checker = holder.AddComponent<InstalledAppChecker>();
        checker.ModalPanel = panel;
        checker.RawImage = picture;
        tap.AddListener(checker.PushMyAppAd);
        close.AddListener(checker.PushCloseButton);
        return checker;
    }
}
