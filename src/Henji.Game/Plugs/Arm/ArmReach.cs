using System.Numerics;
using Henji.Engine.Anim;
using Henji.Engine.Core;

namespace Henji.Game.Plugs.Arm;

/// <summary>
/// The arm's two animations, chosen by the machine's "Expand" switch: the arm's end slides out
/// along the machine's own x axis to its reach, or back home, at a steady pace.
/// </summary>
public sealed class ArmReach : Component
{
    public Animator? anim;
    public GameObject? end;
    public float reach = 5;
    public float pace = 4;
    public float home = 0.9f;

    /// <summary>How far out the end is, from <see cref="home"/> to <see cref="reach"/>.</summary>
    public float Out { get; private set; }

    protected override void Start() => Out = home;

    protected override void Update()
    {
        if (end == null || anim == null)
        {
            return;
        }

        var goal = anim.GetBool(ArmMachineHandController.Expand) ? reach : home;
        if (Out == goal)
        {
            return;
        }

        var step = pace * Runtime.Clock.DeltaTime;
        Out = MathF.Abs(goal - Out) <= step ? goal : Out + MathF.Sign(goal - Out) * step;
        end.Transform.LocalPosition = new Vector2(Out, 0);
        Changed();
    }
}
