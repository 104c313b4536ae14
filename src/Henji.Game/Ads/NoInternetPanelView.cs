/*
 * Builds the panel's objects under the given parent and hands its texts and button to a
 * NoInternetPanel component, which does the work from then on. The caller keeps the returned
 * component to show and hide the panel.
 */
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Ui;
using static Henji.Game.Ui.UiKit;

namespace Henji.Game.Ads;

/// <summary>Builds the no-internet notice: a backdrop that blocks the screen under it, a card and its OK button.</summary>
public static class NoInternetPanelView
{
    public static NoInternetPanel Build(Runtime rt, GameObject parent)
    {
        var (panel, card) = ModalCard(rt, "NoInternetPanel", parent, V(600, 420));
        var title = Box(rt, "Title", card, V(0.5f, 0), V(0.5f, 0), V(0, 48), V(540, 60));
        Text(title, "インターネットに接続できません", 36, Palette.Text, TextAlign.Center, VerticalAlign.Middle, bold: true);
        var body = Box(rt, "Body", card, V(0.5f, 0), V(0.5f, 0), V(0, 130), V(520, 120));
        var bodyText = Text(body, NoInternetPanel.AskText, 30, Palette.Muted, TextAlign.Center, VerticalAlign.Middle);
        var ok = Button(rt, "OkButton", card, V(0.5f, 1), V(0.5f, 1), V(0, -40), V(280, 88), "OK", Palette.Accent, Palette.HeaderText, 34);

        var controller = panel.AddComponent<NoInternetPanel>();
        // NoInternetPanel attaches its OK handler in Awake through this field, so it must be set
        // before Awake runs.
        controller.OkButton = ok;
        controller.BodyText = bodyText;
        // Found by the child's name; if there is none, the panel leaves the caption unchanged.
        controller.OkLabel = ok.GameObject.Find("Label")?.GetComponent<Label>();
        return controller;
    }
}
