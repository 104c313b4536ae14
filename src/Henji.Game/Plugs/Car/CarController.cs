using Henji.Engine.Core;

namespace Henji.Game.Plugs.Car;

/// <summary>The car: parked until its plug is seated, then it drives toward its goal, slowing as it nears it.</summary>
public sealed class CarController : Component
{
    public GameObject? Target;
    public GameObject? carObj;
    public float speed = 0.4f;
    public bool startMove;

    protected override void Update()
    {
        if (startMove)
        {
            move();
        }
    }

    public void move()
    {
        if (Target == null || carObj == null)
        {
            return;
        }

        var gap = Target.Transform.Position - carObj.Transform.Position;
        if (gap.LengthSquared() > 1e-8f)
        {
            carObj.Transform.Translate(gap * Runtime.Clock.DeltaTime * speed);
        }
    }
}
