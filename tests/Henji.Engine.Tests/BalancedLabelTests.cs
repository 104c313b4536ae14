/*
 * Lays labels out in a box 200 units wide and compares the lines they draw with the lines they
 * wrap to. One test feeds texts through the balanced path, where DrawnLinesFor must give as many
 * lines as LinesFor, and then counts the characters in the draw commands; the other switches
 * BalanceLines off and expects each line filled before the next begins.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.UI;

namespace Henji.Engine.Tests;

/// <summary>A wrapped label evens out its lines, so that no last line holds one lone character.</summary>
public sealed class BalancedLabelTests
{
    // 20 units a character at size 20: 10 characters fit on a line of 200.
    public static TheoryData<string, string[]> Texts => new()
    {
        { "内容ファイルが壊れていました。", ["内容ファイルが壊", "れていました。"] },
        { "いまは広告を用意できませんでした", ["いまは広告を用意", "できませんでした"] },
        { "二行目\n一つだけはみ出している行です", ["二行目", "一つだけはみ出", "している行です"] },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void AWrappedTextIsDrawnOnEvenLinesAndKeepsItsHeight(string text, string[] expected)
    {
        using var rt = new Runtime();
        var o = rt.CreateObject("Notice");
        o.Rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200, 200));
        var label = o.AddComponent<Label>();
        label.FontSize = 20;
        label.Text = text;
        rt.LayoutIfDirty();

        var drawn = label.DrawnLinesFor(200).Select(l => l.PlainText).ToArray();

        Assert.Equal(expected, drawn);
        // Balancing moves characters between lines but may not add a line: the first text has 15
        // characters and breaks 8 + 7 instead of 10 + 5.
        Assert.Equal(label.LinesFor(200).Count, drawn.Length);
        Assert.All(drawn, line => Assert.True(line.Length > 1, $"'{line}' stands alone on its line"));
        var list = new DrawList();
        TreeDrawer.Draw(rt, list);
        // The line break in the third text belongs to no line, so it is not among the characters
        // drawn.
        Assert.Equal(expected.Sum(l => l.Length), list.Commands.ToArray().Where(c => c.Kind == DrawKind.Text).Sum(c => c.TextLength));
    }

    [Fact]
    public void ALabelCanKeepItsLinesAsTheyFall()
    {
        using var rt = new Runtime();
        var label = rt.CreateObject("Plain").AddComponent<Label>();
        label.FontSize = 20;
        label.Text = "内容ファイルが壊れていました。";
        label.BalanceLines = false;

        Assert.Equal(["内容ファイルが壊れて", "いました。"], label.DrawnLinesFor(200).Select(l => l.PlainText));
    }
}
