using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Game.Minigames.Plugs.Cable;

/// <summary>
/// A drifting object. Each frame it moves by speed × dt × (target + position): the sum, not the
/// gap, so it starts slowly and speeds up as it goes, and never stops.
/// </summary>
public sealed class MoveLeft : Component
{
    public Vector2 Target;
    public Vector2 Offset;
    public bool Move;
    public float Speed = 2;

    protected override void Start()
    {
        Move = true;
        Target = GameObject.Transform.Position + Offset;
    }

    /// <summary>
    /// Far beyond the level the object is put away: its speed doubles every second or so, and left
    /// to itself it would run past what a float can hold and fill the physics with infinities.
    /// </summary>
    public const float Gone = 100;

    protected override void Update()
    {
        if (!Move)
        {
            return;
        }

        StartMove();
        if (GameObject.Transform.Position.Length() > Gone)
        {
            GameObject.SetActive(false);
        }
    }

    public void StartMove() => GameObject.Transform.Translate(Speed * Runtime.Clock.DeltaTime * (Target + GameObject.Transform.Position));
}
