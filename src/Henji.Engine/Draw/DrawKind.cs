namespace Henji.Engine.Draw;

/// <summary>The fixed set of things a host knows how to draw. Adding one means teaching every host.</summary>
public enum DrawKind : byte
{
    /// <summary>A filled rectangle (<see cref="DrawCommand.Rect"/>); rounded when <see cref="DrawCommand.Radius"/> is above 0.</summary>
    FillRect,

    /// <summary>The outline of a rectangle, <see cref="DrawCommand.Thickness"/> wide inside its edge; rounded by <see cref="DrawCommand.Radius"/>.</summary>
    StrokeRect,

    /// <summary>A filled circle of <see cref="DrawCommand.Radius"/> around the centre of <see cref="DrawCommand.Rect"/>.</summary>
    FillCircle,

    /// <summary>The outline of a circle, <see cref="DrawCommand.Thickness"/> wide inside its radius.</summary>
    StrokeCircle,

    /// <summary>A filled convex polygon through the points <see cref="DrawCommand.PointStart"/> .. + <see cref="DrawCommand.PointCount"/>.</summary>
    FillPolygon,

    /// <summary>A line through the points, <see cref="DrawCommand.Thickness"/> wide, with round joins and round caps.</summary>
    Polyline,

    /// <summary>A picture stretched, fitted or tiled into <see cref="DrawCommand.Rect"/>, turned by <see cref="DrawCommand.Rotation"/> and tinted.</summary>
    Picture,

    /// <summary>A run of text on one line, its top left at <see cref="DrawCommand.Rect"/>'s position.</summary>
    Text,

    /// <summary>From here on nothing is drawn outside <see cref="DrawCommand.Clip"/> (canvas units, already cut by outer clips).</summary>
    PushClip,

    /// <summary>Back to the clip before the matching push; <see cref="DrawCommand.Clip"/> holds it.</summary>
    PopClip,

    /// <summary>From here on points map to the canvas through <see cref="DrawCommand.Transform"/> (already composed with outer transforms).</summary>
    PushTransform,

    /// <summary>Back to the transform before the matching push; <see cref="DrawCommand.Transform"/> holds it.</summary>
    PopTransform,
}
