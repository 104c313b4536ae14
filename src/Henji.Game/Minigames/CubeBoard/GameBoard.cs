namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// The board model: which cells are on the path (lit), indexed [column, row], and the cell
/// objects the board view made. Every <see cref="Toggle"/> is told to the listeners, also one
/// that leaves the cell as it was.
/// </summary>
public sealed class GameBoard
{
    public event Action<int, int, bool>? OnCubeChanged;

    public bool[,] Positions;
    public GameCube?[,] AddGameCubes;

    public GameBoard(int columns, int rows)
    {
        Columns = columns;
        Rows = rows;
        Positions = new bool[columns, rows];
        AddGameCubes = new GameCube?[columns, rows];
    }

    public int Rows { get; }

    public int Columns { get; }

    public void Toggle(int column, int row, bool on)
    {
        Positions[column, row] = on;
        OnCubeChanged?.Invoke(column, row, on);
    }

    public bool Get(int column, int row) => Positions[column, row];

    /// <summary>The cell whose place on the path is <paramref name="no"/>, or null.</summary>
    public GameCube? GetCubeWithId(int no)
    {
        if (Columns == 0)
        {
            return null;
        }

        GameCube? found = null;
        for (var c = 0; c < Columns; c++)
        {
            for (var r = 0; r < Rows; r++)
            {
                if (AddGameCubes[c, r] is { CountNumber: { } n } cube && n == no)
                {
                    found = cube;
                }
            }
        }

        return found;
    }

    public void ResetBoard()
    {
    }
}
