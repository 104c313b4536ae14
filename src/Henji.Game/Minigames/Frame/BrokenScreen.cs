/*
 * Logs every content fault, then builds a notice that keeps the game playable without the
 * minigame. The card shows the first few faults, and its button calls ShowClear on a
 * MinigameManager that holds the usual clear panel. That panel's next button calls
 * PushClearNextButton, so leaving goes through the same manager as on a working screen.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Content;
using Henji.Game.Ui;
using static Henji.Game.Ui.Vectors;

namespace Henji.Game.Minigames.Frame;

/// <summary>
/// What a minigame screen shows when its content could not be used: a notice naming the file and
/// the faults, and a button that lets the player go on with the story rather than be stuck here.
/// </summary>
public static class BrokenScreen
{
    public const string Heading = "このミニゲームを読み込めませんでした";
    public const string GoOnCaption = "先へ進む";
    private const int ShownProblems = 4;

    public static MinigameManager Build(Runtime rt, string screenName, IReadOnlyList<ContentProblem> problems)
    {
        rt.Log.Error($"{screenName}: the screen cannot be built from its content; a notice is shown instead");
        foreach (var p in problems)
        {
            rt.Log.Error(p.ToString());
        }

        var root = UiKit.Fill(rt, "Minigame", null);
        UiKit.Paint(UiKit.Fill(rt, "Background", root), Palette.ChatBackground);
        var card = UiKit.Box(rt, "Notice", root, Anchor.Center, V(0, -60), V(640, 760));
        UiKit.Paint(card, Palette.Card, 40);
        UiKit.Text(UiKit.Box(rt, "Heading", card, Anchor.Top, V(0, 44), V(560, 100)), Heading, 36, Palette.Danger, TextAlign.Center, VerticalAlign.Middle, true);
        UiKit.Text(UiKit.Box(rt, "Sub", card, Anchor.Top, V(0, 150), V(560, 70)), "内容ファイルに誤りがあります。直すまでは先へ進めます。", 24, Palette.Muted, TextAlign.Center, VerticalAlign.Middle);

        // Seven faults give four lines and a fifth saying 3 more are in the log; exactly four give
        // no extra line, and an empty list leaves the text blank.
        var lines = problems.Take(ShownProblems).Select(p => p.ToString()).ToList();
        if (problems.Count > ShownProblems)
        {
            lines.Add($"… ほか {problems.Count - ShownProblems} 件（ログを参照）");
        }

        UiKit.Text(UiKit.Box(rt, "Problems", card, Anchor.Top, V(0, 236), V(560, 330)), string.Join("\n", lines), 22, Palette.Text);

        // Made after the card so that the panel lies over the notice, and before the manager,
        // which needs it as WinPanel.
        var (panel, next) = FramePanels.ClearPanel(rt, root);
        var frame = rt.CreateObject("MinigameManager", root).Add(new MinigameManager { WinPanel = panel });
        var goOn = UiKit.Button(rt, "GoOnButton", card, Anchor.Bottom, V(0, -44), V(440, 100), GoOnCaption, Palette.Secondary, Rgba.White, 34);
        goOn.AddListener(frame.ShowClear);
        next.AddListener(frame.PushClearNextButton);
        return frame;
    }
}
