/*
 * Drives the level editor screen as a designer would: set the sliders, create the grid, click
 * cells to number them, then type a level number and save. The tests share one running editor per
 * case, look its grid up afresh through LevelCreator, and judge the result by the file written and
 * the status text. The final test carries a saved level into a second Runtime and plays it to the
 * clear.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Testing;
using Henji.Engine.UI;
using Henji.Game.Minigames.CubeBoard;

namespace Henji.Game.Tests.Minigames.CubeBoard;

public sealed class LevelEditorTests : IDisposable
{
    /// <summary>
    /// Only a name at this point; nothing here creates the folder, so a test can tell whether a
    /// save wrote anything.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "henji-editor-" + Guid.NewGuid().ToString("N"));
    private readonly Runtime rt = new();
    private readonly PointerPlayer player;

    public LevelEditorTests()
    {
        // The folder is registered before the screen opens, so the editor works in it from the
        // start.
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
        // The handle's place is proportional to the value: on a slider from 2 to 10, the value 4
        // lies a quarter of the way along.
        var x = r.X + (r.Width * (value - s.MinValue) / (s.MaxValue - s.MinValue));
        player.Drag(player.Reachable(player.Visible(slider).Find("Handle")!), new Vector2(x, r.Y + (r.Height / 2)));
        // Stops the test here if the drag landed on another value, rather than later with a grid
        // of the wrong size.
        Assert.Equal(value, s.Value);
    }

    /// <summary>
    /// Typing adds to what the box already holds, so a second save under the same number taps
    /// SaveButton alone.
    /// </summary>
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
        // Nine cells took the numbers 1 to 9 and the repeated click used none up, so the next is
        // 10.
        Assert.Equal(10, Editor.StartCount);

        Save("12");
        var path = Path.Combine(folder, "Level12.json");
        Assert.Equal(path, Editor.LastSaved);
        var text = File.ReadAllText(path);
        // Rows are written from row 0 upwards. The snake turns at (3, 1) with 5 and runs back to
        // (0, 1) with 8, hence "8-7-6-5"; unclicked cells become 0.
        Assert.Equal("{\"level\":[\"1-2-3-4\",\"8-7-6-5\",\"9-0-0-0\"]}", text);
        Assert.Contains(path, Status, StringComparison.Ordinal);
        Assert.Contains("解ける", Status, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.Equal(1, rt.Settings.GetInt("l"));

        var check = CubeLevelCheck.Check(new CubeLevelSource(folder).Load(12));
        Assert.Equal(9, check.Path!.Count);
    }

    /// <summary>
    /// Digits alone are not enough: "000" is zero, and the last case is a full-width 1, which is
    /// refused although it is a Unicode digit.
    /// </summary>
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
        // Passes whether the folder was never made or exists but is empty.
        Assert.False(Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any());
        Assert.Contains("1〜999", Status, StringComparison.Ordinal);
    }

    [Fact]
    public void SavingAgainReplacesTheFileWhole()
    {
        player.Tap(CellAt(0, 0));
        Save("3");
        // A new grid starts numbering again from 1, so the old cell at (0, 0) must not appear in
        // the replaced file.
        player.Tap("CreateButton");
        player.Tap(CellAt(1, 1));
        player.Tap("SaveButton");
        Assert.Equal("{\"level\":[\"0-0-0\",\"0-1-0\",\"0-0-0\"]}", File.ReadAllText(Path.Combine(folder, "Level3.json")));
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void AnUnsolvableLevelIsSavedWithTheCheckersWord()
    {
        player.Tap(CellAt(0, 0));
        // Column 1 is left empty between the two cubes, so no single step joins them.
        player.Tap(CellAt(2, 0));
        Save("5");
        Assert.Contains(CubeLevelCodes.Unsolvable, Status, StringComparison.Ordinal);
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
        // The shipped set ends at level 6, so level 7 has to come from the editor's folder.
        game.Services.Set(new CubeLevelSource(folder, CubeFixture.ShippedFolder));
        game.Screens.Add(new Henji.Engine.Screens.ScreenDefinition("Menu", r => r.CreateObject("MenuRoot")));
        CubeBoardScreens.Register(game);
        Assert.Equal(7, CubeBoardScreens.GameLevel(game));
        game.OpenScreenNow(CubeBoardScreens.GameScreen);
        var play = new PointerPlayer(game);
        play.Wait(0.02f);
        play.Trace([.. new[] { (0, 0), (0, 1), (0, 2), (1, 2), (2, 2) }.Select(c => play.Visible($"{c.Item1} {c.Item2}"))]);
        // Gives the clear panel time to appear after the last cube is reached.
        play.Wait(1.6f);
        Assert.NotNull(game.Find("GameClearPanel"));
        Assert.Equal(7, game.Settings.GetInt("Level"));
    }
}
