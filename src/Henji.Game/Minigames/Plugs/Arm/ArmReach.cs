using System.Numerics;
using Henji.Engine.Anim;
using Henji.Engine.Core;

namespace Henji.Game.Minigames.Plugs.Arm;

/// <summary>
/// The arm's two animations, chosen by the machine's "Expand" switch: the arm's end slides out
/// along the machine's own x axis to its reach, or back home, at a steady pace.
/// </summary>
public sealed class ArmReach : Component
{
    public Animator? Animator;
    public GameObject? End;
    public float Reach = 5;
    public float Pace = 4;
    public float Home = 0.9f;

    /// <summary>How far out the end is, from <see cref="Home"/> to <see cref="Reach"/>.</summary>
    public float Out { get; private set; }

    protected override void Start() => Out = Home;

    protected override void Update()
    {
        if (End == null || Animator == null)
        {
            return;
        }

        var goal = Animator.GetBool(ArmMachineHandController.Expand) ? Reach : Home;
        if (Out == goal)
        {
            return;
        }

        var step = Pace * Runtime.Clock.DeltaTime;
        Out = MathF.Abs(goal - Out) <= step ? goal : Out + MathF.Sign(goal - Out) * step;
        End.Transform.LocalPosition = new Vector2(Out, 0);
        Changed();
    }
}
