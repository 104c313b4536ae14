using System.Numerics;
using Henji.Engine.UI;

namespace Henji.Engine.Draw;

/// <summary>
/// One plain drawing step. Which fields count depends on <see cref="Kind"/> (see <see cref="DrawKind"/>);
/// the others stay at their defaults. Coordinates are in the space of the transform in force when
/// the command was added (canvas units, y down, for the UI); rotations are in radians, clockwise on
/// the canvas. A command only refers to strings it was given, so building one allocates nothing.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>The shape's or picture's rectangle; for text, its position is the run's top left.</summary>
    public RectF Rect;

    /// <summary>Fill, stroke, text colour, or a picture's tint (white leaves it as drawn).</summary>
    public Rgba Color;

    /// <summary>Corner radius of a rectangle, or a circle's radius.</summary>
    public float Radius;

    /// <summary>Width of an outline or a line.</summary>
    public float Thickness;

    /// <summary>A picture's turn around <see cref="Pivot"/>, in radians.</summary>
    public float Rotation;

    /// <summary>The point a picture turns around, as a fraction of its rectangle (0.5, 0.5 is its centre).</summary>
    public Vector2 Pivot;

    /// <summary>
    /// The part of the picture to draw, as fractions of it (0, 0, 1, 1 is all of it), shown where it
    /// lies when the whole picture fills <see cref="Rect"/> (so 0, 0, 0.5, 1 draws its left half in
    /// the rectangle's left half). For tiling, in repeats laid across the whole rectangle.
    /// </summary>
    public RectF Source;

    public PictureFit Fit;

    /// <summary>A picture's name as the host's picture book knows it (for example "face/3").</summary>
    public string? Picture;

    /// <summary>The string a text run is taken from; the run is <see cref="TextStart"/> and <see cref="TextLength"/> of it.</summary>
    public string? Text;

    public int TextStart;

    public int TextLength;

    public float FontSize;

    public bool Bold;

    /// <summary>First point of a polygon or line in <see cref="DrawList.Points"/>.</summary>
    public int PointStart;

    public int PointCount;

    /// <summary>For clips: the rectangle on the canvas that drawing is limited to from here on.</summary>
    public RectF Clip;

    /// <summary>For transforms: the whole mapping onto the canvas from here on.</summary>
    public Matrix3x2 Transform;
}
