using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Game.Minigames.Plugs.Car;

/// <summary>
/// The car: parked until its plug is seated, then it drives to its goal, starting at the share
/// <see cref="Speed"/> of the gap a second and slowing to a stop there (an ease-out over 2 / speed
/// seconds); once arrived it stands still, so the level can rest.
/// </summary>
public sealed class CarController : Component
{
    public GameObject? Target;
    public GameObject? CarObject;
    public float Speed = 0.4f;
    public bool StartMove;

    private bool driving;
    private Vector2 from;
    private float elapsed;

    /// <summary>Whether the car has reached its goal and stopped.</summary>
    public bool Arrived { get; private set; }

    /// <summary>How long the drive takes: the ease starts as fast as the share <see cref="Speed"/> of the gap a second.</summary>
    public float DriveTime => 2 / MathF.Max(0.01f, Speed);

    protected override void Update()
    {
        if (StartMove)
        {
            Move();
        }
    }

    public void Move()
    {
        if (Target == null || CarObject == null || Arrived)
        {
            return;
        }

        var t = CarObject.Transform;
        if (!driving)
        {
            driving = true;
            from = t.Position;
            elapsed = 0;
        }

        elapsed += Runtime.Clock.DeltaTime;
        var k = MathF.Min(1, elapsed / DriveTime);
        var eased = 1 - ((1 - k) * (1 - k));
        var goal = Target.Transform.Position;
        t.Position = k >= 1 ? goal : Vector2.Lerp(from, goal, eased);
        Arrived = k >= 1;
    }
}
