/*
 * Feeds the story loader and checker with oversized, badly encoded and very long stories, and
 * requires a coded problem instead of a crash, a hang or a flood of memory. One test edits a tiny
 * valid story past a limit, one writes broken bytes to a temporary directory, and one generates a
 * stage of 50,000 nodes. The first and last also measure time and allocated bytes, since a correct
 * answer that took too much of either would still fail.
 */
using System.Diagnostics;
using System.Text;
using Henji.Engine.Time;
using Henji.Game.Story.Check;
using Henji.Game.Story.Script;
using Henji.Game.Story.Tables;
using static Henji.Game.Tests.Story.Check.TinyStory;

namespace Henji.Game.Tests.Story.Check;

/// <summary>Story files too big or mistyped: each is a coded problem at its line, found in bounded time and memory.</summary>
public sealed class HostileStoryTests
{
    /// <summary>
    /// A row holds a label for failures, the text to find in stage00.txt, its replacement, and the
    /// line where the problem must be reported. That line follows the layout of the tiny story, so
    /// adding a line there shifts the numbers here.
    /// </summary>
    public static TheoryData<string, string, string, int> OverLimits => new()
    {
        { "a stage number far past the last", "stage: 0", "stage: 10000000", 1 },
        { "a suffix range of millions", "suffixes: 1-4", "suffixes: 1-5000000", 7 },
        { "a message of two million characters", "msg: よかった", "msg: " + new string('あ', 2_000_000), 15 },
        { "an answer of a hundred thousand characters", "a0: はい -> stage0_1", "a0: " + new string('い', 100_000) + " -> stage0_1", 11 },
    };

    [Theory]
    [MemberData(nameof(OverLimits))]
    public void ALimitPassedIsACodedProblemAtItsLineFoundQuickly(string what, string find, string replace, int line)
    {
        // The counter covers the whole process and only grows, so the difference is everything
        // allocated during the work, freed or not. Two million characters take about 4 MB, so 200
        // MB still allows some fifty copies.
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var clock = Stopwatch.StartNew();
        var script = Load(Edit(Files(), "stage00.txt", find, replace));
        var problems = StoryChecker.Check(script, shippedRules: false);
        // The tables are built even though the script has a problem, and the length check below
        // shows that overlong text does not get into them. The fixed clock keeps the result
        // independent of the day of the run.
        var tables = StoryTables.Build(script, new FixedLocalClock(new DateTime(2026, 1, 1, 9, 0, 0, DateTimeKind.Local)));

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"{what}: {clock.Elapsed}");
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, 200L * 1024 * 1024);
        var found = Assert.Single(problems, p => p.Code == StoryCodes.OverLimit);
        Assert.Equal(("stage00.txt", line), (found.File, found.Line));
        Assert.All(tables.Chats, c => Assert.InRange(c.Chat.Message.Length + c.Chat.Answer0.Length, 0, StoryLimits.MaxMessageLength + StoryLimits.MaxAnswerLength));
    }

    [Fact]
    public void TextThatIsNotUtf8IsReportedWithItsLines()
    {
        var dir = Directory.CreateTempSubdirectory("henji-story").FullName;
        try
        {
            // A string cannot hold a broken UTF-8 byte, so a control character marks the spot and
            // is swapped after encoding. 0xC3 opens a two-byte character, but the byte after it
            // begins a new one, which makes the sequence invalid.
            var bad = Encoding.UTF8.GetBytes(Stage0.Replace("msg: ざんねん", "msg: ざん\u0001", StringComparison.Ordinal));
            var at = Array.IndexOf(bad, (byte)1);
            bad[at] = 0xC3;
            File.WriteAllBytes(Path.Combine(dir, "stage00.txt"), bad);
            File.WriteAllText(Path.Combine(dir, "stage01.txt"), Stage1 + string.Concat(Enumerable.Repeat("# \u0001\n", 8)).Replace('\u0001', 'X'));
            var many = File.ReadAllBytes(Path.Combine(dir, "stage01.txt"));
            for (var i = 0; i < many.Length; i++)
            {
                // 0xFF does not occur in valid UTF-8, so the eight appended comment lines all
                // become unreadable.
                many[i] = many[i] == (byte)'X' ? (byte)0xFF : many[i];
            }

            File.WriteAllBytes(Path.Combine(dir, "stage01.txt"), many);
            var problems = StoryChecker.Check(StoryLoader.LoadDirectory(dir), shippedRules: false).Where(p => p.Code == StoryCodes.InvalidText).ToList();

            // FindIndex counts from zero and problems count lines from one. The untouched text can
            // be searched because the swap did not change the number of lines.
            var line = Stage0.Split('\n').ToList().FindIndex(l => l.Contains("ざんねん", StringComparison.Ordinal)) + 1;
            Assert.Contains(problems, p => p.File == "stage00.txt" && p.Line == line);
            var inOne = problems.Where(p => p.File == "stage01.txt").ToList();
            // Past the limit a single closing entry counts the rest: with eight bad lines and "3
            // more", five are listed one by one.
            Assert.Equal(StoryLoader.MaxInvalidLinesReported + 1, inOne.Count);
            Assert.Contains("… and 3 more lines", inOne[^1].Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    public static TheoryData<string, string> BigStages => new()
    {
        { "a straight path", "straight" },
        { "a path that branches at every node", "branching" },
        { "a path that leads back to its start", "loop" },
        { "links that all miss", "missing" },
    };

    /// <summary>A generated stage of 50,000 nodes, checked on a thread with a small stack: a recursive search would overflow it.</summary>
    [Theory]
    [MemberData(nameof(BigStages))]
    public void AStageOfFiftyThousandNodesIsCheckedInBoundedTimeAndMemory(string what, string form)
    {
        // The same size serves all four forms, which differ only in how the nodes link.
        const int nodes = 50_000;
        var text = BigStage(nodes, form);
        StoryReport? report = null;
        long allocated = 0;
        var clock = Stopwatch.StartNew();
        // The allocation is measured inside the worker, so building the text is not counted. The
        // results are read only after Join has returned, when the worker has finished writing
        // them.
        var worker = new Thread(
            () =>
            {
                var before = GC.GetTotalAllocatedBytes(precise: true);
                report = StoryChecker.Run(StoryLoader.FromTexts([("stage00.txt", text)]), shippedRules: false);
                allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
            },
            maxStackSize: 256 * 1024);
        worker.Start();
        // The 60 s only keep a hanging check from blocking the run; the limit that counts is the
        // 20 s below.
        Assert.True(worker.Join(TimeSpan.FromSeconds(60)), $"{what}: the check did not end");

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"{what}: {clock.Elapsed}");
        Assert.InRange(allocated, 0, 1024L * 1024 * 1024);
        if (form == "missing")
        {
            // Each node but the last has one link to a key that does not exist, which gives 49,999
            // problems.
            Assert.Equal(nodes - 1, report!.Problems.Count(p => p.Code == StoryCodes.UndefinedLink));
            return;
        }

        var code = form == "loop" ? StoryCodes.Cycle : StoryCodes.PathTooLong;
        var found = Assert.Single(report!.Problems, p => p.Code == code);
        // The message must stay short even though the cycle or path it reports runs through 50,000
        // nodes.
        Assert.InRange(found.Message.Length, 1, 2000);
        if (form != "loop")
        {
            // In the branching form the longest path takes the first answer at every node and so
            // visits all of them. The number of different paths is far too great to try one by
            // one.
            Assert.Equal(nodes, report.Totals.LongestPath);
        }
    }

    /// <summary>
    /// Writes a stage as a chain of nodes. The first key has no suffix, so 50,000 nodes use
    /// suffixes 1 to 49,999, and the header has to agree with that.
    /// </summary>
    private static string BigStage(int nodes, string form)
    {
        var sb = new StringBuilder($"stage: 0\ntitle: 長話\npartner: 1 相手\nplayer: 2\nminigame: 0\nshape: {nodes} nodes, 1 clear, 0 fail\nsuffixes: 1-{nodes - 1}\n");
        string Key(int i) => i == 0 ? "stage0" : $"stage0_{i}";
        for (var i = 0; i < nodes; i++)
        {
            sb.Append($"\n[{Key(i)}]\nmsg: {i}\n");
            if (i == nodes - 1)
            {
                // The last node either ends the chat or links back to the first, which turns the
                // whole chain into one cycle.
                sb.Append(form == "loop" ? "a0: もう一度 -> stage0\n" : "end: clear\n");
            }
            else
            {
                sb.Append($"a0: うん -> {(form == "missing" ? $"stage0_x{i}" : Key(i + 1))}\n");
                if (form == "branching")
                {
                    // The second answer skips a node. Min keeps it inside the stage: from node
                    // 49,998 it would point to 50,000, so it goes to 49,999 like the first answer.
                    sb.Append($"a1: ううん -> {Key(Math.Min(i + 2, nodes - 1))}\n");
                }
            }
        }

        return sb.ToString();
    }
}
