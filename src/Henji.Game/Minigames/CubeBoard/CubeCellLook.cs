using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.UI;
using Henji.Engine.World;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// How a cell of the board is drawn in the world: a cube is a rounded face over a darker lip (its
/// side), the start cube carries a white dot, and an empty cell is a small dot. It grows and
/// shrinks with its object's scale, so a punch shows.
/// </summary>
public sealed class CubeCellLook : Component, IWorldDrawable
{
    private Rgba face = CubeBoardStyle.Unlit;

    /// <summary>Width and height in world units (a cell's pitch is one unit).</summary>
    public float Size { get; set; } = GameBoardView.CellSize;

    /// <summary>An empty cell: only a dot where a cube could be.</summary>
    public bool Empty { get; set; }

    /// <summary>The start cube: a white dot on its face.</summary>
    public bool IsStart { get; set; }

    /// <summary>The face's colour: the screen's colour when lit, grey otherwise.</summary>
    public Rgba Color { get => face; set { if (face != value) { face = value; Changed(); } } }

    public void DrawWorld(DrawList list, Camera2D camera)
    {
        var t = GameObject.Transform;
        var centre = camera.WorldToCanvas(t.Position);
        var side = Size * camera.PixelsPerUnit * MathF.Abs(t.Scale.X);
        if (Empty)
        {
            list.FillCircle(centre, side * 0.08f, face);
            return;
        }

        var box = new RectF(centre.X - (side / 2), centre.Y - (side / 2), side, side);
        var radius = side * 0.2f;
        var lip = MathF.Max(4, side * 0.08f);
        list.FillRect(box, CubeBoardStyle.Shadow, radius);
        var top = box with { Height = side - lip };
        list.FillRect(top, CubeBoardStyle.FaceEdge, radius);
        var inner = new RectF(top.X + Image.OutlineWidth, top.Y + Image.OutlineWidth, top.Width - (2 * Image.OutlineWidth), top.Height - (2 * Image.OutlineWidth));
        list.FillRect(inner, face, MathF.Max(0, radius - Image.OutlineWidth));
        if (IsStart)
        {
            list.FillCircle(inner.Center, side * 0.17f, Rgba.White);
        }
    }

    /// <summary>Where the face's middle shows, in world units: a little above the cell's centre, over the lip.</summary>
    public static Vector2 FaceCentre(Vector2 cell) => cell + new Vector2(0, GameBoardView.CellSize * 0.04f);
}
