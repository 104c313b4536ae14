/*
 * Checks cube levels from file text to solved path: turning rows into cell codes, finding cubes on
 * a board, reporting faults by code and line, and proving that a level has a path through every
 * cube. The reader adds its faults to a list the caller passes in and returns null for a broken
 * file; CubeLevelCheck then takes the loaded level and adds the solver's verdict.
 */
using Henji.Game.Content;
using Henji.Game.Minigames.CubeBoard;

namespace Henji.Game.Tests.Minigames.CubeBoard;

public sealed class CubeLevelTests
{
    /// <summary>
    /// Rows are split at dashes. Exactly "0" is an empty cell, exactly "1" is the start P, and
    /// other pieces, even empty ones, become a plain cube: "10-1-x-0" gives 1, P, 1, 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1-0", "2-3" }, new[] { "P0", "11" })]
    [InlineData(new[] { "1--2" }, new[] { "P11" })]
    [InlineData(new[] { "-1-" }, new[] { "1P1" })]
    [InlineData(new[] { "10-1-x-0" }, new[] { "1P10" })]
    [InlineData(new[] { "" }, new[] { "1" })]
    public void RowsBecomeCellCodes(string[] rows, string[] codes) =>
        Assert.Equal(codes, GameBoardCreator.CreateLevelDataToGenerate(rows));

    /// <summary>
    /// The expected value is (columns - 1) / 2, the middle of cells numbered from 0: four columns
    /// span 0 to 3, so 1.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 1f)]
    [InlineData(4, 1.5f)]
    [InlineData(7, 3f)]
    public void TheCameraStandsOverTheBoardsMiddle(int columns, float x) => Assert.Equal(x, GameBoardCreator.CameraX(columns));

    [Fact]
    public void TheBoardFindsCellsByPathNumberAndToldEveryToggle()
    {
        var board = new GameBoard(2, 2);
        Assert.Null(board.GetCubeWithId(1));
        Assert.Null(new GameBoard(0, 0).GetCubeWithId(0));
        var cube = new GameCube { CountNumber = 3 };
        board.AddGameCubes[1, 0] = cube;
        // This cube keeps its default number, and two places stay null, so the lookup has to pass
        // over both kinds.
        board.AddGameCubes[0, 1] = new GameCube();
        Assert.Same(cube, board.GetCubeWithId(3));
        Assert.Null(board.GetCubeWithId(2));

        var told = new List<(int, int, bool)>();
        board.OnCubeChanged += (c, r, on) => told.Add((c, r, on));
        board.Toggle(1, 1, false);
        board.Toggle(1, 1, true);
        // Repeating the same state still raises the event; listeners get three calls, not two.
        board.Toggle(1, 1, true);
        Assert.Equal([(1, 1, false), (1, 1, true), (1, 1, true)], told);
        Assert.True(board.Get(1, 1));
    }

    [Theory]
    [InlineData("{\"level\":[\"1-2\",\"0-", CubeLevelCodes.NotJson, 1)]
    [InlineData("{\n  \"level\": [\"1-2\",\n  oops]\n}", CubeLevelCodes.NotJson, 3)]
    [InlineData("[\"1-2\"]", CubeLevelCodes.NoLevel, 1)]
    [InlineData("{\"rows\":[\"1-2\"]}", CubeLevelCodes.NoLevel, 1)]
    [InlineData("{\"level\":\"1-2\"}", CubeLevelCodes.NoLevel, 1)]
    [InlineData("{\"level\":[\"1-2\", 3]}", CubeLevelCodes.NotText, 1)]
    [InlineData("{\"level\":[]}", CubeLevelCodes.Empty, 1)]
    [InlineData("{\"level\":[\"2-3\",\"0-4\"]}", CubeLevelCodes.NoStart, 1)]
    [InlineData("{\"level\":[\"1-2\",\"1-3\"]}", CubeLevelCodes.TwoStarts, 1)]
    [InlineData("{\n\"level\":[\n\"1-2-3\",\n\"0-4\"\n]}", CubeLevelCodes.UnevenRows, 4)]
    public void ABrokenFileGivesItsCodeAndLine(string text, string code, int line)
    {
        var problems = new List<ContentProblem>();
        Assert.Null(CubeLevelReader.Read("Level9.json", text, problems));
        var problem = Assert.Single(problems);
        Assert.Equal((code, line, "Level9.json"), (problem.Code, problem.Line, problem.File));
        Assert.StartsWith($"{code} Level9.json:{line}: ", problem.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingFileIsNamedWithWhereItWasLookedFor()
    {
        var load = new CubeLevelSource("/nonexistent/levels").Load(4);
        var problem = Assert.Single(load.Problems);
        Assert.Equal(CubeLevelCodes.Missing, problem.Code);
        Assert.Contains("Level4.json", problem.ToString(), StringComparison.Ordinal);
        Assert.Contains("/nonexistent/levels", problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheShippedLevelsAreSolvableAndGrow()
    {
        var results = CubeLevelCheck.CheckAll(new CubeLevelSource(CubeFixture.ShippedFolder));
        Assert.Equal(6, results.Count);
        Assert.All(results, r => Assert.Empty(r.Problems));
        var cells = results.Select(r => r.Path!.Count).ToList();
        Assert.Equal(cells.Order(), cells);
        // Sorted order alone would allow equal sizes; with no duplicates as well, each level must
        // have more cubes than the one before.
        Assert.Equal(cells.Count, cells.Distinct().Count());
        Assert.Equal(0, LevelCommands.Check(new CubeLevelSource(CubeFixture.ShippedFolder), TextWriter.Null));
    }

    /// <summary>
    /// In the first board the start stands between two cubes, so stepping to one cuts off the
    /// other. The second has four arms around the start, of which one can be visited, and the third
    /// has a gap.
    /// </summary>
    [Theory]
    [InlineData("{\"level\":[\"2-1-3\"]}")]
    [InlineData("{\"level\":[\"0-2-0\",\"3-1-4\",\"0-5-0\"]}")]
    [InlineData("{\"level\":[\"1-0-3\"]}")]
    public void ABoardWithoutAPathThroughEveryCubeIsRefused(string text)
    {
        var problems = new List<ContentProblem>();
        var details = CubeLevelReader.Read("Level7.json", text, problems);
        var result = CubeLevelCheck.Check(new CubeLevelLoad(7, "Level7.json", text, details, problems));
        Assert.Equal(CubeLevelCodes.Unsolvable, Assert.Single(result.Problems).Code);
    }
}
