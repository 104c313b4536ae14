using System.Numerics;
using Henji.Engine.UI;

namespace Henji.Engine.Draw;

/// <summary>
/// The commands of one drawn frame, in order, with the points of polygons and lines beside them.
/// It is kept and reused: <see cref="Begin"/> empties it without freeing, so once its arrays have
/// grown to a frame's size, building a frame allocates nothing. It also tracks the clip and the
/// transform in force, so drawers can skip what would not show (<see cref="IsVisible"/>).
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[256];
    private Vector2[] points = new Vector2[256];
    private RectF[] clips = new RectF[16];
    private Matrix3x2[] transforms = new Matrix3x2[16];
    private int count;
    private int pointCount;
    private int clipDepth;
    private int transformDepth;

    /// <summary>Objects held up by a drag, met while drawing and put off until their screen is drawn, each with the transform it was met in.</summary>
    internal List<(Core.GameObject Lifted, Matrix3x2 Transform)> PutOff { get; } = [];

    public DrawList() => Begin(new RectF(0, 0, Core.Runtime.DefaultCanvas.X, Core.Runtime.DefaultCanvas.Y));

    public int Count => count;

    /// <summary>The commands added since <see cref="Begin"/>.</summary>
    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, count);

    /// <summary>Every point of the frame's polygons and lines; a command names its range.</summary>
    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, pointCount);

    public ref readonly DrawCommand this[int index] => ref commands[index];

    /// <summary>The points of one polygon or line command.</summary>
    public ReadOnlySpan<Vector2> PointsOf(in DrawCommand command) => points.AsSpan(command.PointStart, command.PointCount);

    /// <summary>The rectangle on the canvas that drawing is limited to now.</summary>
    public RectF CurrentClip => clips[clipDepth];

    /// <summary>The mapping from the current drawing space onto the canvas.</summary>
    public Matrix3x2 CurrentTransform => transforms[transformDepth];

    /// <summary>Empties the list for a new frame that shows <paramref name="canvas"/>; keeps its memory.</summary>
    public void Begin(RectF canvas)
    {
        count = 0;
        pointCount = 0;
        PutOff.Clear();
        clipDepth = 0;
        transformDepth = 0;
        clips[0] = canvas;
        transforms[0] = Matrix3x2.Identity;
    }

    /// <summary>Whether anything of <paramref name="rect"/> (current space) falls inside the current clip.</summary>
    public bool IsVisible(RectF rect)
    {
        var clip = clips[clipDepth];
        if (clip.Width <= 0 || clip.Height <= 0)
        {
            return false;
        }

        var r = ToCanvas(rect);
        return r.Right >= clip.X && r.X <= clip.Right && r.Bottom >= clip.Y && r.Y <= clip.Bottom;
    }

    /// <summary>The canvas rectangle that holds <paramref name="rect"/> of the current space.</summary>
    public RectF ToCanvas(RectF rect) => rect.TransformedBy(transforms[transformDepth]);

    public void FillRect(RectF rect, Rgba color, float cornerRadius = 0)
    {
        if (color.A == 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        ref var c = ref Add(DrawKind.FillRect);
        c.Rect = rect;
        c.Color = color;
        c.Radius = cornerRadius;
    }

    /// <summary>An outline <paramref name="thickness"/> wide, inside the rectangle's edge.</summary>
    public void StrokeRect(RectF rect, Rgba color, float thickness, float cornerRadius = 0)
    {
        if (color.A == 0 || thickness <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        ref var c = ref Add(DrawKind.StrokeRect);
        c.Rect = rect;
        c.Color = color;
        c.Thickness = thickness;
        c.Radius = cornerRadius;
    }

    public void FillCircle(Vector2 centre, float radius, Rgba color)
    {
        if (color.A == 0 || radius <= 0)
        {
            return;
        }

        ref var c = ref Add(DrawKind.FillCircle);
        c.Rect = new RectF(centre.X - radius, centre.Y - radius, radius * 2, radius * 2);
        c.Radius = radius;
        c.Color = color;
    }

    /// <summary>A ring <paramref name="thickness"/> wide, inside the radius.</summary>
    public void StrokeCircle(Vector2 centre, float radius, Rgba color, float thickness)
    {
        if (color.A == 0 || radius <= 0 || thickness <= 0)
        {
            return;
        }

        ref var c = ref Add(DrawKind.StrokeCircle);
        c.Rect = new RectF(centre.X - radius, centre.Y - radius, radius * 2, radius * 2);
        c.Radius = radius;
        c.Thickness = thickness;
        c.Color = color;
    }

    /// <summary>A filled convex polygon; its points are copied.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> polygon, Rgba color)
    {
        if (color.A == 0 || polygon.Length < 3)
        {
            return;
        }

        ref var c = ref Add(DrawKind.FillPolygon);
        c.Color = color;
        CopyPoints(ref c, polygon);
    }

    /// <summary>A line through <paramref name="line"/>, <paramref name="thickness"/> wide, round at joins and ends; its points are copied.</summary>
    public void Polyline(ReadOnlySpan<Vector2> line, float thickness, Rgba color)
    {
        if (color.A == 0 || line.Length < 1 || thickness <= 0)
        {
            return;
        }

        ref var c = ref Add(DrawKind.Polyline);
        c.Color = color;
        c.Thickness = thickness;
        CopyPoints(ref c, line);
    }

    /// <summary>All of a picture in <paramref name="rect"/>, turned by <paramref name="rotation"/> radians around its centre.</summary>
    public void Picture(string name, RectF rect, Rgba tint, float rotation = 0, PictureFit fit = PictureFit.Stretch) =>
        Picture(name, rect, tint, new RectF(0, 0, 1, 1), new Vector2(0.5f, 0.5f), rotation, fit);

    /// <summary>
    /// A part of a picture (<paramref name="source"/>, fractions of it; repeats when tiled) in
    /// <paramref name="rect"/>, turned by <paramref name="rotation"/> radians around
    /// <paramref name="pivot"/> (a fraction of the rectangle).
    /// </summary>
    public void Picture(string name, RectF rect, Rgba tint, RectF source, Vector2 pivot, float rotation, PictureFit fit)
    {
        if (tint.A == 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        ref var c = ref Add(DrawKind.Picture);
        c.Picture = name;
        c.Rect = rect;
        c.Color = tint;
        c.Source = source;
        c.Pivot = pivot;
        c.Rotation = rotation;
        c.Fit = fit;
    }

    /// <summary>A run of <paramref name="length"/> characters of <paramref name="text"/> from <paramref name="start"/>, on one line.</summary>
    public void Text(string text, int start, int length, Vector2 topLeft, float fontSize, Rgba color, bool bold = false)
    {
        if (color.A == 0 || length <= 0 || fontSize <= 0)
        {
            return;
        }

        ref var c = ref Add(DrawKind.Text);
        c.Text = text;
        c.TextStart = start;
        c.TextLength = length;
        c.Rect = new RectF(topLeft.X, topLeft.Y, 0, fontSize);
        c.FontSize = fontSize;
        c.Color = color;
        c.Bold = bold;
    }

    public void Text(string text, Vector2 topLeft, float fontSize, Rgba color, bool bold = false) =>
        Text(text, 0, text.Length, topLeft, fontSize, color, bold);

    /// <summary>
    /// Limits drawing to <paramref name="rect"/> (current space; under a turn, the canvas rectangle
    /// holding it), within the clip already in force. Returns whether anything can still show.
    /// </summary>
    public bool PushClip(RectF rect)
    {
        var clip = ToCanvas(rect).Intersect(clips[clipDepth]);
        if (clipDepth + 1 == clips.Length)
        {
            Array.Resize(ref clips, clips.Length * 2);
        }

        clips[++clipDepth] = clip;
        ref var c = ref Add(DrawKind.PushClip);
        c.Clip = clip;
        return clip.Width > 0 && clip.Height > 0;
    }

    public void PopClip()
    {
        if (clipDepth == 0)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip");
        }

        clipDepth--;
        ref var c = ref Add(DrawKind.PopClip);
        c.Clip = clips[clipDepth];
    }

    /// <summary>From here on, points of the new space map through <paramref name="local"/> into the current one.</summary>
    public void PushTransform(Matrix3x2 local)
    {
        if (transformDepth + 1 == transforms.Length)
        {
            Array.Resize(ref transforms, transforms.Length * 2);
        }

        var whole = local * transforms[transformDepth];
        transforms[++transformDepth] = whole;
        ref var c = ref Add(DrawKind.PushTransform);
        c.Transform = whole;
    }

    /// <summary>A scale around <paramref name="pivot"/> (current space), as an object pops in.</summary>
    public void PushScale(Vector2 scale, Vector2 pivot) => PushTransform(Matrix3x2.CreateScale(scale, pivot));

    /// <summary>A turn of <paramref name="radians"/> around <paramref name="pivot"/> (current space).</summary>
    public void PushRotation(float radians, Vector2 pivot) => PushTransform(Matrix3x2.CreateRotation(radians, pivot));

    public void PopTransform()
    {
        if (transformDepth == 0)
        {
            throw new InvalidOperationException("PopTransform without a matching PushTransform");
        }

        transformDepth--;
        ref var c = ref Add(DrawKind.PopTransform);
        c.Transform = transforms[transformDepth];
    }

    private ref DrawCommand Add(DrawKind kind)
    {
        if (count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }

        ref var c = ref commands[count++];
        c = default;
        c.Kind = kind;
        return ref c;
    }

    private void CopyPoints(ref DrawCommand c, ReadOnlySpan<Vector2> source)
    {
        if (pointCount + source.Length > points.Length)
        {
            Array.Resize(ref points, Math.Max(points.Length * 2, pointCount + source.Length));
        }

        source.CopyTo(points.AsSpan(pointCount));
        c.PointStart = pointCount;
        c.PointCount = source.Length;
        pointCount += source.Length;
    }
}
