using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// The path rule. While the pointer is held, the cell under it joins the path when it is next to
/// the path's end (never diagonally), and stepping back onto the cell before the end takes the
/// end off again. The path begins on the start cell, which has to be pressed first.
/// </summary>
public sealed class GameController : Component
{
    public int CircleToCollect;
    public bool HasClickOnPlayer;
    public GameBoard? GameBoard;
    public GameBoardCreator? GameBoardCreator;
    public GameBoardView? GameBoardView;
    public CubeBoardManager? CubeBoardManager;
    public Queue<GameCube> Cube = new();
    public int? CurrentColumn;
    public int? CurrentRow;
    public int? PreviousColumn;
    public int? PreviousRow;
    public int CountNumber;
    public List<Vector3> MovePositions = [];
    public GameObject? TutorialObject;
    public int TutorialStep;

    /// <summary>A mark on the path's end cell, so the player sees where to go on from.</summary>
    public GameObject? EndMark;

    /// <summary>Places canvas marks over world cells.</summary>
    public BoardCamera? Camera;

    protected override void Awake()
    {
        GameBoardCreator = Runtime.FindComponent<GameBoardCreator>();
        GameBoardView = Runtime.FindComponent<GameBoardView>();
        CubeBoardManager = Runtime.FindComponent<CubeBoardManager>();
    }

    protected override void OnEnable()
    {
        if (GameBoardCreator == null || GameBoardView == null)
        {
            Log.Error("cube board: the controller found no board creator or board view");
            return;
        }

        GameBoard = GameBoardCreator.GetGameBoard();
        GameBoardView.BindToGameBoard(GameBoard);
    }

    public void SetGameBoard(GameBoard gameBoard) => GameBoard = gameBoard;

    protected override void Update()
    {
        if (Runtime.Input.PointerHeld)
        {
            TryMoveNewCube();
        }
    }

    public void TryMoveNewCube()
    {
        if (CubeBoardManager.Instance is not { } manager || manager.LevelComplete || GameBoard == null)
        {
            return;
        }

        // What a ray from the camera through the pointer meets: only cells catch it, and a panel
        // over the board keeps it from reaching them.
        var hit = Runtime.HitTest(Runtime.Input.Pointer);
        if (hit == null || !HasClickOnPlayer)
        {
            return;
        }

        var cell = hit.GetComponent<GameCube>();
        if (cell == null || !IsValidCube(cell))
        {
            return;
        }

        if (GameBoard.Get(cell.Column, cell.Row))
        {
            if (cell.CountNumber is not { } n || n != CountNumber - 1)
            {
                return;
            }

            var end = GameBoard.GetCubeWithId(CountNumber);
            if (end == null)
            {
                return;
            }

            GameBoard.Toggle(end.Column, end.Row, false);
            end.CountNumber = null;
            CurrentColumn = cell.Column;
            CurrentRow = cell.Row;
            CountNumber -= 1;
            GameEvents.CountChanged(CountNumber);
            return;
        }

        CountNumber += 1;
        cell.CountNumber = CountNumber;
        GameBoard.Toggle(cell.Column, cell.Row, true);
        CurrentColumn = cell.Column;
        CurrentRow = cell.Row;
        GameEvents.CountChanged(CountNumber);
    }

    public bool IsValidCube(GameCube gameCube)
    {
        if (CurrentRow is not { } row || CurrentColumn is not { } column)
        {
            return true;
        }

        return (gameCube.Column == column && Math.Abs(row - gameCube.Row) == 1)
            || (gameCube.Row == row && Math.Abs(column - gameCube.Column) == 1);
    }

    public void AddAndRemovePoint(Vector3 points, bool add)
    {
        var contained = MovePositions.Contains(points);
        if (add && !contained)
        {
            MovePositions.Add(points);
            TutorialStep += 1;
            if (TutorialStep == 2 && TutorialObject != null && !TutorialObject.IsDestroyed)
            {
                TutorialObject.Destroy();
                TutorialObject = null;
            }
        }
        else if (!add && contained)
        {
            MovePositions.Remove(points);
        }

        CubeBoardManager?.PathLine?.SetPositions(MovePositions);
        if (EndMark != null && Camera != null)
        {
            EndMark.SetActive(MovePositions.Count > 1);
            if (MovePositions.Count > 1)
            {
                var end = MovePositions[^1];
                // The cube's face sits a little above its centre (its lower edge is its side).
                EndMark.Rect.AnchoredPosition = Camera.WorldToCanvas(new Vector2(end.X, end.Y)) - new Vector2(0, Camera.PixelsPerUnit * GameBoardView.CellSize * 0.04f);
            }
        }
    }
}
