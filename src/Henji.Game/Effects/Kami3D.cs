using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Game.Effects;

/// <summary>A paper piece that flies a step every physics step and goes 3 seconds after it starts, wherever it is.</summary>
public sealed class Kami3D : Component
{
    public const float Lifetime = 3;

    public int X;
    public int Y;
    public int Z;
    public float RandomX;
    public float RandomY;

    internal Random? Random;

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
        var r = Random ?? Random.Shared;
        GameObject.Rect.Scale = new Vector2(1.2f, 1.2f);
        X = r.Next(-10, 10);
        Y = r.Next(-10, 10);
        Z = r.Next(-10, 10);
        RandomX = Kami.Between(r, -4.7f, 4.8f);
        RandomY = Kami.Between(r, 20, 30);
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
            paper.Orientation = Kami.Turn(paper.Orientation, X, Y, Z);
        }

        var p = LocalPosition;
        LocalPosition = new Vector2(p.X + RandomX, p.Y - RandomY);
    }
}
