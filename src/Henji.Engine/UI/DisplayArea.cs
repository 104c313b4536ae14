namespace Henji.Engine.UI;

/// <summary>
/// The display as the platform reports it: its size in pixels and the safe area, the part not
/// covered by notches, rounded corners or system bars (origin at the bottom-left corner). The
/// desktop's window has no cut-outs; a setting can pretend it has, to see the rule at work.
/// </summary>
public sealed class DisplayArea
{
    public DisplayArea(float width, float height, RectF? safeArea = null)
    {
        Width = width;
        Height = height;
        SafeArea = safeArea ?? new RectF(0, 0, width, height);
    }

    public float Width { get; set; }

    public float Height { get; set; }

    public RectF SafeArea { get; set; }

    /// <summary>
    /// A display of the given size losing fractions of itself at each edge ("0,0.04,0,0.06":
    /// left, top, right, bottom); null when the text is not four fractions that leave some area.
    /// </summary>
    public static DisplayArea? WithInsets(float width, float height, string insets)
    {
        var parts = insets.Split(',');
        if (parts.Length != 4)
        {
            return null;
        }

        var f = new float[4];
        for (var i = 0; i < 4; i++)
        {
            if (!float.TryParse(parts[i].Trim(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out f[i]) || !(f[i] >= 0 && f[i] < 1))
            {
                return null;
            }
        }

        var (left, top, right, bottom) = (f[0], f[1], f[2], f[3]);
        if (left + right >= 1 || top + bottom >= 1)
        {
            return null;
        }

        return new DisplayArea(width, height, new RectF(left * width, bottom * height, (1 - left - right) * width, (1 - top - bottom) * height));
    }
}
