using System.Numerics;

namespace Henji.Game.Ui;

/// <summary>
/// A named place on a parent where a box sits, used as its anchor and its pivot at once: a box at
/// <see cref="Top"/> hangs from the middle of the parent's top edge, and its offset runs from there
/// (x to the right, y down).
/// </summary>
public readonly record struct Anchor(Vector2 Point)
{
    public static readonly Anchor TopLeft = new(new Vector2(0, 0));
    public static readonly Anchor Top = new(new Vector2(0.5f, 0));
    public static readonly Anchor TopRight = new(new Vector2(1, 0));
    public static readonly Anchor Left = new(new Vector2(0, 0.5f));
    public static readonly Anchor Center = new(new Vector2(0.5f, 0.5f));
    public static readonly Anchor Right = new(new Vector2(1, 0.5f));
    public static readonly Anchor BottomLeft = new(new Vector2(0, 1));
    public static readonly Anchor Bottom = new(new Vector2(0.5f, 1));
    public static readonly Anchor BottomRight = new(new Vector2(1, 1));
}
