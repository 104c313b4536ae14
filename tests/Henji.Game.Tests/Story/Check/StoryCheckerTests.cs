/*
 * Checks that the story checker reports each kind of broken story with the right code, key and
 * place, and that sound stories pass. Cases maps a description to a recipe: files with a fault put
 * in, whether the shipped rules apply, and the problem expected. EachRuleFiresOnItsBrokenStory
 * loads one recipe at a time and looks for that problem. The other tests cover the unbroken
 * stories, which the recipes rely on as a clean start, and the form of the codes themselves.
 */
using System.Reflection;
using Henji.Game.Story.Check;
using Henji.Game.Story.Script;
using static Henji.Game.Tests.Story.Check.TinyStory;

namespace Henji.Game.Tests.Story.Check;

public sealed class StoryCheckerTests
{
    /// <summary>
    /// Files is a function, so the texts are built when the case runs and not when the table is
    /// filled. Key is empty where the problem belongs to no single stage, and Says, if given, is a
    /// fragment the printed problem must contain.
    /// </summary>
    private sealed record Case(Func<List<(string File, string Text)>> Files, bool Shipped, string Code, string Key, string? Says = null);

    /// <summary>
    /// The cases up to the blank line start from the tiny story or a generated chain and leave the
    /// shipped rules off; those after it edit the shipped story with the rules on. In "a loop", for
    /// example, the link from stage0_3 to stage0_4 is turned back to stage0, so the checker must
    /// report Cycle at stage0 and print the round trip stage0 -&gt; stage0_1 -&gt; stage0_3 -&gt;
    /// stage0. An edit has to match the story's text, so rewording a story line quoted here means
    /// changing its case too.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["a link to no node, with the likely key"] = Generic(() => Edit(Files(), "stage00.txt", "じゃあね -> stage0_4", "じゃあね -> stage0_44"), StoryCodes.UndefinedLink, "stage0_3", "did you mean stage0_4?"),
        ["an answer that leads nowhere"] = Generic(() => Edit(Files(), "stage00.txt", "じゃあね -> stage0_4", "じゃあね ->"), StoryCodes.UndefinedLink, "stage0_3"),
        ["a link into another stage"] = Generic(() => Edit(Files(), "stage00.txt", "じゃあね -> stage0_4", "じゃあね -> stage1_1"), StoryCodes.LinkOutsideStage, "stage0_3"),
        ["a loop"] = Generic(() => Edit(Files(), "stage00.txt", "じゃあね -> stage0_4", "じゃあね -> stage0"), StoryCodes.Cycle, "stage0", "stage0 -> stage0_1 -> stage0_3 -> stage0"),
        ["a node no path reaches"] = Generic(() => Edit(Files(), "stage00.txt", "[stage0_4]", "[stage0_5]\nmsg: 秘密\nend: clear\n\n[stage0_4]"), StoryCodes.Unreachable, "stage0_5"),
        ["a reachable node marked unreachable"] = Generic(() => Edit(Files(), "stage00.txt", "[stage0_2]\n", "[stage0_2]\nunreachable: yes\n"), StoryCodes.MarkedButReachable, "stage0_2"),
        ["a path of 12 nodes"] = Generic(() => Files(Chain(12)), StoryCodes.PathTooLong, "stage0", "enters 12 nodes"),
        ["a shape header that differs from the nodes"] = Generic(() => Edit(Files(), "stage00.txt", "shape: 5 nodes", "shape: 6 nodes"), StoryCodes.ShapeMismatch, "stage0"),
        ["a suffix not in the list"] = Generic(() => Edit(Files(), "stage00.txt", "suffixes: 1-4", "suffixes: 1-3"), StoryCodes.KeyNotInSuffixes, "stage0_4"),
        ["a key of another stage's form"] = Generic(() => Edit(Files(), "stage01.txt", "[stage1_1]", "[stage2_1]"), StoryCodes.KeyNotInSuffixes, "stage2_1"),
        ["a listed suffix with no node"] = Generic(() => Edit(Files(), "stage00.txt", "suffixes: 1-4", "suffixes: 1-5"), StoryCodes.SuffixMissing, "stage0", "stage0_5"),
        ["a picture outside the set"] = Generic(() => Edit(Files(), "stage00.txt", "<sprite=3>", "<sprite=5>"), StoryCodes.BadPicture, "stage0_3", "picture 5"),
        ["a picture tag of another form"] = Generic(() => Edit(Files(), "stage00.txt", "<sprite=3>", "<sprite name=3>"), StoryCodes.BadPicture, "stage0_3"),
        ["an empty first answer"] = Generic(() => Edit(Files(), "stage00.txt", "a0: じゃあね -> stage0_4", "a0: -> stage0_4"), StoryCodes.EmptyFirstAnswer, "stage0_3"),
        ["a choice node with no answer"] = Generic(() => Edit(Files(), "stage00.txt", "ざんねん\nend: fail", "ざんねん"), StoryCodes.EmptyFirstAnswer, "stage0_2"),
        ["a hidden answer whose link is a key"] = Generic(() => Edit(Files(), "stage00.txt", "a1: いやだ -> gameover", "a1: -> stage0_2"), StoryCodes.HiddenLinkIsKey, "stage0_3"),
        ["an end node with answers"] = Generic(() => Edit(Files(), "stage00.txt", "end: fail\n", "end: fail\na0: もう一度 -> stage0\n"), StoryCodes.EndWithAnswers, "stage0_2"),
        ["a next node with a second answer"] = Generic(() => Edit(Files(), "stage00.txt", "a0: next -> stage0_3\n", "a0: next -> stage0_3\na1: まって -> stage0_2\n"), StoryCodes.NextWithSecondAnswer, "stage0_1"),
        ["a stage without its first node"] = Generic(() => Edit(Files(), "stage00.txt", "[stage0]\n", "[stage0_0]\n"), StoryCodes.MissingFirstNode, "stage0"),
        ["a silent node after the first"] = Generic(() => Edit(Files(), "stage00.txt", "msg: バイバイ", "msg:"), StoryCodes.EmptyMessage, "stage0_4"),
        ["a node without a msg line"] = Generic(() => Edit(Files(), "stage00.txt", "msg: よかった\n", ""), StoryCodes.EmptyMessage, "stage0_1"),
        ["a key given twice"] = Generic(() => Edit(Files(), "stage01.txt", "end: clear\n", "end: clear\n\n[stage1_1]\nmsg: もう一度\nend: clear\n"), StoryCodes.DuplicateKey, "stage1_1", "stage01.txt:13"),
        ["a next node that fails at once"] = Generic(() => Edit(Files(), "stage00.txt", "a0: next -> stage0_3", "a0: next -> gameover"), StoryCodes.NextToGameOver, "stage0_1"),
        ["next as the second answer"] = Generic(() => Edit(Files(), "stage00.txt", "a1: いいえ -> stage0_2", "a1: next -> stage0_2"), StoryCodes.NextAsSecondAnswer, "stage0"),
        ["a clock field the clock does not fill"] = Generic(() => Edit(Files(), "stage00.txt", "msg: よかった", "msg: {yaer}年"), StoryCodes.UnknownPlaceholder, "stage0_1", "{yaer}"),
        ["a first node below another"] = Generic(() => Edit(Files(), "stage01.txt", "[stage1]\nmsg: やあ\na0: おはよう -> stage1_1\n\n[stage1_1]\nmsg: またね\nend: clear\n", "[stage1_1]\nmsg: またね\nend: clear\n\n[stage1]\nmsg: やあ\na0: おはよう -> stage1_1\n"), StoryCodes.FirstNodeNotFirst, "stage1"),
        ["a file named for another stage"] = Generic(() => [("stage00.txt", Stage0), ("stage07.txt", Stage1)], StoryCodes.FileNameMismatch, "stage1", "stage01.txt"),
        ["a line the reader cannot use"] = Generic(() => Edit(Files(), "stage00.txt", "end: fail", "end: lose"), StoryCodes.BadEnd, "stage0_2"),

        ["a title that differs from the stage table"] = Shipped(() => Edit(ShippedFiles(), "stage07.txt", "title: 詐欺を回避", "title: 詐欺を回避する"), StoryCodes.StageTable, "stage7", "title: 詐欺を回避"),
        ["a minigame that differs from the stage table"] = Shipped(() => Edit(ShippedFiles(), "stage07.txt", "minigame: 13", "minigame: 2"), StoryCodes.StageTable, "stage7", "minigame: 13"),
        ["a shape header that differs from the stage table"] = Shipped(() => Edit(ShippedFiles(), "stage07.txt", "shape: 13 nodes", "shape: 14 nodes"), StoryCodes.StageTable, "stage7", "shape: 13 nodes, 1 clear, 1 fail"),
        ["a stage of the table without a file"] = Shipped(() => [.. ShippedFiles().Where(f => f.File != "stage50.txt")], StoryCodes.StageTable, "", "stage50.txt"),
        ["a quoted row reworded"] = Shipped(() => Edit(ShippedFiles(), "stage00.txt", "msg: わかった、お大事にな", "msg: わかった、お大事に"), StoryCodes.QuotedRow, "stage0_F"),
        ["a stage the player opens given a first message"] = Shipped(() => Edit(ShippedFiles(), "stage02.txt", "[stage2]\nmsg:", "[stage2]\nmsg: やあ"), StoryCodes.SpecialValue, "stage2"),
        ["a stage the partner opens made silent"] = Shipped(() => Edit(ShippedFiles(), "stage07.txt", "msg: おめでとうございます！1億円が当たりました！", "msg:"), StoryCodes.SpecialValue, "stage7"),
        ["a gameover answer outside stages 31 and 41"] = Shipped(() => Edit(ShippedFiles(), "stage07.txt", "-> stage7_2", "-> gameover"), StoryCodes.SpecialValue, "stage7"),
        ["a camera answer reworded"] = Shipped(() => Edit(ShippedFiles(), "stage48.txt", "a0: (普通のカメラで撮る)", "a0: (普通のカメラでとる)"), StoryCodes.SpecialValue, "stage48_3"),
        ["a clock answer reworded"] = Shipped(() => Edit(ShippedFiles(), "stage26.txt", "{year}年ですけど", "{year}年です"), StoryCodes.ClockAnswer, "stage26"),
        ["a line break fewer than the game has"] = Shipped(() => Edit(ShippedFiles(), "stage06.txt", "\\n", "、"), StoryCodes.StoryTotals, "", "4 messages with a line break where the game has 5"),
        ["the kept node made reachable"] = Shipped(() => Edit(ShippedFiles(), "stage41.txt", "しぼられる -> stage41_7", "しぼられる -> stage41_4"), StoryCodes.SpecialValue, "stage41_4"),
    };

    /// <summary>
    /// The theory passes just the description, which then names the case in the test results and
    /// serves as its key in the table.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void EachRuleFiresOnItsBrokenStory(string name)
    {
        var c = Cases[name];
        // The texts are kept because the reported line is looked up in them further down.
        var files = c.Files();
        var problems = StoryChecker.Check(Load(files), c.Shipped);
        // Code and key must both match. Other problems are tolerated, since one edit can cause
        // several: a redirected link may also leave its old target without a path to it.
        var found = problems.FirstOrDefault(p => p.Code == c.Code && p.Key == c.Key);
        // On failure the message lists what the checker did report, which shows whether the code
        // or the key is off.
        Assert.True(found != null, $"no {c.Code} for \"{c.Key}\" among:\n{string.Join('\n', problems)}");
        // The fragment is sought in the whole printed problem, so a case can also expect a place
        // such as stage01.txt:13.
        Assert.True(c.Says == null || found.ToString().Contains(c.Says, StringComparison.Ordinal), found.ToString());
        // Problems about the story as a whole carry "story" as their file and have no line to look
        // up. BadEnd comes from the reader and points at the faulty line itself, which is neither
        // a key nor the header.
        if (found.File != "story" && c.Code != StoryCodes.BadEnd)
        {
            // The checker points at the node's key, or at the header for a stage-wide problem;
            // the reader points at the very line it could not use.
            var line = files.Single(f => f.File == found.File).Text.Split('\n')[found.Line - 1];
            // For a problem with the key stage0, both the line [stage0] and the header's first
            // line are accepted.
            Assert.True(line == $"[{found.Key}]" || line.StartsWith("stage:", StringComparison.Ordinal), $"{found} points at \"{line}\"");
        }
    }

    [Fact]
    public void TheTinyStoryAndTheShippedStoryAreSound()
    {
        // This is what gives the broken cases their meaning: the tiny story has no problems of its
        // own, so what a case finds comes from its edit.
        Assert.Empty(StoryChecker.Check(Load(Files()), shippedRules: false));
        // A path of exactly the permitted length must pass, while the chain of 12 nodes among the
        // cases must fail; together they pin the limit from both sides.
        Assert.Empty(StoryChecker.Check(Load(Files(Chain(StoryLimits.MaxPartnerNodes))), shippedRules: false));

        var shipped = StoryChecker.Run(StoryLoader.LoadDirectory(ShippedDirectory), shippedRules: true);
        Assert.True(shipped.IsSound, string.Join('\n', shipped.Problems));
        // The longest path is set to 0 on both sides to leave it out of the record comparison; the
        // next assertion holds it to a range instead, so a rewrite may change it within the limit.
        Assert.Equal(StoryRules.Totals with { LongestPath = 0 }, shipped.Totals with { LongestPath = 0 });
        Assert.InRange(shipped.Totals.LongestPath, 1, StoryLimits.MaxPartnerNodes);
    }

    [Fact]
    public void TheTinyStoryFailsTheShippedRulesOnly()
    {
        // The same files pass with the flag off, so the problems found here come from the rules
        // that the flag turns on.
        var problems = StoryChecker.Check(Load(Files()), shippedRules: true);
        Assert.Contains(problems, p => p.Code == StoryCodes.StoryTotals);
        // The tiny story's stage1 is well formed but does not agree with the shipped stage table.
        Assert.Contains(problems, p => p.Code == StoryCodes.StageTable && p.Key == "stage1");
    }

    [Fact]
    public void CodesAreUniqueAndFollowTheCatalogueForm()
    {
        // GetRawConstantValue throws for a field that is not a constant, so a public static field
        // in StoryCodes has to be a const string for this test to pass.
        var codes = typeof(StoryCodes).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetRawConstantValue()!).ToList();
        // Two names that share a code would make the counts differ.
        Assert.Equal(codes.Count, codes.Distinct().Count());
        // A code is HJ followed by three digits, the first from 1 to 3, so HJ100 to HJ399 are
        // accepted.
        Assert.All(codes, c => Assert.Matches("^HJ[1-3][0-9]{2}$", c));
    }

    /// <summary>
    /// Builds a case checked with the shipped rules off, as the tiny story would break them even
    /// without an edit.
    /// </summary>
    private static Case Generic(Func<List<(string File, string Text)>> files, string code, string key, string? says = null) => new(files, false, code, key, says);

    /// <summary>
    /// Builds a case checked with the shipped rules on; its files start from the shipped story,
    /// which passes them unedited.
    /// </summary>
    private static Case Shipped(Func<List<(string File, string Text)>> files, string code, string key, string? says = null) => new(files, true, code, key, says);

    /// <summary>Stage 0 as one straight path of <paramref name="nodes"/> nodes.</summary>
    private static string Chain(int nodes)
    {
        // The header has to agree with the nodes written below, or the checker would report more
        // than the path's length. Chain(12) declares 12 nodes and the suffixes 1-11, because the
        // first node's key, stage0, has no suffix. At least two nodes are needed for a proper
        // range.
        var text = $"stage: 0\ntitle: 長話\npartner: 1 相手\nplayer: 2\nminigame: 0\nshape: {nodes} nodes, 1 clear, 0 fail\nsuffixes: 1-{nodes - 1}\n";
        for (var i = 0; i < nodes; i++)
        {
            var key = i == 0 ? "stage0" : $"stage0_{i}";
            // Each node but the last has one answer leading to the next, and the last ends the
            // stage as cleared, which matches the single clear in the header.
            text += i == nodes - 1 ? $"\n[{key}]\nmsg: おわり\nend: clear\n" : $"\n[{key}]\nmsg: {i}\na0: うん -> stage0_{i + 1}\n";
        }

        return text;
    }
}
