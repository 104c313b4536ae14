using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Shell;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// One cell of the board: where it stands, its place on the path once lit, and its two colours.
/// The start cell shows its colour from the beginning; pressing it is how a path begins.
/// </summary>
public sealed class GameCube : Component, IPointerDownHandler, IPointerClickHandler
{
    public bool IsPlayer;
    public int? CountNumber;
    public Rgba Color = Rgba.White;
    public Rgba Color1 = Rgba.White;

    /// <summary>The drawing that takes the cell's colour.</summary>
    public CubeCellLook? Face;

    public int Row { get; set; }

    public int Column { get; set; }

    protected override void Awake()
    {
        if (IsPlayer && Face != null)
        {
            Face.Color = Color;
        }
    }

    public void Initialize(int column, int row)
    {
        Column = column;
        Row = row;
    }

    public void Toggle(bool on)
    {
        if (Face != null)
        {
            Face.Color = on ? Color : Color1;
        }

        if (on)
        {
            // The pitch climbs along the path, so the path can be heard.
            GameEvents.Sound(GameSounds.BlipAlong(CountNumber ?? 1, CubeBoardManager.Instance?.CircleToCollect ?? 1));
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
        var manager = CubeBoardManager.Instance;
        if (IsPlayer && manager is { LevelComplete: false } && Runtime.FindComponent<GameController>() is { } controller)
        {
            controller.HasClickOnPlayer = true;
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
    }
}
