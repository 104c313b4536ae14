using Henji.Engine.Anim;
using Henji.Engine.Core;

namespace Henji.Game.Plugs.Arm;

/// <summary>The arm machine's switch: "Expand" true extends the arm, false retracts it.</summary>
public sealed class ArmMachineHandController : Component
{
    public const string Expand = "Expand";

    public Animator? anim;

    public void drag() => anim?.SetBool(Expand, true);

    public void Back() => anim?.SetBool(Expand, false);
}
