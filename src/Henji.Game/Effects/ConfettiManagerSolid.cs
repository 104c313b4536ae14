using System.Collections;
using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Game.Effects;

/// <summary>Lays out 50 pieces along the template's row, one a frame, each time its object is shown.</summary>
public sealed class ConfettiManagerSolid : Component
{
    public const int Count = 50;

    public GameObject? Kami3D;

    /// <summary>Seeds every burst the same, so a burst can be repeated; none gives each burst a fresh seed.</summary>
    public int? Seed;

    private Random? random;

    protected override void OnEnable()
    {
        random = new Random(Seed ?? BurstSeeds.For(Runtime).Next());
        StartCoroutine(Confetti());
    }

    public IEnumerator Confetti()
    {
        for (var i = 0; i < Count; i++)
        {
            if (Kami3D?.Parent == null)
            {
                yield break;
            }

            var piece = Runtime.Instantiate(Kami3D, Kami3D.Parent);
            piece.Rect.AnchoredPosition = Kami3D.Rect.AnchoredPosition;
            piece.Rect.Scale = Kami3D.Rect.Scale;
            var kami = piece.GetComponent<Kami3D>()!;
            kami.Random = random;
            var height = Kami3D.GetComponent<Kami3D>()!.LocalPosition.Y;
            kami.LocalPosition = new Vector2(random!.Next(-500, 500), height);
            yield return null;
        }
    }
}
