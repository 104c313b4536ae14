/*
 * Shows a star rating card while the review service reports one open, and hands the player's
 * answer back to that service. Build creates the objects once and leaves the card hidden; after
 * that Update copies the service's open state to the card. The buttons therefore never hide the
 * card themselves: they call CloseCard, and the next Update follows the service. The chosen star
 * count is shared between Choose, which sets it, and Send, which reads it.
 */
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Ui;
using Henji.Services.Review;
using static Henji.Game.Ui.UiKit;

namespace Henji.Game.Boot;

/// <summary>
/// The local review service's rating card: five stars, a send button once stars are chosen, and a
/// close button, shown while the service has a review flow open. What the player sends is logged;
/// nothing in the game depends on it.
/// </summary>
public sealed class RatingCardView : Component
{
    public GameObject? Card;
    public List<Label> StarLabels = [];
    public Button? CloseButton;
    public Button? SendButton;

    private LocalReviewService? service;
    /// <summary>
    /// Zero means nothing is chosen yet; otherwise 1 to 5.
    /// </summary>
    private int stars;

    public static RatingCardView Build(Runtime rt, GameObject parent, LocalReviewService service)
    {
        var root = Fill(rt, "RatingCard", parent);
        var view = root.AddComponent<RatingCardView>();
        view.service = service;
        // The component sits on root rather than on the card it switches off, so Update can show
        // the card again.
        view.Card = Fill(rt, "Card", root);
        Paint(view.Card, Palette.Backdrop, catchesPointer: true);
        var box = Box(rt, "Box", view.Card, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, 0), V(600, 520));
        Paint(box, Palette.Card, 28, catchesPointer: true);
        var title = Box(rt, "Title", box, V(0.5f, 0), V(0.5f, 0), V(0, 44), V(540, 60));
        Text(title, "Henji を評価してください", 36, Palette.Text, TextAlign.Center, VerticalAlign.Middle, bold: true);
        var note = Box(rt, "Note", box, V(0.5f, 0), V(0.5f, 0), V(0, 110), V(540, 50));
        Text(note, "星をタップして選んでください", 26, Palette.Muted, TextAlign.Center, VerticalAlign.Middle);
        for (var i = 0; i < 5; i++)
        {
            // A copy per pass, because the handlers would otherwise share i and all see its final
            // value, 5.
            var given = i + 1;
            // Centres run from -192 to 192 in steps of 96, leaving 8 between stars 88 wide.
            var star = Button(rt, $"Star{given}", box, V(0.5f, 0), V(0.5f, 0), V((i - 2) * 96, 180), V(88, 88), "☆", Palette.Card, Palette.Accent, 60);
            star.AddListener(() => view.Choose(given));
            view.StarLabels.Add(star.GameObject.FindRequired("Label").Require<Label>());
        }

        view.SendButton = Button(rt, "SendRatingButton", box, V(0.5f, 1), V(0.5f, 1), V(0, -124), V(320, 88), "送信する", Palette.Accent, Palette.HeaderText, 34);
        view.SendButton.AddListener(view.Send);
        view.SendButton.GameObject.SetActive(false);
        view.CloseButton = Button(rt, "CloseButton", box, V(0.5f, 1), V(0.5f, 1), V(0, -32), V(240, 72), "あとで", Palette.Card, Palette.Secondary, 28, Palette.Secondary);
        view.CloseButton.AddListener(() =>
        {
            rt.Log.Info("rating card closed without a rating");
            service.CloseCard(0);
        });
        view.Card.SetActive(false);
        return view;
    }

    protected override void Update()
    {
        if (service == null || Card == null)
        {
            return;
        }

        var open = service.IsCardOpen;
        // Clears the stars only when the card goes from hidden to shown, so a choice made on an
        // open card survives later updates.
        if (open && !Card.ActiveSelf)
        {
            Choose(0);
        }

        Card.SetActive(open);
    }

    private void Send()
    {
        if (service == null || stars == 0)
        {
            return;
        }

        Runtime.Log.Info($"rating sent: {stars} of 5 stars");
        service.CloseCard(stars);
    }

    private void Choose(int given)
    {
        stars = given;
        SendButton?.GameObject.SetActive(stars > 0);
        for (var i = 0; i < StarLabels.Count; i++)
        {
            // Choosing 3 fills indexes 0 to 2; choosing 0 empties the whole row.
            StarLabels[i].Text = i < stars ? "★" : "☆";
        }
    }
}
