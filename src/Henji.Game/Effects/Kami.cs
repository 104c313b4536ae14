using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Game.Effects;

/// <summary>A paper piece that tumbles down the view a step a frame, and goes once it falls below the view.</summary>
public sealed class Kami : Component
{
    public int X;
    public int Y;
    public int Z;
    public float RandomX;
    public float RandomY;
    public Vector2 DestroyPosition;

    /// <summary>The spawner's random source, handed over when the piece is made.</summary>
    internal Random? Random;

    private PaperImage? paper;

    /// <summary>Where the piece is in the view's units (y up), with the view centred on the canvas.</summary>
    public Vector2 WorldPosition
    {
        get => ConfettiView.FromCanvasOffset(GameObject.Rect.AnchoredPosition);
        set => GameObject.Rect.AnchoredPosition = ConfettiView.ToCanvasOffset(value);
    }

    protected override void Start()
    {
        var r = Random ?? Random.Shared;
        GameObject.Rect.Scale = new Vector2(1.2f, 1.2f);
        X = r.Next(-10, 10);
        Y = r.Next(-10, 10);
        Z = r.Next(-10, 10);
        RandomX = Between(r, -0.07f, 0.08f);
        RandomY = Between(r, 0.1f, 0.2f);
        paper = GameObject.GetComponent<PaperImage>();
        if (paper != null)
        {
            paper.Color = ConfettiColors.All[r.Next(0, 7)];
        }

        DestroyPosition = ConfettiView.BottomLeft;
    }

    protected override void Update()
    {
        if (paper != null)
        {
            paper.Orientation = Turn(paper.Orientation, X, Y, Z);
        }

        var p = WorldPosition;
        WorldPosition = new Vector2(p.X + RandomX, p.Y - RandomY);
        if (WorldPosition.Y < DestroyPosition.Y)
        {
            Runtime.Destroy(GameObject);
        }
    }

    internal static float Between(Random r, float min, float max) => min + ((max - min) * (float)r.NextDouble());

    /// <summary>Turns by the given degrees about the piece's own x, y and z axes.</summary>
    internal static Quaternion Turn(Quaternion orientation, int dx, int dy, int dz) =>
        Quaternion.Normalize(orientation * Quaternion.CreateFromYawPitchRoll(Deg(dy), Deg(dx), Deg(dz)));

    private static float Deg(int degrees) => degrees * MathF.PI / 180;
}
