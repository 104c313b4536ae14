using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Game.Plugs.Cable;

/// <summary>
/// A drifting object. Each frame it moves by speed × dt × (target + position): the sum, not the
/// gap, so it starts slowly and speeds up as it goes, and never stops.
/// </summary>
public sealed class MoveLeft : Component
{
    public Vector2 target;
    public Vector2 offset;
    public bool move;
    public float speed = 2;

    protected override void Start()
    {
        move = true;
        target = GameObject.Transform.Position + offset;
    }

    /// <summary>
    /// Far beyond the level the object is put away: its speed doubles every second or so, and left
    /// to itself it would run past what a float can hold and fill the physics with infinities.
    /// </summary>
    public const float Gone = 100;

    protected override void Update()
    {
        if (!move)
        {
            return;
        }

        startMove();
        if (GameObject.Transform.Position.Length() > Gone)
        {
            GameObject.SetActive(false);
        }
    }

    public void startMove() => GameObject.Transform.Translate(speed * Runtime.Clock.DeltaTime * (target + GameObject.Transform.Position));
}
