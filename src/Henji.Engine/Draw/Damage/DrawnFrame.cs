using System.Numerics;
using Henji.Engine.Text;
using Henji.Engine.UI;

namespace Henji.Engine.Draw.Damage;

/// <summary>
/// A built frame read as a sequence of drawing commands, each with the clip and transform it was
/// drawn under, its canvas bounds and a hash; clip and transform steps themselves are folded into
/// the commands they apply to. Two frames are compared command by command (<see cref="FrameDiff"/>).
/// The arrays are kept and reused from frame to frame.
/// </summary>
public sealed class DrawnFrame
{
    private DrawnCommand[] items = new DrawnCommand[256];
    private RectF[] boundsByCommand = new RectF[256];
    private int count;

    public DrawList List { get; private set; } = new();

    /// <summary>The commands that can show, in drawing order.</summary>
    public ReadOnlySpan<DrawnCommand> Items => items.AsSpan(0, count);

    /// <summary>Each command's canvas bounds by its place in <see cref="List"/> (empty for clip and transform steps and for what cannot show).</summary>
    public ReadOnlySpan<RectF> BoundsByCommand => boundsByCommand.AsSpan(0, List.Count);

    /// <summary>Reads <paramref name="list"/> (kept by reference until the next read).</summary>
    public void Read(DrawList list, ITextMeasurer measurer, float margin)
    {
        List = list;
        count = 0;
        if (boundsByCommand.Length < list.Count)
        {
            Array.Resize(ref boundsByCommand, Math.Max(list.Count, boundsByCommand.Length * 2));
        }

        var commands = list.Commands;
        var clip = CanvasOf(list);
        var transform = Matrix3x2.Identity;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            boundsByCommand[i] = default;
            switch (c.Kind)
            {
                case DrawKind.PushClip:
                case DrawKind.PopClip:
                    clip = c.Clip;
                    continue;
                case DrawKind.PushTransform:
                case DrawKind.PopTransform:
                    transform = c.Transform;
                    continue;
            }

            if (clip.Width <= 0 || clip.Height <= 0)
            {
                continue;
            }

            var bounds = DrawBounds.Of(list, in c, transform, clip, measurer, margin);
            if (bounds.Width <= 0 || bounds.Height <= 0)
            {
                continue;
            }

            boundsByCommand[i] = bounds;
            if (count == items.Length)
            {
                Array.Resize(ref items, items.Length * 2);
            }

            items[count++] = new DrawnCommand(i, HashOf(list, in c, clip, transform), bounds, clip, transform);
        }
    }

    /// <summary>Whether item <paramref name="i"/> of this frame draws exactly what item <paramref name="j"/> of <paramref name="other"/> draws.</summary>
    public bool Same(int i, DrawnFrame other, int j)
    {
        ref readonly var a = ref items[i];
        ref readonly var b = ref other.items[j];
        if (a.Hash != b.Hash || a.Clip != b.Clip || a.Transform != b.Transform)
        {
            return false;
        }

        ref readonly var x = ref List[a.Command];
        ref readonly var y = ref other.List[b.Command];
        return x.Kind == y.Kind && x.Rect == y.Rect && x.Color == y.Color && x.Radius.Equals(y.Radius)
            && x.Thickness.Equals(y.Thickness) && x.Rotation.Equals(y.Rotation) && x.Pivot == y.Pivot
            && x.Source == y.Source && x.Fit == y.Fit && string.Equals(x.Picture, y.Picture, StringComparison.Ordinal)
            && x.FontSize.Equals(y.FontSize) && x.Bold == y.Bold
            && TextOf(in x).SequenceEqual(TextOf(in y))
            && List.PointsOf(in x).SequenceEqual(other.List.PointsOf(in y));
    }

    /// <summary>The whole canvas the list was begun with (its clip once every push is popped).</summary>
    private static RectF CanvasOf(DrawList list) => list.CurrentClip;

    private static ReadOnlySpan<char> TextOf(in DrawCommand c) =>
        c.Text == null ? default : c.Text.AsSpan(c.TextStart, Math.Min(c.TextLength, c.Text.Length - c.TextStart));

    private static int HashOf(DrawList list, in DrawCommand c, RectF clip, Matrix3x2 transform)
    {
        var h = new HashCode();
        h.Add(c.Kind);
        h.Add(c.Rect);
        h.Add(c.Color);
        h.Add(c.Radius);
        h.Add(c.Thickness);
        h.Add(c.Rotation);
        h.Add(c.Pivot);
        h.Add(c.Source);
        h.Add(c.Fit);
        h.Add(c.Picture == null ? 0 : string.GetHashCode(c.Picture, StringComparison.Ordinal));
        h.Add(string.GetHashCode(TextOf(in c), StringComparison.Ordinal));
        h.Add(c.FontSize);
        h.Add(c.Bold);
        h.Add(clip);
        h.Add(transform);
        foreach (var p in list.PointsOf(in c))
        {
            h.Add(p);
        }

        return h.ToHashCode();
    }
}
