using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.CubeBoard;

/// <summary>
/// The line along the path: a thick stroke through the cells' centres with round joins and ends.
/// The path only ever moves between neighbouring cells, so each piece is a straight bar.
/// </summary>
public sealed class PathLine : Component
{
    private readonly List<Vector3> points = [];

    public BoardCamera Camera { get; set; } = new();

    /// <summary>Thickness in world units (a cell is one unit).</summary>
    public float Width { get; set; } = 0.3f;

    public Rgba Color { get; set; } = Rgba.White;

    public int PositionCount => points.Count;

    public IReadOnlyList<Vector3> Points => points;

    public void SetPositions(IReadOnlyList<Vector3> positions)
    {
        points.Clear();
        points.AddRange(positions);
        Rebuild();
    }

    private void Rebuild()
    {
        foreach (var child in GameObject.Children.ToArray())
        {
            child.Destroy();
        }

        var thickness = Width * Camera.PixelsPerUnit;
        for (var i = 0; i < points.Count; i++)
        {
            var p = Camera.WorldToCanvas(new Vector2(points[i].X, points[i].Y));
            Piece("Join" + i, p, new Vector2(thickness), ImageShape.Circle);
            if (i == 0)
            {
                continue;
            }

            var q = Camera.WorldToCanvas(new Vector2(points[i - 1].X, points[i - 1].Y));
            var centre = (p + q) / 2;
            var size = new Vector2(Math.Abs(p.X - q.X), Math.Abs(p.Y - q.Y)) + new Vector2(thickness);
            Piece("Bar" + i, centre, size, ImageShape.RoundRect);
        }

        Changed();
    }

    private void Piece(string name, Vector2 centre, Vector2 size, ImageShape shape)
    {
        var o = Runtime.CreateObject(name, GameObject);
        o.Rect.Place(Vector2.Zero, new Vector2(0.5f), centre, size);
        var image = o.AddComponent<Image>();
        image.Color = Color;
        image.Shape = shape;
        image.CornerRadius = Math.Min(size.X, size.Y) / 2;
        image.RaycastTarget = false;
    }
}
