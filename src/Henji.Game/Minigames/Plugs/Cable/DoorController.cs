using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Game.Minigames.Plugs.Cable;

/// <summary>A sliding door: from the level's start it slides toward its closed place; a key sends it back.</summary>
public sealed class DoorController : Component
{
    public Vector2 Target;
    public Vector2 Offset;
    public Vector2 FirstPosition;
    public bool Move;
    public float Speed = 2;

    protected override void Start()
    {
        FirstPosition = GameObject.Transform.Position;
        Move = true;
        Target = GameObject.Transform.Position + Offset;
    }

    protected override void Update()
    {
        if (Move)
        {
            StartMove();
        }
        else
        {
            Close();
        }
    }

    /// <summary>One step of the fraction speed × dt of the gap toward the closed place (in the door's own axes).</summary>
    public void StartMove() => Step(Target);

    /// <summary>One step back toward the start place.</summary>
    public void Close() => Step(FirstPosition);

    /// <summary>Settled within this of its goal, a door stands still, so that a level at rest lets the host sleep.</summary>
    public const float Settled = 1e-4f;

    private void Step(Vector2 goal)
    {
        var gap = goal - GameObject.Transform.Position;
        if (gap.LengthSquared() > Settled * Settled)
        {
            GameObject.Transform.Translate(Speed * Runtime.Clock.DeltaTime * gap);
        }
    }
}
