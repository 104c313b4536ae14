using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Game.Plugs.Cable;

/// <summary>A sliding door: from the level's start it slides toward its closed place; a key sends it back.</summary>
public sealed class DoorController : Component
{
    public Vector2 target;
    public Vector2 offset;
    public Vector2 firstPos;
    public bool move;
    public float speed = 2;

    protected override void Start()
    {
        firstPos = GameObject.Transform.Position;
        move = true;
        target = GameObject.Transform.Position + offset;
    }

    protected override void Update()
    {
        if (move)
        {
            startMove();
        }
        else
        {
            close();
        }
    }

    /// <summary>One step of the fraction speed × dt of the gap toward the closed place (in the door's own axes).</summary>
    public void startMove() => Step(target);

    /// <summary>One step back toward the start place.</summary>
    public void close() => Step(firstPos);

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
            GameObject.Transform.Translate(speed * Runtime.Clock.DeltaTime * gap);
        }
        else if (gap != Vector2.Zero)
        {
            GameObject.Transform.Position = goal;
        }
    }
}
