/*
 * Runs a coroutine on each enable that copies the Kami3D template beside itself, giving every copy
 * the shared random source and a random place across the row.
 */
using System.Collections;
using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Game.Effects;

/// <summary>Lays out 50 pieces along the template's row, one a frame, each time its object is shown.</summary>
public sealed class ConfettiManagerSolid : Component
{
    public const int Count = 50;

    public GameObject? Kami3D;

    public int Seed = 2;

    private Random? random;

    /// <summary>
    /// Made once, so a second showing carries on the number sequence instead of repeating the
    /// first.
    /// </summary>
    protected override void Awake() => random = new Random(Seed);

    protected override void OnEnable() => StartCoroutine(Confetti());

    public IEnumerator Confetti()
    {
        for (var i = 0; i < Count; i++)
        {
            // Checked before each piece, because the template may go between frames.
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
            // X falls from -500 to 499, as Next leaves out its upper bound.
            kami.LocalPosition = new Vector2(random!.Next(-500, 500), height);
            yield return null;
        }
    }
}
