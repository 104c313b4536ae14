/*
 * Builds the notice's objects under the given parent and connects them to a RewardedAdWait
 * component. The texts set here are those of the preparing state, which the component's Begin sets
 * again each time, so a notice that ended as unavailable reopens correctly.
 */
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Ui;
using static Henji.Game.Ui.UiKit;

namespace Henji.Game.Ads;

/// <summary>Builds the notice shown while a rewarded video is being prepared: a backdrop over the screen, a card and its button.</summary>
public static class RewardedAdWaitView
{
    public static RewardedAdWait Build(Runtime rt, GameObject parent)
    {
        var (panel, card) = ModalCard(rt, "RewardedAdWait", parent, V(600, 380));
        var title = Box(rt, "Title", card, V(0.5f, 0), V(0.5f, 0), V(0, 56), V(540, 60));
        var titleText = Text(title, RewardedAdWait.PreparingText, 36, Palette.Text, TextAlign.Center, VerticalAlign.Middle, bold: true);
        var body = Box(rt, "Note", card, V(0.5f, 0), V(0.5f, 0), V(0, 132), V(540, 80));
        var noteText = Text(body, RewardedAdWait.PreparingNote, 28, Palette.Muted, TextAlign.Center, VerticalAlign.Middle);
        var cancel = Button(rt, "AdWaitCancelButton", card, V(0.5f, 1), V(0.5f, 1), V(0, -40), V(280, 88), RewardedAdWait.CancelCaption, Palette.Card, Palette.Secondary, 32, Palette.Secondary);

        var wait = panel.AddComponent<RewardedAdWait>();
        wait.Title = titleText;
        wait.Note = noteText;
        // RewardedAdWait adds its Cancel handler to this button in Awake, so the field must be set
        // before Awake runs.
        wait.CancelButton = cancel;
        // Looked up by child name; when it is missing, the caption stays as built and does not
        // change between the waiting and the unavailable state.
        wait.CancelLabel = cancel.GameObject.Find("Label")?.GetComponent<Label>();
        return wait;
    }
}
