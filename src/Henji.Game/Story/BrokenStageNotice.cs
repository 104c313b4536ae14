using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Story.Script;
using Henji.Game.Ui;
using static Henji.Game.Ui.Vectors;

namespace Henji.Game.Story;

/// <summary>
/// What the chat screen shows in place of a stage whose story file is missing, empty or cannot be
/// read: a notice naming the file and its faults, and a button that clears the stage, so the
/// player goes on with the story and keeps the progress saved.
/// </summary>
public sealed class BrokenStageNotice : Component
{
    public const string Heading = "このステージを読み込めませんでした";
    public const string GoOnCaption = "先へ進む";
    private const int ShownProblems = 4;

    public Label? ProblemsText;
    public Button? GoOn;

    /// <summary>The notice on the chat screen, hidden until a stage cannot be read.</summary>
    public static BrokenStageNotice Build(Runtime rt, GameObject root)
    {
        var panel = UiKit.Backdrop(rt, "BrokenStage", root, Rgba.Hex(0x000000, 0x66));
        var card = UiKit.Box(rt, "Notice", panel, Anchor.Center, V(0, -40), V(640, 700));
        UiKit.Paint(card, Palette.Card, 40);
        UiKit.Text(UiKit.Box(rt, "Heading", card, Anchor.Top, V(0, 44), V(560, 100)), Heading, 36, Palette.Danger, TextAlign.Center, VerticalAlign.Middle, true);
        UiKit.Text(UiKit.Box(rt, "Sub", card, Anchor.Top, V(0, 150), V(560, 70)), "ストーリーのファイルに誤りがあります。進行状況はそのままで、先へ進めます。", 24, Palette.Muted, TextAlign.Center, VerticalAlign.Middle);
        var problems = UiKit.Text(UiKit.Box(rt, "Problems", card, Anchor.Top, V(0, 236), V(560, 280)), "", 22, Palette.Text);
        var button = UiKit.Button(rt, "GoOnButton", card, Anchor.Bottom, V(0, -44), V(440, 100), GoOnCaption, Palette.Secondary, Rgba.White, 34);
        var notice = panel.Add(new BrokenStageNotice { ProblemsText = problems, GoOn = button });
        panel.SetActive(false);
        return notice;
    }

    /// <summary>Shows the notice for a stage; <paramref name="goOnWith"/> runs when the player goes on.</summary>
    public void Show(int stageId, IReadOnlyList<StoryProblem> problems, Action goOnWith)
    {
        var file = Script.StageScript.FileName(stageId);
        Log.Error($"stage {stageId}: '{file}' cannot be played ({(problems.Count == 0 ? "it is missing or holds no stage" : $"{problems.Count} problems")}); a notice with a way on is shown");
        foreach (var p in problems.Take(20))
        {
            Log.Error(p.ToString());
        }

        var lines = problems.Count == 0
            ? [$"{file}: ファイルがないか、ステージが書かれていません"]
            : problems.Take(ShownProblems).Select(p => Henji.Engine.Logging.Printable.Shorten(p.ToString(), 160)).ToList();
        if (problems.Count > ShownProblems)
        {
            lines.Add($"… ほか {problems.Count - ShownProblems} 件（ログを参照）");
        }

        if (ProblemsText != null)
        {
            ProblemsText.Text = string.Join("\n", lines);
        }

        GoOn?.RemoveAllListeners();
        GoOn?.AddListener(() =>
        {
            Hide();
            goOnWith();
        });
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>The problems found in that stage's file while the story was read.</summary>
    public static IReadOnlyList<StoryProblem> ProblemsOf(int stageId, IEnumerable<StoryProblem> all)
    {
        var file = Script.StageScript.FileName(stageId);
        return [.. all.Where(p => Path.GetFileName(p.File) == file)];
    }
}
