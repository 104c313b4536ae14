using System.Numerics;
using Henji.Engine.UI;

namespace Henji.Engine.World;

/// <summary>
/// An orthographic camera: the world point at the centre of the view, and how many world units
/// the view shows from top to bottom. World y points up, canvas y points down.
/// </summary>
public sealed class Camera2D
{
    private Vector2 position;
    private float height = 10;

    internal Camera2D(WorldView view) => View = view;

    public WorldView View { get; }

    /// <summary>The world point shown at the centre of the view.</summary>
    public Vector2 Position
    {
        get => position;
        set
        {
            if (position != value)
            {
                position = value;
                View.CameraMoved();
            }
        }
    }

    /// <summary>World units visible from the top of the view to its bottom (at least 0.001).</summary>
    public float Height
    {
        get => height;
        set
        {
            var clamped = MathF.Max(0.001f, value);
            if (height != clamped)
            {
                height = clamped;
                View.CameraMoved();
            }
        }
    }

    /// <summary>Canvas units per world unit in the view's current rectangle.</summary>
    public float PixelsPerUnit => View.Viewport.Height > 0 ? View.Viewport.Height / height : 1;

    /// <summary>World units visible from left to right in the view's current rectangle.</summary>
    public float Width => View.Viewport.Width / PixelsPerUnit;

    /// <summary>The world rectangle the view shows: left, bottom, width, height (y up).</summary>
    public RectF VisibleWorld => new(position.X - (Width / 2), position.Y - (height / 2), Width, height);

    public Vector2 WorldToCanvas(Vector2 world)
    {
        var r = View.Viewport;
        var k = PixelsPerUnit;
        return new Vector2(r.X + (r.Width / 2) + ((world.X - position.X) * k), r.Y + (r.Height / 2) - ((world.Y - position.Y) * k));
    }

    public Vector2 CanvasToWorld(Vector2 canvas)
    {
        var r = View.Viewport;
        var k = PixelsPerUnit;
        return new Vector2(position.X + ((canvas.X - r.X - (r.Width / 2)) / k), position.Y - ((canvas.Y - r.Y - (r.Height / 2)) / k));
    }

    /// <summary>A movement on the canvas (a pointer's delta) as a movement in the world: scaled, y turned up.</summary>
    public Vector2 CanvasToWorldDelta(Vector2 canvasDelta)
    {
        var k = PixelsPerUnit;
        return new Vector2(canvasDelta.X / k, -canvasDelta.Y / k);
    }

    /// <summary>World to canvas as a row-vector matrix (flips y), for drawing world shapes.</summary>
    public Matrix3x2 WorldToCanvasMatrix
    {
        get
        {
            var r = View.Viewport;
            var k = PixelsPerUnit;
            return Matrix3x2.CreateTranslation(-position) * Matrix3x2.CreateScale(k, -k) * Matrix3x2.CreateTranslation(r.X + (r.Width / 2), r.Y + (r.Height / 2));
        }
    }

    /// <summary>Places the camera so that the world rectangle of the given centre and height fills the view's height.</summary>
    public void Frame(Vector2 centre, float worldHeight)
    {
        Position = centre;
        Height = worldHeight;
    }
}
