using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Game.Effects;

/// <summary>A paper piece that flies a step every physics step and goes 3 seconds after it starts, wherever it is.</summary>
public sealed class Kami3D : Component
{
    public const float Lifetime = 3;
    public const float Step = 0.02f;

    public int x;
    public int y;
    public int z;
    public float rndX;
    public float rndY;

    internal Random? random;

    private PaperImage? paper;
    private double stepped;

    /// <summary>Position in the parent's space, y up, as the spawner lays it out.</summary>
    public Vector2 LocalPosition
    {
        get => new(GameObject.Rect.AnchoredPosition.X, -GameObject.Rect.AnchoredPosition.Y);
        set => GameObject.Rect.AnchoredPosition = new Vector2(value.X, -value.Y);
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

        stepped = Runtime.Clock.Time;
        Invoke(() => Runtime.Destroy(GameObject), Lifetime);
    }

    protected override void Update()
    {
        // Steps on the same 0.02 s beat as physics, however long the frame was.
        while (Runtime.Clock.Time - stepped >= Step - 1e-6)
        {
            stepped += Step;
            FixedStep();
        }
    }

    private void FixedStep()
    {
        if (paper != null)
        {
            paper.Orientation = Kami.Turn(paper.Orientation, x, y, z);
        }

        var p = LocalPosition;
        LocalPosition = new Vector2(p.X + rndX, p.Y - rndY);
    }
}
