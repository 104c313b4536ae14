using System.Numerics;
using Henji.Engine.UI;

namespace Henji.Engine.Draw.Damage;

/// <summary>
/// One drawing command of a frame as it lands on the canvas: the clip and transform in force, the
/// canvas rectangle that holds every pixel it can touch, and a hash of all that decides its pixels.
/// </summary>
public readonly record struct DrawnCommand(int Command, int Hash, RectF Bounds, RectF Clip, Matrix3x2 Transform);
