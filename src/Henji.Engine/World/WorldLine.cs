using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.UI;

namespace Henji.Engine.World;

/// <summary>
/// A line through points in world units (a path drawn over a board, a guide), drawn thick with round
/// joins and ends. Points are kept in order; changing them asks for a redraw.
/// </summary>
public sealed class WorldLine : Component, IWorldDrawable
{
    private readonly List<Vector2> points = [];
    private Vector2[] canvas = [];
    private Rgba color = new(40, 40, 48);
    private float width = 0.1f;

    public Rgba Color { get => color; set { color = value; Changed(); } }

    /// <summary>Line width in world units.</summary>
    public float Width { get => width; set { width = value; Changed(); } }

    public IReadOnlyList<Vector2> Points => points;

    public int Count => points.Count;

    public void Add(Vector2 worldPoint)
    {
        points.Add(worldPoint);
        Changed();
    }

    /// <summary>Removes the last point, if any.</summary>
    public void RemoveLast()
    {
        if (points.Count > 0)
        {
            points.RemoveAt(points.Count - 1);
            Changed();
        }
    }

    public void SetPoints(ReadOnlySpan<Vector2> worldPoints)
    {
        points.Clear();
        foreach (var p in worldPoints)
        {
            points.Add(p);
        }

        Changed();
    }

    public void Clear()
    {
        points.Clear();
        Changed();
    }

    public void DrawWorld(DrawList list, Camera2D camera)
    {
        if (points.Count == 0)
        {
            return;
        }

        if (canvas.Length < points.Count)
        {
            canvas = new Vector2[Math.Max(points.Count, canvas.Length * 2)];
        }

        for (var i = 0; i < points.Count; i++)
        {
            canvas[i] = camera.WorldToCanvas(points[i]);
        }

        list.Polyline(canvas.AsSpan(0, points.Count), MathF.Max(1, width * camera.PixelsPerUnit), color);
    }

    protected override void OnCloned(Component original) => canvas = [];
}
