using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.UI;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>The line along the path: a thick stroke through the cells' centres, round at its joins and ends.</summary>
public sealed class PathLine : Component, IDrawable
{
    private readonly List<Vector3> points = [];
    private Vector2[] canvas = new Vector2[16];
    private Rgba color = Rgba.White;

    public BoardCamera Camera { get; set; } = new();

    /// <summary>Thickness in world units (a cell is one unit).</summary>
    public float Width { get; set; } = 0.3f;

    public Rgba Color { get => color; set { if (color != value) { color = value; Changed(); } } }

    public int PositionCount => points.Count;

    public IReadOnlyList<Vector3> Points => points;

    public void SetPositions(IReadOnlyList<Vector3> positions)
    {
        points.Clear();
        points.AddRange(positions);
        if (canvas.Length < points.Count)
        {
            canvas = new Vector2[points.Count * 2];
        }

        for (var i = 0; i < points.Count; i++)
        {
            canvas[i] = Camera.WorldToCanvas(new Vector2(points[i].X, points[i].Y));
        }

        Changed();
    }

    public void Draw(DrawList list, RectF rect) =>
        list.Polyline(canvas.AsSpan(0, points.Count), Width * Camera.PixelsPerUnit, color);
}
