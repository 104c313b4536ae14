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

    /// <summary>The picture that takes the cell's colour.</summary>
    public Image? Face;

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
            GameEvents.Sound(GameSounds.Blip);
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
