using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.World;

namespace Henji.Game.CubeBoard;

/// <summary>
/// The path rule. While the pointer is held, the cell under it joins the path when it is next to
/// the path's end (never diagonally), and stepping back onto the cell before the end takes the
/// end off again. The path begins on the start cell, which has to be pressed first.
/// </summary>
public sealed class GameController : Component
{
    public int m_CircleToCollect;
    public bool hasClickOnPlayer;
    public GameBoard? _gameBoard;
    public GameBoardCreator? _gameBoardCreator;
    public GameBoardView? _gameBoardView;
    public dotGameManager? _gameManager;
    public Queue<GameCube> _cube = new();
    public int? _currentColumn;
    public int? _currentRow;
    public int? _previousColumn;
    public int? _previousRow;
    public int countNo;
    public List<Vector3> movePositions = [];
    public GameObject? tutoObj;
    public int tutoNum;

    /// <summary>A mark on the path's end cell, so the player sees where to go on from.</summary>
    public GameObject? endMark;

    /// <summary>The board's world camera: a quarter of a cell on the canvas is the step a flick is followed in.</summary>
    public Camera2D? camera;

    protected override void Awake()
    {
        _gameBoardCreator = Runtime.FindComponent<GameBoardCreator>();
        _gameBoardView = Runtime.FindComponent<GameBoardView>();
        _gameManager = Runtime.FindComponent<dotGameManager>();
    }

    protected override void OnEnable()
    {
        if (_gameBoardCreator == null || _gameBoardView == null)
        {
            Log.Error("cube board: the controller found no board creator or board view");
            return;
        }

        _gameBoard = _gameBoardCreator.GetGameBoard();
        _gameBoardView.BindToGameBoard(_gameBoard);
    }

    public void SetGameBoard(GameBoard gameBoard) => _gameBoard = gameBoard;

    /// <summary>Where the held pointer was in the frame before; none when it was not held.</summary>
    private Vector2? strokeFrom;

    protected override void Update()
    {
        if (Runtime.Input.PointerHeld)
        {
            TryMoveNewCube();
        }
        else
        {
            strokeFrom = null;
        }
    }

    /// <summary>
    /// The path rule for this frame. A pointer that moved far since the last frame (a fast flick)
    /// is followed along the stroke in steps of a quarter cell, so every cell it crossed is met in
    /// order, as if the pointer had been seen over each.
    /// </summary>
    public void TryMoveNewCube()
    {
        var to = Runtime.Input.Pointer;
        var from = Runtime.Input.PointerPressed ? to : strokeFrom ?? to;
        strokeFrom = to;
        var step = MathF.Max(1, (camera?.PixelsPerUnit ?? 100) / 4);
        var steps = (int)MathF.Min(400, MathF.Ceiling(Vector2.Distance(from, to) / step));
        for (var i = 1; i <= steps; i++)
        {
            TryMoveNewCube(Vector2.Lerp(from, to, i / (float)steps));
        }

        if (steps == 0)
        {
            TryMoveNewCube(to);
        }
    }

    private void TryMoveNewCube(Vector2 pointer)
    {
        if (dotGameManager.Instance is not { } manager || manager.LevelComplete || _gameBoard == null)
        {
            return;
        }

        // What a ray from the camera through the pointer meets: only cells catch it, and a panel
        // over the board keeps it from reaching them.
        var hit = Runtime.HitTest(pointer);
        if (hit == null || !hasClickOnPlayer)
        {
            return;
        }

        var cell = hit.GetComponent<GameCube>();
        if (cell == null || !IsValidCube(cell))
        {
            return;
        }

        if (_gameBoard.Get(cell.Column, cell.Row))
        {
            if (cell.countNumber is not { } n || n != countNo - 1)
            {
                return;
            }

            var end = _gameBoard.GetCubeWiithId(countNo);
            if (end == null)
            {
                return;
            }

            _gameBoard.Toggle(end.Column, end.Row, false);
            end.countNumber = null;
            _currentColumn = cell.Column;
            _currentRow = cell.Row;
            countNo -= 1;
            GameEvents.CountChanged(countNo);
            return;
        }

        countNo += 1;
        cell.countNumber = countNo;
        _gameBoard.Toggle(cell.Column, cell.Row, true);
        _currentColumn = cell.Column;
        _currentRow = cell.Row;
        GameEvents.CountChanged(countNo);
    }

    public bool IsValidCube(GameCube gameCube)
    {
        if (_currentRow is not { } row || _currentColumn is not { } column)
        {
            return true;
        }

        return (gameCube.Column == column && Math.Abs(row - gameCube.Row) == 1)
            || (gameCube.Row == row && Math.Abs(column - gameCube.Column) == 1);
    }

    public void AddAndRemovePoint(Vector3 points, bool add)
    {
        var contained = movePositions.Contains(points);
        if (add && !contained)
        {
            movePositions.Add(points);
            tutoNum += 1;
            if (tutoNum == 2 && tutoObj != null && !tutoObj.IsDestroyed)
            {
                tutoObj.Destroy();
                tutoObj = null;
            }
        }
        else if (!add && contained)
        {
            movePositions.Remove(points);
        }

        _gameManager?.m_PathLine?.SetPositions(movePositions);
        if (endMark != null)
        {
            endMark.SetActive(movePositions.Count > 1);
            if (movePositions.Count > 1)
            {
                var end = movePositions[^1];
                endMark.Transform.LocalPosition = CubeCellLook.FaceCentre(new Vector2(end.X, end.Y));
            }
        }
    }
}
