/*
 * Turns the creator's level rows into cell objects and keeps them in step with a GameBoard through
 * its OnCubeChanged event. GameController calls BindToGameBoard when it is enabled, which fills
 * _cubes and the board's addGameCubes with the same cells. After that, each change the board
 * reports recolours and punches one cell, then goes back to the controller, which redraws the path
 * line.
 */
using System.Globalization;
using System.Numerics;
using Henji.Engine.Anim;
using Henji.Engine.Core;
using Henji.Game.Boot;

namespace Henji.Game.CubeBoard;

/// <summary>Builds the cells from the level's cell codes and mirrors every change of the board on them.</summary>
public sealed class GameBoardView : Component
{
    public const float CellSize = 0.86f;

    public GameObject? _PlayerTemplate;
    public GameObject? _circleTemplate;
    public GameObject? _emptyTemplate;
    public GameBoard? _gameBoard;
    public GameCube?[,] _cubes = new GameCube?[0, 0];
    public dotGameManager? m_dotGameManager;

    /// <summary>The world object the cells are made under, in the board's world view (one unit per cell).</summary>
    public GameObject? cellParent;

    public void BindToGameBoard(GameBoard gameBoard)
    {
        AnalyticsManager.CustomEvent(Runtime, "Level" + Runtime.Settings.GetInt(dotGameManager.LevelKey).ToString(CultureInfo.InvariantCulture));
        m_dotGameManager = dotGameManager.Instance;
        var color = m_dotGameManager?.m_CurrentColor ?? Henji.Engine.UI.Rgba.White;
        if (m_dotGameManager?.m_PathLine is { } line)
        {
            line.Color = color;
        }

        // Lets go of the former board first; binding the same board twice would otherwise run the
        // handler twice for each change.
        if (_gameBoard != null)
        {
            _gameBoard.OnCubeChanged -= HandleGameBoardChanged;
        }

        _gameBoard = gameBoard;
        gameBoard.OnCubeChanged += HandleGameBoardChanged;
        foreach (var old in _cubes)
        {
            old?.GameObject.Destroy();
        }

        // Both grids are indexed [column, row], while the level text is read row first, then
        // character.
        _cubes = new GameCube?[gameBoard.Columns, gameBoard.Rows];
        gameBoard.addGameCubes = new GameCube?[gameBoard.Columns, gameBoard.Rows];
        var creator = Runtime.FindComponent<GameBoardCreator>();
        if (creator == null || m_dotGameManager == null)
        {
            Log.Error("cube board: the screen has no board creator or manager; no cells are made");
            return;
        }

        // Counted afresh for each bind, since the loop below only adds.
        m_dotGameManager.CircleToCollect = 0;
        var parent = cellParent ?? GameObject;
        // Stops at the shorter of the level text and the board, so places past a short row stay
        // null.
        for (var r = 0; r < creator.m_Levels.Length && r < gameBoard.Rows; r++)
        {
            var row = creator.m_Levels[r];
            for (var k = 0; k < row.Length && k < gameBoard.Columns; k++)
            {
                var template = row[k] switch
                {
                    'P' => _PlayerTemplate,
                    '1' => _circleTemplate,
                    _ => _emptyTemplate,
                };
                if (template == null)
                {
                    continue;
                }

                var obj = Runtime.Instantiate(template, parent);
                obj.Name = k.ToString(CultureInfo.InvariantCulture) + " " + r.ToString(CultureInfo.InvariantCulture);
                obj.Transform.LocalPosition = new Vector2(k, r);
                var cube = obj.Require<GameCube>();
                // Every code but '0' counts, the start cell included: a row "0P11" adds 3. Cells
                // coded '0' keep their default colour.
                if (row[k] != '0')
                {
                    cube.m_Color = color;
                    m_dotGameManager.CircleToCollect += 1;
                }

                if (row[k] == 'P' && cube.face != null)
                {
                    cube.face.Color = color;
                }

                cube.Initialize(k, r);
                _cubes[k, r] = cube;
                gameBoard.addGameCubes[k, r] = cube;
            }
        }
    }

    public void HandleGameBoardChanged(int col, int row, bool on)
    {
        var cube = _cubes[col, row];
        // A place whose template was missing, or that the level text did not reach, has no cell to
        // update.
        if (cube == null)
        {
            return;
        }

        // The cell's sound takes its pitch from countNumber, so the controller sets that before it
        // switches a cell on.
        cube.Toggle(on);
        cube.GameObject.GetComponent<Punch>()?.Play(new Vector2(1.1f, 1.1f), 0.3f);
        Runtime.FindComponent<GameController>()?.AddAndRemovePoint(new Vector3(col, row, 0), on);
    }

    /// <summary>
    /// Without this the board's event would go on calling a destroyed view.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_gameBoard != null)
        {
            _gameBoard.OnCubeChanged -= HandleGameBoardChanged;
        }
    }
}
