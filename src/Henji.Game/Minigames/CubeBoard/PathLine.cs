using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.UI;
using Henji.Engine.World;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>The line along the path, in the board's world: a thick stroke through the cells' centres, round at its joins and ends.</summary>
public sealed class PathLine : Component, IWorldDrawable
{
    private readonly List<Vector3> points = [];
    private Vector2[] canvas = new Vector2[16];
    private Rgba color = Rgba.White;

    /// <summary>Thickness in world units (a cell is one unit).</summary>
    public float Width { get; set; } = 0.3f;

    public Rgba Color { get => color; set { if (color != value) { color = value; Changed(); } } }

    public int PositionCount => points.Count;

    public IReadOnlyList<Vector3> Points => points;

    public void SetPositions(IReadOnlyList<Vector3> positions)
    {
        points.Clear();
        points.AddRange(positions);
        Changed();
    }

    public void DrawWorld(DrawList list, Camera2D camera)
    {
        if (canvas.Length < points.Count)
        {
            canvas = new Vector2[points.Count * 2];
        }

        for (var i = 0; i < points.Count; i++)
        {
            canvas[i] = camera.WorldToCanvas(new Vector2(points[i].X, points[i].Y));
        }

        list.Polyline(canvas.AsSpan(0, points.Count), Width * camera.PixelsPerUnit, color);
    }

    protected override void OnCloned(Component original) => canvas = new Vector2[16];
}
