using System.Numerics;
using Henji.Engine.Core;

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

    protected override void Update()
    {
        if (Runtime.Input.PointerHeld)
        {
            TryMoveNewCube();
        }
    }

    public void TryMoveNewCube()
    {
        if (dotGameManager.Instance is not { } manager || manager.LevelComplete || _gameBoard == null)
        {
            return;
        }

        // What a ray from the camera through the pointer meets: only cells catch it, and a panel
        // over the board keeps it from reaching them.
        var hit = Runtime.HitTest(Runtime.Input.Pointer);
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
    }
}
