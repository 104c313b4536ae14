using System.Text.Json;
using Henji.Engine.Time;
using Henji.Game.Story;
using Henji.Game.Story.Tools;

namespace Henji.Game.Tests.Story.Tools;

public sealed class StoryCommandsTests
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content", "story");

    [Fact]
    public void CheckPassesTheShippedStory()
    {
        // The leading word "story" is optional; other tests leave it out.
        var (code, output) = Run("", "story", "check");
        Assert.True(code == 0, output);
        var lines = output.TrimEnd().Split('\n');
        Assert.Single(lines);
        // The totals fit together: 367 choice and 179 end nodes make 546, 82 clear and 97 fail
        // make 179, and 8 next and 59 single make 67. An edit to the story that adds or removes
        // nodes changes this line.
        Assert.StartsWith("51 stages, 546 nodes (367 choice, 179 end: 82 clear, 97 fail), 67 without a second answer (8 next, 59 single), 0 without a first answer", lines[0]);
        Assert.EndsWith("no problems", lines[0]);
    }

    [Fact]
    public void CheckListsEachProblemThenTheTotalsAndFails()
    {
        // The story is broken in a temporary copy, so the files the other tests read stay whole.
        var dir = Directory.CreateTempSubdirectory("henji-story-");
        try
        {
            foreach (var path in Directory.GetFiles(Shipped, "stage*.txt"))
            {
                File.Copy(path, Path.Combine(dir.FullName, Path.GetFileName(path)));
            }

            var stage7 = Path.Combine(dir.FullName, "stage07.txt");
            // Each link to stage7_12 now names stage7_13, which is not in the stage. That one
            // change gives two kinds of problem: HJ201 at the answer with the bad link, and HJ204
            // at stage7_12, which no answer leads to any more.
            File.WriteAllText(stage7, File.ReadAllText(stage7).Replace("-> stage7_12", "-> stage7_13", StringComparison.Ordinal));
            var output = new StringWriter { NewLine = "\n" };
            var code = StoryCommands.Run(["check"], output, new StringReader(""), dir.FullName);
            var lines = output.ToString().TrimEnd().Split('\n');
            Assert.Equal(1, code);
            Assert.Contains(lines, l => l.StartsWith("HJ201 stage07.txt:14 stage7_1: ", StringComparison.Ordinal) && l.Contains("did you mean stage7_12?", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.StartsWith("HJ204 stage07.txt:", StringComparison.Ordinal) && l.Contains(" stage7_12: ", StringComparison.Ordinal));
            // Every line but the last is one problem, so four lines of output must end in "; 3
            // problems".
            Assert.EndsWith($"; {lines.Length - 1} problems", lines[^1]);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void JsonHoldsTheTablesAsTheGameBuildsThem()
    {
        var clock = new FixedLocalClock(ChatFixture.BuiltAt);
        var output = new StringWriter();
        Assert.Equal(0, StoryCommands.Run(["story", "export", "--format", "json"], output, new StringReader(""), Shipped, clock));
        using var json = JsonDocument.Parse(output.ToString());
        var stages = json.RootElement.GetProperty("stages").EnumerateArray().ToList();
        var chats = json.RootElement.GetProperty("chats").EnumerateArray().ToList();

        GameData.Reset();
        GameData.Configure(Shipped, clock);
        try
        {
            Assert.Equal(GameData.StageData.Count, stages.Count);
            for (var id = 0; id < stages.Count; id++)
            {
                var s = stages[id];
                var want = GameData.StageData["stage" + id];
                Assert.Equal((id, "stage" + id, want.Title, want.PartnerSpriteId, want.PartnerName, want.PlayerSpriteId, want.PlayerName, GameData.MinigameOrder[id]), (s.GetProperty("id").GetInt32(), s.GetProperty("key").GetString(), s.GetProperty("title").GetString(), s.GetProperty("partnerSpriteID").GetInt32(), s.GetProperty("partnerName").GetString(), s.GetProperty("playerSpriteID").GetInt32(), s.GetProperty("playerName").GetString(), s.GetProperty("minigame").GetInt32()));
            }

            // The game's table lists its nodes in the order they were added.
            Assert.Equal(GameData.ChatData.Keys, chats.Select(c => c.GetProperty("key").GetString()!));
            foreach (var c in chats)
            {
                var want = GameData.ChatData[c.GetProperty("key").GetString()!];
                Assert.Equal((want.Message, want.Answer0, want.Answer1, want.NextId0, want.NextId1, want.EndOfChatFlag, want.ClearFlag), (c.GetProperty("message").GetString(), c.GetProperty("answer0").GetString(), c.GetProperty("answer1").GetString(), c.GetProperty("nextID0").GetString(), c.GetProperty("nextID1").GetString(), c.GetProperty("EndOfChatFlag").GetBoolean(), c.GetProperty("ClearFlag").GetBoolean()));
            }
        }
        finally
        {
            GameData.Reset();
        }

        var byKey = chats.ToDictionary(c => c.GetProperty("key").GetString()!);
        Assert.Equal("2025年ですけど", byKey["stage26"].GetProperty("answer0").GetString());
        Assert.Equal("9時5分です", byKey["stage38_1"].GetProperty("answer1").GetString());
        Assert.Equal(47, stages[50].GetProperty("minigame").GetInt32());
        Assert.Contains("<sprite=3>", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void DotDrawsAGraphPerStageWithColouredEnds()
    {
        var (code, output) = Run("", "export", "--format", "dot");
        Assert.Equal(0, code);
        // Splitting removes the keyword, so each piece starts with the quoted stage name. Text
        // before the first graph would count as a piece of its own and break the total of 51.
        var graphs = output.Split("digraph ", StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(51, graphs.Length);
        var stage0 = graphs[0];
        Assert.Contains("\"stage0_F\" [label=\"stage0_F\\nわかった、お大事にな\", fillcolor=palegreen]", stage0, StringComparison.Ordinal);
        // Long messages wrap after 16 characters: the first line ends at だ, and ろ！ goes on the
        // next. The double backslash stands for the two characters \n in the DOT text, not for a
        // real line break.
        Assert.Contains("\"stage0_E\" [label=\"stage0_E\\n見てただけか！遅刻することないだ\\nろ！\", fillcolor=lightcoral]", stage0, StringComparison.Ordinal);
        Assert.Contains("\"stage0\" -> \"stage0_A\" [label=\"もうすぐつきます\"]", stage0, StringComparison.Ordinal);
        // The closing quote is part of the search text, so only the graph with exactly this name
        // matches.
        var stage31 = graphs.Single(g => g.StartsWith("\"stage31\"", StringComparison.Ordinal));
        Assert.Contains("\"stage31_2\" -> \"gameover\"", stage31, StringComparison.Ordinal);
        Assert.Contains("\"gameover\" [label=\"gameover\", shape=octagon, fillcolor=red", stage31, StringComparison.Ordinal);
        var stage16 = graphs.Single(g => g.StartsWith("\"stage16\"", StringComparison.Ordinal));
        Assert.Contains("\"stage16_6\" -> \"stage16_10\" [style=dashed", stage16, StringComparison.Ordinal);
        Assert.Contains("\"stage41_4\" [label=", graphs.Single(g => g.StartsWith("\"stage41\"", StringComparison.Ordinal)), StringComparison.Ordinal);
        // The gameover node is drawn only where a stage jumps to it, as stage 31 does and stage 0
        // does not.
        Assert.DoesNotContain("gameover", graphs[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row holds the stage argument, the typed input, the exit code and pieces of text the
    /// output must contain. A stage can be given as "0" or as "stage16". Typed keys count from 1,
    /// so 1, 1, 1, 2 is the path 0, 0, 0, 1 through the buttons. Losing a stage still exits with 0;
    /// running out of input exits with 1.
    /// </summary>
    public static TheoryData<string, string, int, string[]> Plays => new()
    {
        // Answers 1, 1, 1, 2 of stage 0; a wrong key is asked again.
        { "0", "1\n3\n1\n1\n2\n", 0, ["上司: 仕事始まったぞ、どこにいるんだ？", "  1) もうすぐつきます", "  2) 今から家を出ます", "type 1 or 2 (or q to stop)", "you: 一応、病院行ってきます", "上司: わかった、お大事にな", "-- clear [stage0_F]"] },
        // A partner who goes on by himself, then a node with one answer.
        { "stage16", "1\n2\n2\n", 0, ["みさき: ある！\nみさき: 当ててね！ヒントは、黄色くてふわふわ！", "you: ひよこ！", "you: ひよこにケチャップ…？", "-- fail [stage16_9]"] },
        // The player opens, and an answer fails at once.
        { "31", "1\n1\n1\n", 0, ["you: すみません、泉に斧を落としました", "you: ぐああああああ", "-- game over"] },
        { "6", "", 1, ["ゲーム機、1万円でゆずるよ！\n", "-- stopped"] },
        { "51", "", 2, ["there is no stage \"51\"; stages run from 0 to 50"] },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void PlayReadsAStageInTheTerminal(string stage, string input, int exit, string[] shows)
    {
        var (code, output) = Run(input, "play", stage);
        Assert.True(code == exit, output);
        // Each piece only has to occur somewhere; their order is not checked.
        Assert.All(shows, s => Assert.Contains(s, output, StringComparison.Ordinal));
    }

    /// <summary>
    /// The usage text appears in every case, and only the exit code tells a request for help from a
    /// mistake. The row with just a 2 passes no arguments at all.
    /// </summary>
    [Theory]
    [InlineData(0, "--help")]
    [InlineData(2)]
    [InlineData(2, "export", "--format", "xml")]
    [InlineData(2, "play")]
    [InlineData(2, "lint")]
    public void HelpAndWrongCommandsShowTheUsage(int exit, params string[] args)
    {
        var (code, output) = Run("", args);
        Assert.Equal(exit, code);
        Assert.Contains("henji story export --format json|dot", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The line ending is fixed to "\n", so expected texts that span lines match on each platform.
    /// When the given input is used up, the command sees the end of input, as with a closed
    /// terminal.
    /// </summary>
    private static (int Code, string Output) Run(string input, params string[] args)
    {
        var output = new StringWriter { NewLine = "\n" };
        var code = StoryCommands.Run(args, output, new StringReader(input), Shipped, new FixedLocalClock(ChatFixture.BuiltAt));
        return (code, output.ToString());
    }
}
