using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Game.Effects;

/// <summary>A paper piece that flies a step every physics step and goes 3 seconds after it starts, wherever it is.</summary>
public sealed class Kami3D : Component
{
    public const float Lifetime = 3;

    public int x;
    public int y;
    public int z;
    public float rndX;
    public float rndY;

    internal Random? random;

    private PaperImage? paper;

    /// <summary>
    /// Canvas pixels per unit of the pieces' space: the row of a thousand units spans the canvas's
    /// width, so a piece's steps of 20 to 30 units make a quick flight, not a streak.
    /// </summary>
    public const float PixelsPerUnit = 0.72f;

    /// <summary>Position in the spawner's space (units of <see cref="PixelsPerUnit"/>, y up, about the layer's centre).</summary>
    public Vector2 LocalPosition
    {
        get => new(GameObject.Rect.AnchoredPosition.X / PixelsPerUnit, -GameObject.Rect.AnchoredPosition.Y / PixelsPerUnit);
        set => GameObject.Rect.AnchoredPosition = new Vector2(value.X * PixelsPerUnit, -value.Y * PixelsPerUnit);
    }

    protected override void Start()
    {
        var r = random ?? Random.Shared;
        GameObject.Rect.Scale = new Vector2(1.2f, 1.2f);
        x = r.Next(-10, 10);
        y = r.Next(-10, 10);
        z = r.Next(-10, 10);
        rndX = Kami.Between(r, -4.7f, 4.8f);
        rndY = Kami.Between(r, 20, 30);
        paper = GameObject.GetComponent<PaperImage>();
        if (paper != null)
        {
            paper.Color = ConfettiColors.All[r.Next(0, 7)];
        }

        Invoke(() => Runtime.Destroy(GameObject), Lifetime);
    }

    protected override void FixedUpdate()
    {
        if (paper != null)
        {
            paper.Orientation = Kami.Turn(paper.Orientation, x, y, z);
        }

        var p = LocalPosition;
        LocalPosition = new Vector2(p.X + rndX, p.Y - rndY);
    }
}
