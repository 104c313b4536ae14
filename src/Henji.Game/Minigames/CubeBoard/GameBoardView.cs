/*
 * Turns the cell codes prepared by GameBoardCreator into cell objects and keeps them in step with
 * a GameBoard. GameController hands over a new board through BindToGameBoard, which subscribes to
 * the board's change event and fills two arrays with the same cubes. From then on each
 * GameBoard.Toggle comes back through HandleGameBoardChanged, which recolours the cube and passes
 * the point to GameController for the path line. The creator must have read its level before
 * binding.
 */
using System.Globalization;
using System.Numerics;
using Henji.Engine.Anim;
using Henji.Engine.Core;
using Henji.Game.Boot;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>Builds the cells from the level's cell codes and mirrors every change of the board on them.</summary>
public sealed class GameBoardView : Component
{
    /// <summary>
    /// Cells stand one world unit apart, so 0.86 leaves a gap of 0.14 units between neighbours.
    /// </summary>
    public const float CellSize = 0.86f;

    public GameObject? PlayerTemplate;
    public GameObject? CircleTemplate;
    public GameObject? EmptyTemplate;
    public GameBoard? GameBoard;
    public GameCube?[,] Cubes = new GameCube?[0, 0];
    public CubeBoardManager? CubeBoardManager;

    /// <summary>The object the cells are made under (the board's area of the screen).</summary>
    public GameObject? CellParent;

    public void BindToGameBoard(GameBoard gameBoard)
    {
        AnalyticsManager.CustomEvent(Runtime, "Level" + Runtime.Settings.GetInt(CubeBoardManager.LevelKey).ToString(CultureInfo.InvariantCulture));
        CubeBoardManager = CubeBoardManager.Instance;
        var color = CubeBoardManager?.CurrentColor ?? Henji.Engine.UI.Rgba.White;
        if (CubeBoardManager?.PathLine is { } line)
        {
            line.Color = color;
        }

        // Binding can happen again, so the earlier board is let go first; otherwise its toggles
        // would still reach this view.
        if (GameBoard != null)
        {
            GameBoard.OnCubeChanged -= HandleGameBoardChanged;
        }

        GameBoard = gameBoard;
        gameBoard.OnCubeChanged += HandleGameBoardChanged;
        foreach (var old in Cubes)
        {
            old?.GameObject.Destroy();
        }

        Cubes = new GameCube?[gameBoard.Columns, gameBoard.Rows];
        gameBoard.AddGameCubes = new GameCube?[gameBoard.Columns, gameBoard.Rows];
        var creator = Runtime.FindComponent<GameBoardCreator>();
        if (creator == null || CubeBoardManager == null)
        {
            Log.Error("cube board: the screen has no board creator or manager; no cells are made");
            return;
        }

        // Counted afresh from zero for each binding: the start and the cubes count, empty cells do
        // not, so a row "P10" adds 2.
        CubeBoardManager.CircleToCollect = 0;
        var camera = creator.Camera;
        var parent = CellParent ?? GameObject;
        // Both loops stop at the shorter of text and board, so an uneven row cannot index outside
        // the arrays; the cells it lacks stay null.
        for (var r = 0; r < creator.MapLines.Length && r < gameBoard.Rows; r++)
        {
            var row = creator.MapLines[r];
            for (var k = 0; k < row.Length && k < gameBoard.Columns; k++)
            {
                var template = row[k] switch
                {
                    'P' => PlayerTemplate,
                    '1' => CircleTemplate,
                    _ => EmptyTemplate,
                };
                if (template == null)
                {
                    continue;
                }

                var obj = Runtime.Instantiate(template, parent);
                obj.Name = k.ToString(CultureInfo.InvariantCulture) + " " + r.ToString(CultureInfo.InvariantCulture);
                obj.Rect.Place(Vector2.Zero, new Vector2(0.5f), camera.WorldToCanvas(new Vector2(k, r)), new Vector2(CellSize * camera.PixelsPerUnit));
                var cube = obj.Require<GameCube>();
                if (row[k] != '0')
                {
                    cube.Color = color;
                    CubeBoardManager.CircleToCollect += 1;
                }

                // The cell's colour was assigned only after instantiation, so the start's face is
                // painted here. Other cubes take the colour when toggled on.
                if (row[k] == 'P' && cube.Face != null)
                {
                    cube.Face.Color = color;
                }

                cube.Initialize(k, r);
                Cubes[k, r] = cube;
                // The view finds a cube by its coordinates in Cubes, while GameBoard.GetCubeWithId
                // searches this array for a path number.
                gameBoard.AddGameCubes[k, r] = cube;
            }
        }
    }

    public void HandleGameBoardChanged(int col, int row, bool on)
    {
        var cube = Cubes[col, row];
        if (cube == null)
        {
            return;
        }

        cube.Toggle(on);
        cube.GameObject.GetComponent<Punch>()?.Play(new Vector2(1.1f, 1.1f), 0.3f);
        // Z is 0 both when adding and removing, so the controller can find the same point again by
        // value equality.
        Runtime.FindComponent<GameController>()?.AddAndRemovePoint(new Vector3(col, row, 0), on);
    }

    protected override void OnDestroy()
    {
        if (GameBoard != null)
        {
            GameBoard.OnCubeChanged -= HandleGameBoardChanged;
        }
    }
}
