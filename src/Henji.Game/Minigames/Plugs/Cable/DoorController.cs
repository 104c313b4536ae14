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

    /// <summary>
    /// Within this of its goal (a third of a canvas unit) a door is put on it and stands still, so
    /// that its slide ends and the level can rest instead of creeping by amounts nobody sees.
    /// </summary>
    public const float Settled = 0.005f;

    private void Step(Vector2 goal)
    {
        var gap = goal - GameObject.Transform.Position;
        if (gap.LengthSquared() > Settled * Settled)
        {
            GameObject.Transform.Translate(Speed * Runtime.Clock.DeltaTime * gap);
        }
        else if (gap != Vector2.Zero)
        {
            GameObject.Transform.Position = goal;
        }
    }
}
