using Henji.Engine.Core;

namespace Henji.Game.Minigames.Plugs.Car;

/// <summary>The car: parked until its plug is seated, then it drives toward its goal, slowing as it nears it.</summary>
public sealed class CarController : Component
{
    public GameObject? Target;
    public GameObject? CarObject;
    public float Speed = 0.4f;
    public bool StartMove;

    protected override void Update()
    {
        if (StartMove)
        {
            Move();
        }
    }

    public void Move()
    {
        if (Target == null || CarObject == null)
        {
            return;
        }

        var gap = Target.Transform.Position - CarObject.Transform.Position;
        if (gap.LengthSquared() > 1e-8f)
        {
            CarObject.Transform.Translate(gap * Runtime.Clock.DeltaTime * Speed);
        }
    }
}
