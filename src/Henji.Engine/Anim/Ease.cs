/*
 * Maps progress from 0 to 1 onto a curve that also starts at 0 and ends at 1; OutBack rises above
 * 1 on the way.
 */
namespace Henji.Engine.Anim;

public static class Ease
{
    public static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1;
        var u = t - 1;
        return 1 + (c3 * u * u * u) + (c1 * u * u);
    }

    public static float OutCubic(float t)
    {
        var u = 1 - t;
        return 1 - (u * u * u);
    }

    public static float InOutSine(float t) => -(MathF.Cos(MathF.PI * t) - 1) / 2;
}
