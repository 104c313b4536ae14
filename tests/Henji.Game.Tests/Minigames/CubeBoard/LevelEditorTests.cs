using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Input;
using Henji.Engine.Testing;
using Henji.Engine.UI;
using Henji.Game.Minigames.CubeBoard;

namespace Henji.Game.Tests.Minigames.CubeBoard;

public sealed class LevelEditorTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "henji-editor-" + Guid.NewGuid().ToString("N"));
    private readonly Runtime rt = new();
    private readonly PointerPlayer player;

    public LevelEditorTests()
    {
        rt.Services.Set(new LevelEditorFolder(folder));
        rt.Screens.Add(LevelEditorScreen.Definition());
        rt.OpenScreenNow(LevelEditorScreen.Name);
        player = new PointerPlayer(rt);
        player.Wait(0.05f);
    }

    public void Dispose()
    {
        rt.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    private LevelCreator Editor => rt.FindComponent<LevelCreator>()!;

    private GameObject CellAt(int column, int row) => Editor.Inputs[column, row]!.GameObject;

    /// <summary>Drags the slider's handle to the place of a value.</summary>
    private void SlideTo(string slider, int value)
    {
        var s = player.Visible(slider).Require<Slider>();
        var r = s.GameObject.Rect.Rect;
        var x = r.X + (r.Width * (value - s.MinValue) / (s.MaxValue - s.MinValue));
        player.Drag(player.Reachable(player.Visible(slider).Find("Handle")!), new Vector2(x, r.Y + (r.Height / 2)));
        Assert.Equal(value, s.Value);
    }

    private void Save(string number)
    {
        player.Tap("LevelNumberBox");
        player.Type(number);
        player.Tap("SaveButton");
    }

    private string Status => player.Visible("Status").Require<Label>().Text;

    [Fact]
    public void ClicksNumberTheCellsAndAFourByThreeGridIsSavedAsTheGameReadsIt()
    {
        SlideTo("XSlider", 4);
        SlideTo("YSlider", 3);
        Assert.Equal("4", player.Visible("XSlider").Find("Label")!.Require<Label>().Text);
        player.Tap("CreateButton");
        Assert.Equal((4, 3), (Editor.XSize, Editor.YSize));

        // A snake over nine of the twelve cells, from the lower left; the top row's last three stay empty.
        var order = new[] { (0, 0), (1, 0), (2, 0), (3, 0), (3, 1), (2, 1), (1, 1), (0, 1), (0, 2) };
        foreach (var (c, r) in order)
        {
            player.Tap(CellAt(c, r));
        }

        // A second click on a numbered cell leaves its number.
        player.Tap(CellAt(0, 0));
        Assert.Equal("1", Editor.Inputs[0, 0]!.Text);
        Assert.Equal(10, Editor.StartCount);

        Save("12");
        var path = Path.Combine(folder, "Level12.json");
        Assert.Equal(path, Editor.LastSaved);
        var text = File.ReadAllText(path);
        Assert.Equal("{\"level\":[\"1-2-3-4\",\"8-7-6-5\",\"9-0-0-0\"]}", text);
        Assert.Contains(path, Status, StringComparison.Ordinal);
        Assert.Contains("解ける", Status, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.Equal(1, rt.Settings.GetInt("l"));

        var check = CubeLevelCheck.Check(new CubeLevelSource(folder).Load(12));
        Assert.Equal(9, check.Path!.Count);
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("1/2")]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("0")]
    [InlineData("000")]
    [InlineData("-1")]
    [InlineData("１")]
    public void ANameThatIsNotALevelNumberIsRefusedAndNothingIsWritten(string number)
    {
        player.Tap(CellAt(0, 0));
        Save(number);
        Assert.Null(Editor.LastSaved);
        Assert.False(Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any());
        Assert.Contains("1〜999", Status, StringComparison.Ordinal);
    }

    [Fact]
    public void SavingAgainReplacesTheFileWhole()
    {
        player.Tap(CellAt(0, 0));
        Save("3");
        player.Tap("CreateButton");
        player.Tap(CellAt(1, 1));
        player.Tap("SaveButton");
        Assert.Equal("{\"level\":[\"0-0-0\",\"0-1-0\",\"0-0-0\"]}", File.ReadAllText(Path.Combine(folder, "Level3.json")));
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void AnUnsolvableLevelIsSavedWithAWarningInJapaneseThatSaysWhatIsWrong()
    {
        player.Tap(CellAt(0, 0));
        player.Tap(CellAt(2, 0));
        Save("5");
        Assert.True(File.Exists(Path.Combine(folder, "Level5.json")));
        Assert.Contains(LevelEditorAdvice.Unsolvable(false), Status, StringComparison.Ordinal);
        Assert.Contains("すべてのキューブを一度ずつ通る道がありません", Status, StringComparison.Ordinal);
        Assert.DoesNotContain("no path", Status, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("1000")]
    [InlineData("99999")]
    public void ANumberOutOfRangeIsRefusedWholeNotCutShort(string number)
    {
        player.Tap(CellAt(0, 0));
        Save(number);
        Assert.Null(Editor.LastSaved);
        Assert.False(Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any());
        Assert.Contains($"「{number}」は範囲の外です", Status, StringComparison.Ordinal);
    }

    [Fact]
    public void ALevelFileAlreadyThereIsReplacedOnlyWhenTheDesignerSaysSo()
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "Level7.json");
        const string previous = "{\"level\":[\"1-2\"]}";
        File.WriteAllText(path, previous);
        player.Tap(CellAt(0, 0));

        // "07" names level 7: the editor asks, and keeping it leaves the file as it was.
        Save("07");
        Assert.True(player.Visible("OverwritePanel").ActiveSelf);
        Assert.Contains("Level7.json はもうあります", player.Visible("Question").Require<Label>().Text, StringComparison.Ordinal);
        player.Tap("KeepButton");
        Assert.Null(rt.Find("OverwritePanel"));
        Assert.Equal(previous, File.ReadAllText(path));
        Assert.Null(Editor.LastSaved);
        Assert.Contains("保存をやめました", Status, StringComparison.Ordinal);

        // Asked again and answered yes, with a click that comes and goes in one frame over a cell
        // behind the question: replaced, and that cell is not numbered.
        player.Tap("SaveButton");
        var button = PointerPlayer.CentreOf(player.Visible("OverwriteButton"));
        var behind = Editor.Inputs.Cast<TextInput>().First(i => i.GameObject.Rect.Rect.Contains(button));
        rt.Frame(0.01f, new InputState { Pointer = button, PointerPressed = true, PointerReleased = true });
        Assert.Equal("0", behind.Text);
        Assert.Equal(path, Editor.LastSaved);
        Assert.Equal("{\"level\":[\"1-0-0\",\"0-0-0\",\"0-0-0\"]}", File.ReadAllText(path));
        player.Tap(CellAt(1, 0));
        player.Tap("SaveButton");
        Assert.Null(rt.Find("OverwritePanel"));
        Assert.Equal("{\"level\":[\"1-2-0\",\"0-0-0\",\"0-0-0\"]}", File.ReadAllText(path));
    }

    [Fact]
    public void GameSkipsADesignersLevelThatCannotBeSolvedAndSaysSoInTheLog()
    {
        player.Tap(CellAt(0, 0));
        player.Tap(CellAt(2, 0));
        Save("7");
        var memory = new Henji.Engine.Logging.MemoryLogSink();
        var log = new Henji.Engine.Logging.Log();
        log.AddSink(memory);
        using var game = new Runtime(null, log);
        game.Settings.SetInt("Level", 6);
        game.Services.Set(new CubeLevelSource(folder, CubeFixture.ShippedFolder));
        CubeBoardScreens.Register(game);

        // Seven files, six boards done: level 7 is due, cannot be solved, and level 1 comes instead.
        Assert.Equal(1, CubeBoardScreens.GameLevel(game));
        Assert.Contains(memory.Lines, l => l.Message.Contains("skips Level7.json", StringComparison.Ordinal) && l.Message.Contains(CubeLevelCodes.Unsolvable, StringComparison.Ordinal));
        game.OpenScreenNow(CubeBoardScreens.GameScreen);
        game.Frame(0.01f);
        Assert.NotNull(game.FindComponent<GameController>());
    }

    [Fact]
    public void ALevelMadeInTheEditorIsPlayedInGame()
    {
        // An L of five cells: start at the lower left, up two, right two.
        foreach (var (c, r) in new[] { (0, 0), (0, 1), (0, 2), (1, 2), (2, 2) })
        {
            player.Tap(CellAt(c, r));
        }

        Save("7");
        using var game = new Runtime();
        game.Settings.SetInt("Level", 6);
        game.Services.Set(new CubeLevelSource(folder, CubeFixture.ShippedFolder));
        game.Screens.Add(new Henji.Engine.Screens.ScreenDefinition("Menu", r => r.CreateObject("MenuRoot")));
        CubeBoardScreens.Register(game);
        Assert.Equal(7, CubeBoardScreens.GameLevel(game));
        game.OpenScreenNow(CubeBoardScreens.GameScreen);
        var play = new PointerPlayer(game);
        play.Wait(0.02f);
        play.Trace([.. new[] { (0, 0), (0, 1), (0, 2), (1, 2), (2, 2) }.Select(c => play.Visible($"{c.Item1} {c.Item2}"))]);
        play.Wait(1.6f);
        Assert.NotNull(game.Find("GameClearPanel"));
        Assert.Equal(7, game.Settings.GetInt("Level"));
    }
}
