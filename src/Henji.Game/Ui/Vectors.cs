using System.Numerics;

namespace Henji.Game.Ui;

/// <summary>The one short way to write a vector in screen building: <c>using static Henji.Game.Ui.Vectors;</c>, then <c>V(0, 20)</c>.</summary>
public static class Vectors
{
    public static Vector2 V(float x, float y) => new(x, y);
}
