/*
 * Lays out the header bar of a picture puzzle and hands back its two labels and skip button, so
 * the caller can change the texts and attach the skip action, which is not wired here.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Minigames.Frame;
using Henji.Game.Story;
using Henji.Game.Ui;

namespace Henji.Game.Minigames.IconBoard;

/// <summary>The top bar of a picture puzzle: the title, the line that says what to do, and the skip button.</summary>
public sealed record PuzzleHeader(Label Title, Label Prompt, Button Skip)
{
    public static PuzzleHeader Build(Runtime rt, GameObject root, string title, string prompt)
    {
        var bar = UiKit.Box(rt, "Header", root, V(0.5f, 0), V(0.5f, 0), V(0, 0), V(720, MainScreen.HeaderHeight));
        UiKit.Paint(bar, Palette.Header, catchesPointer: true);
        // Title and prompt share a column from x 32 to 482. The skip button, pinned to the right
        // edge, starts at 720 - 24 - 188 = 508, so widening the column by more than 26 would run
        // under it.
        var titleBox = UiKit.Box(rt, "Title", bar, V(0, 0.5f), V(0, 0.5f), V(32, -18), V(450, 52));
        var titleLabel = UiKit.Text(titleBox, title, 36, Palette.HeaderText, valign: VerticalAlign.Middle, bold: true);
        titleLabel.Wrap = false;
        var promptBox = UiKit.Box(rt, "Prompt", bar, V(0, 0.5f), V(0, 0.5f), V(32, 30), V(450, 36));
        var promptLabel = UiKit.Text(promptBox, prompt, 25, Rgba.Hex(0xB9C6DD), valign: VerticalAlign.Middle);
        promptLabel.Wrap = false;
        var skip = FramePanels.SkipButton(rt, bar, V(1, 0.5f), V(1, 0.5f), V(-24, 4), V(188, 68));
        return new PuzzleHeader(titleLabel, promptLabel, skip);
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
