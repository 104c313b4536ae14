using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Ui;
using static Henji.Game.Ui.UiKit;

namespace Henji.Game.Ads;

/// <summary>
/// Builds a medium-rectangle panel under a screen's root: hidden until the screen shows it, with a
/// black backdrop behind the centred rectangle and a close button below it.
/// </summary>
public static class MediumRectanglePanelView
{
    public static MediumRectanglePanel Build(Runtime rt, GameObject parent)
    {
        var panel = Fill(rt, "MediumRectanglePanel", parent);
        panel.SetActive(false);
        var bg = Fill(rt, "BGBlack", panel);
        Paint(bg, new Rgba(0, 0, 0, 200), catchesPointer: true);
        bg.SetActive(false);
        var controller = panel.AddComponent<MediumRectanglePanel>();
        controller.BGBlack = bg;
        var close = Button(rt, "CloseButton", panel, V(0.5f, 0.5f), V(0.5f, 0), V(0, 280), V(260, 84), "閉じる", Palette.Card, Palette.Text, 32);
        close.AddListener(controller.PushCloseButton);
        return controller;
    }
}
