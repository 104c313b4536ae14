using Henji.Engine.Anim;
using Henji.Engine.Core;

namespace Henji.Game.Minigames.Plugs.Arm;

/// <summary>The arm machine's switch: "Expand" true extends the arm, false retracts it.</summary>
public sealed class ArmMachineHandController : Component
{
    public const string Expand = "Expand";

    public Animator? Animator;

    public void Drag() => Animator?.SetBool(Expand, true);

    public void Back() => Animator?.SetBool(Expand, false);
}
