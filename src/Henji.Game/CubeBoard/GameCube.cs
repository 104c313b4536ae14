using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Shell;

namespace Henji.Game.CubeBoard;

/// <summary>
/// One cell of the board: where it stands, its place on the path once lit, and its two colours.
/// The start cell shows its colour from the beginning; pressing it is how a path begins.
/// </summary>
public sealed class GameCube : Component, IPointerDownHandler, IPointerClickHandler
{
    public bool isPlayer;
    public int? countNumber;
    public Rgba m_Color = Rgba.White;
    public Rgba m_Color1 = Rgba.White;

    /// <summary>The drawing that takes the cell's colour.</summary>
    public CubeCellLook? face;

    public int Row { get; set; }

    public int Column { get; set; }

    protected override void Awake()
    {
        if (isPlayer && face != null)
        {
            face.Color = m_Color;
        }
    }

    public void Initialize(int column, int row)
    {
        Column = column;
        Row = row;
    }

    public void Toggle(bool on)
    {
        if (face != null)
        {
            face.Color = on ? m_Color : m_Color1;
        }

        if (on)
        {
            // The pitch climbs along the path, so the path can be heard.
            GameEvents.Sound(GameSounds.BlipAlong(countNumber ?? 1, dotGameManager.Instance?.CircleToCollect ?? 1));
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
        var manager = dotGameManager.Instance;
        if (isPlayer && manager is { LevelComplete: false } && Runtime.FindComponent<GameController>() is { } controller)
        {
            controller.hasClickOnPlayer = true;
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
    }
}
