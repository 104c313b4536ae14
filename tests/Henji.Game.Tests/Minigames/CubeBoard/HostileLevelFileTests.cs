/*
 * Puts the level reader, the solver and the editor's save under strain. Huge texts must be
 * abandoned early with few problems recorded; large boards must be solved or refuted without the
 * solver giving up, and each returned path is checked independently by AssertIsAPath. Random
 * boards come from a fixed seed, either walked, and so solvable by construction, or scattered. The
 * last test drives the real editor screen over a folder holding planted symbolic links.
 */
using System.Text;
using Henji.Engine.Core;
using Henji.Engine.Testing;
using Henji.Engine.UI;
using Henji.Game.Content;
using Henji.Game.Minigames.CubeBoard;

namespace Henji.Game.Tests.Minigames.CubeBoard;

/// <summary>Level files and folders that fight back: huge files, hard boards and links planted beside a save.</summary>
public sealed class HostileLevelFileTests : IDisposable
{
    /// <summary>
    /// Created with the test object, and xUnit makes a new object for each test case, so cases
    /// never share files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("henji-levels").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    public static TheoryData<string, int> HugeFiles => new()
    {
        { "rows", 100_000 },
        { "nested", 100_000 },
        { "wide", 1 },
    };

    [Theory]
    [MemberData(nameof(HugeFiles))]
    public async Task AHugeLevelFileStopsAtTheFirstRowPastTheLargestBoard(string what, int count)
    {
        var text = new StringBuilder("{\"level\":[\n");
        for (var i = 0; i < count; i++)
        {
            // Only the first row holds a 1, so no second start is reported before the size limit.
            // The nested rows are not text and each may add its own problem, while the wide case
            // is a single row of 200,001 cells.
            text.Append(what switch
            {
                "rows" => i == 0 ? "\"1-2-3-4-5-6-7-8-9\",\n" : "\"0-2-3-4-5-6-7-8-9\",\n",
                "nested" => "[[1],[2,[3]]],\n",
                _ => "\"1" + string.Concat(Enumerable.Repeat("-2", 200_000)) + "\"\n",
            });
        }

        text.Append("]}");
        var problems = new List<ContentProblem>();

        // A guard for a hang only: the file is read in one pass, the guard is far beyond it.
        var details = await Task.Run(() => CubeLevelReader.Read("Level9.json", text.ToString(), problems)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Null(details);
        var tooBig = Assert.Single(problems, p => p.Code == CubeLevelCodes.TooBig);
        Assert.Equal(what == "wide" ? 2 : 2 + CubeLevelReader.MaxSide, tooBig.Line);
        // At most one problem for each row inside the limit plus the size problem itself. A reader
        // that went on to the end would collect far more from the nested rows.
        Assert.InRange(problems.Count, 1, CubeLevelReader.MaxSide + 1);
    }

    /// <summary>Every cube of a full board of the given size, with the start at (column, row).</summary>
    private static string[] FullBoard(int columns, int rows, int startColumn, int startRow) =>
        [.. Enumerable.Range(0, rows).Select(r => new string([.. Enumerable.Range(0, columns).Select(c => c == startColumn && r == startRow ? 'P' : '1')]))];

    /// <summary>
    /// A valid path has as many steps as there are cubes, repeats none, begins on P and moves one
    /// cell sideways or up and down each time. Codes are indexed row first, while path entries are
    /// (column, row).
    /// </summary>
    private static void AssertIsAPath(string[] codes, List<(int Column, int Row)> path)
    {
        var cubes = codes.SelectMany((row, r) => row.Select((ch, c) => (ch, c, r))).Where(x => x.ch != '0').Select(x => (x.c, x.r)).ToHashSet();
        Assert.Equal(cubes.Count, path.Count);
        Assert.Equal(cubes.Count, path.Distinct().Count());
        Assert.Equal('P', codes[path[0].Row][path[0].Column]);
        Assert.All(path, cube => Assert.Contains(cube, cubes));
        for (var i = 1; i < path.Count; i++)
        {
            Assert.Equal(1, Math.Abs(path[i].Column - path[i - 1].Column) + Math.Abs(path[i].Row - path[i - 1].Row));
        }
    }

    /// <summary>
    /// Colour the cells like a chessboard: each step changes colour. The 11 x 11 board has 61 cells
    /// of one colour and 60 of the other, and (5, 5) is on the larger, so a full path is possible
    /// there.
    /// </summary>
    [Theory]
    [InlineData(12, 12, 6, 6)]
    [InlineData(12, 12, 5, 5)]
    [InlineData(12, 11, 5, 5)]
    [InlineData(11, 11, 5, 5)]
    [InlineData(12, 12, 0, 0)]
    public void AFullBoardStartedAnywhereInsideIsSolved(int columns, int rows, int column, int row)
    {
        var codes = FullBoard(columns, rows, column, row);
        var path = CubeLevelSolver.Solve(codes, out var gaveUp);
        Assert.False(gaveUp);
        AssertIsAPath(codes, path!);
    }

    [Fact]
    public void AFullOddBoardStartedOnTheMinorColourIsRefutedWithoutASearch()
    {
        // Here 5 + 4 is odd, so the start is on the colour with 60 cells. A path over 121 cells
        // needs 61 of its starting colour, so none exists, and gaveUp must stay false because this
        // is a proof.
        var path = CubeLevelSolver.Solve(FullBoard(11, 11, 5, 4), out var gaveUp);
        Assert.Null(path);
        Assert.False(gaveUp);
    }

    /// <summary>
    /// Boards as the editor makes them: a designer's walk over a 12 x 12 grid (every cube joined to
    /// the last), or cells clicked anywhere. Each is decided: solved with a real path, or refuted.
    /// </summary>
    [Fact]
    public void EveryBoardTheEditorCanMakeIsDecided()
    {
        // The fixed seed makes the same 300 boards each run. All boards draw from one sequence, so
        // a failing board can be rebuilt only by making those before it too.
        var random = new Random(21);
        var solved = 0;
        for (var board = 0; board < 300; board++)
        {
            var codes = MakeBoard(random, board);
            var path = CubeLevelSolver.Solve(codes, out var gaveUp);
            Assert.False(gaveUp, $"board {board}:\n" + string.Join('\n', codes));
            // Two boards in three are walked, and the walk itself is a path through every cube, so
            // the solver has to find one.
            if (board % 3 != 2)
            {
                Assert.NotNull(path);
            }

            if (path != null)
            {
                AssertIsAPath(codes, path);
                solved++;
            }
        }

        // The 200 walked boards give the lower bound; the 100 scattered ones may or may not add to
        // it.
        Assert.InRange(solved, 200, 300);
    }

    internal static string[] MakeBoard(Random random, int board) => board % 3 == 2 ? ScatteredBoard(random) : WalkedBoard(random);

    private static string[] WalkedBoard(Random random)
    {
        var cells = new char[12, 12];
        for (var c = 0; c < 12; c++)
        {
            for (var r = 0; r < 12; r++)
            {
                cells[c, r] = '0';
            }
        }

        var (x, y) = (random.Next(12), random.Next(12));
        cells[x, y] = 'P';
        // Between 40 and 143 cells are aimed for, the start included, which is why the steps count
        // from 1.
        var length = random.Next(40, 144);
        for (var step = 1; step < length; step++)
        {
            var ways = new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) }
                .Where(p => p.Item1 is >= 0 and < 12 && p.Item2 is >= 0 and < 12 && cells[p.Item1, p.Item2] == '0')
                .ToArray();
            // The walk has boxed itself in. Stopping short is harmless, since the cells laid so
            // far still form a path.
            if (ways.Length == 0)
            {
                break;
            }

            (x, y) = ways[random.Next(ways.Length)];
            cells[x, y] = '1';
        }

        return Rows(cells);
    }

    private static string[] ScatteredBoard(Random random)
    {
        var cells = new char[12, 12];
        var fill = 0.6 + (random.NextDouble() * 0.4);
        for (var c = 0; c < 12; c++)
        {
            for (var r = 0; r < 12; r++)
            {
                cells[c, r] = random.NextDouble() < fill ? '1' : '0';
            }
        }

        // Placed after the filling, over a cube or an empty cell alike, so the board has exactly
        // one start.
        cells[random.Next(12), random.Next(12)] = 'P';
        return Rows(cells);
    }

    /// <summary>
    /// The grid is indexed column first but level rows are strings across the columns, so this
    /// swaps the order.
    /// </summary>
    private static string[] Rows(char[,] cells) =>
        [.. Enumerable.Range(0, 12).Select(r => new string([.. Enumerable.Range(0, 12).Select(c => cells[c, r])]))];

    [Fact]
    public void TheEditorsSaveNeverFollowsALinkPlantedAsItsTemporaryFile()
    {
        var levels = Path.Combine(folder, "levels");
        var outside = Path.Combine(folder, "outside.txt");
        Directory.CreateDirectory(levels);
        File.WriteAllText(outside, "mine");
        File.CreateSymbolicLink(Path.Combine(levels, "Level3.json.tmp"), outside);
        // This link points to a file that does not exist, so a write through it would show up as
        // new.txt; the link above would show as a changed outside.txt.
        File.CreateSymbolicLink(Path.Combine(levels, "Level34.json.tmp"), Path.Combine(folder, "new.txt"));

        using var rt = new Runtime();
        rt.Services.Set(new LevelEditorFolder(levels));
        rt.Screens.Add(LevelEditorScreen.Definition());
        rt.OpenScreenNow(LevelEditorScreen.Name);
        var player = new PointerPlayer(rt);
        player.Wait(0.05f);
        player.Tap("CreateButton");
        var editor = rt.FindComponent<LevelCreator>()!;
        player.Tap(editor.Inputs[0, 0]!.GameObject);
        player.Tap(editor.Inputs[1, 0]!.GameObject);
        foreach (var number in new[] { "3", "34" })
        {
            player.Tap("LevelNumberBox");
            // Only the last character is typed, because the box still holds the 3 from the first
            // round: adding 4 makes 34.
            player.Type(number[^1..]);
            player.Tap("SaveButton");
            var saved = Path.Combine(levels, $"Level{number}.json");
            Assert.Equal(saved, editor.LastSaved);
            Assert.Contains("\"level\"", File.ReadAllText(saved), StringComparison.Ordinal);
            // The saved level must be a plain file, not the planted link moved to the final name.
            Assert.Null(new FileInfo(saved).LinkTarget);
        }

        Assert.Equal("mine", File.ReadAllText(outside));
        Assert.False(File.Exists(Path.Combine(folder, "new.txt")));
        Assert.Equal(2, Directory.GetFiles(levels, "*.json").Length);
        Assert.Equal(2, Directory.GetFileSystemEntries(levels, "*.tmp").Length);
    }
}
