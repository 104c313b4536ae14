using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.World;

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

    /// <summary>The board's world camera: a quarter of a cell on the canvas is the step a flick is followed in.</summary>
    public Camera2D? Camera;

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
        var step = MathF.Max(1, (Camera?.PixelsPerUnit ?? 100) / 4);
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
        if (CubeBoardManager.Instance is not { } manager || manager.LevelComplete || GameBoard == null)
        {
            return;
        }

        // What a ray from the camera through the pointer meets: only cells catch it, and a panel
        // over the board keeps it from reaching them.
        var hit = Runtime.HitTest(pointer);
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
        if (EndMark != null)
        {
            EndMark.SetActive(MovePositions.Count > 1);
            if (MovePositions.Count > 1)
            {
                var end = MovePositions[^1];
                EndMark.Transform.LocalPosition = CubeCellLook.FaceCentre(new Vector2(end.X, end.Y));
            }
        }
    }
}
