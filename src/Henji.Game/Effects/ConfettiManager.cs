using System.Collections;
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Time;

namespace Henji.Game.Effects;

/// <summary>Lets go of 50 pieces from the top of the view, one every 0.02 s, each time its object is shown.</summary>
public sealed class ConfettiManager : Component
{
    public const int Count = 50;

    public GameObject? Kami;
    public GameObject? Canvas;

    /// <summary>Seeds the pieces' random values, so a burst can be repeated.</summary>
    public int Seed = 1;

    private Random? random;

    protected override void Awake() => random = new Random(Seed);

    protected override void OnEnable() => StartCoroutine(Confetti());

    public IEnumerator Confetti()
    {
        for (var i = 0; i < Count; i++)
        {
            if (Kami == null || Canvas == null)
            {
                yield break;
            }

            var piece = Runtime.Instantiate(Kami, Canvas);
            var kami = piece.GetComponent<Kami>()!;
            kami.Random = random;
            kami.WorldPosition = new Vector2(random!.Next(-4, 5), 5);
            yield return Wait.For(0.02f);
        }
    }
}
