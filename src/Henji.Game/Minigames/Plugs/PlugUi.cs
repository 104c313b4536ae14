using System.Numerics;
using Henji.Engine.Anim;
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Engine.World;
using Henji.Game.Minigames;
using Henji.Game.Minigames.Frame;
using Henji.Game.Minigames.Plugs.Levels;
using Henji.Game.Story;
using Henji.Game.Ui;

namespace Henji.Game.Minigames.Plugs;

/// <summary>
/// The UI over a plug level: the header with the instruction and the "Level1" label, the
/// tutorial hand, the win banner, the skip button, the frame's clear panel, and the level's
/// <see cref="UiManager"/> with its children in the order its rules address them.
/// </summary>
public static class PlugUi
{
    public const string WinCaption = "充電完了！";
    public const string ScreenOnCaption = "画面がついた！";
    public const float HeaderHeight = 128;

    public static UiManager Build(Runtime rt, GameObject root, PlugLevel level, PlugWorld world, WorldView view)
    {
        var header = UiKit.Box(rt, "Header", root, V(0.5f, 0), V(0.5f, 0), V(0, 0), V(720, HeaderHeight));
        UiKit.Paint(header, Palette.Header);

        var ui = UiKit.Fill(rt, "UiManager", root);
        var label = UiKit.Box(rt, "LevelLabel", ui, V(0, 0), V(0, 0), V(24, 16), V(150, 40));
        UiKit.Paint(label, Palette.Accent, 20);
        var levelText = UiKit.TextFill(rt, "Text", label, "", 24, Rgba.White, bold: true);
        var title = UiKit.Box(rt, "Title", ui, V(0.5f, 0), V(0.5f, 0), V(0, 62), V(680, 56));
        UiKit.Text(title, level.Title, 32, Rgba.White, TextAlign.Center, VerticalAlign.Middle, true);

        Tutorial(rt, ui, level.Tutorial, world.Plugs.Count > 0 ? PlugScreen.CanvasOf(world.Plugs[0].Transform.Position) : new Vector2(360, 640));
        var win = WinBanner(rt, ui);
        var screenOn = UiKit.Box(rt, "ScreenOn", ui, V(0.5f, 0), V(0.5f, 0), V(0, HeaderHeight + 12), V(320, 52));
        UiKit.Paint(screenOn, new Rgba(255, 255, 255, 230), 26);
        UiKit.TextFill(rt, "Text", screenOn, ScreenOnCaption, 24, Palette.Secondary, bold: true);
        screenOn.SetActive(false);

        var group = UiKit.Box(rt, "BottomGroup", root, V(0.5f, 1), V(0.5f, 1), V(0, -MainScreen.BannerSpace), V(720, 80));
        var alt = UiKit.Box(rt, "BottomGroupRs", root, V(0.5f, 1), V(0.5f, 1), V(0, -16), V(720, 80));
        alt.SetActive(false);
        var skip = FramePanels.SkipButton(rt, group, V(0.5f, 1), V(0.5f, 1), V(0, -8), V(250, 58));
        var (panel, next) = FramePanels.ClearPanel(rt, root);
        var frame = rt.CreateObject("MinigameManager", root).Add(new MinigameManager { WinPanel = panel, ButtonWrapPosition = [group, alt] });
        skip.AddListener(frame.PushSkipButton);
        next.AddListener(frame.PushClearNextButton);

        return ui.Add(new UiManager { WinPanel = win, CurrentLevelText = levelText });
    }

    /// <summary>Child 2: a hand pressing the plug and a balloon with the lesson; shown by <see cref="UiManager.TutorialOn"/>.</summary>
    private static void Tutorial(Runtime rt, GameObject ui, string text, Vector2 plug)
    {
        var overlay = UiKit.Fill(rt, "Tutorial", ui);
        // A ring round the plug and a tag below it show what to press.
        var ring = UiKit.Box(rt, "Ring", overlay, V(0, 0), V(0.5f, 0.5f), plug, V(110, 110));
        var ringImage = UiKit.Paint(ring, new Rgba(255, 122, 69, 80), 55);
        ringImage.Shape = ImageShape.Circle;
        var tag = UiKit.Box(rt, "Tag", overlay, V(0, 0), V(0, 0.5f), plug + V(64, 0), V(180, 48));
        UiKit.Paint(tag, Palette.Accent, 24);
        UiKit.TextFill(rt, "Text", tag, "ここを押す", 24, Rgba.White, bold: true);
        var balloon = UiKit.Box(rt, "Balloon", overlay, V(0.5f, 0), V(0.5f, 0), V(0, HeaderHeight + 16), V(560, 112));
        UiKit.Paint(balloon, new Rgba(255, 255, 255, 240), 28);
        UiKit.Text(UiKit.Fill(rt, "Text", balloon, 24, 10, 24, 10), text, 28, Palette.Text, TextAlign.Center, VerticalAlign.Middle, true);
        overlay.SetActive(false);
    }

    /// <summary>Child 3: the win banner over the level.</summary>
    private static GameObject WinBanner(Runtime rt, GameObject ui)
    {
        var win = UiKit.Box(rt, "WinBanner", ui, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, -40), V(520, 150));
        UiKit.Paint(win, Palette.Success, 40);
        UiKit.TextFill(rt, "Text", win, WinCaption, 56, Rgba.White, bold: true);
        win.AddComponent<PopIn>();
        Effects.ConfettiKit.Attach(rt, win);
        win.SetActive(false);
        return win;
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
