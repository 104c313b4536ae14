using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Physics;
using Henji.Engine.World;

namespace Henji.Game.Minigames.Untangle;

/// <summary>
/// A plug on a row of slots: it rises 0.9 units when lifted, follows sideways drags within
/// x = ±2.5, slides to the slot it is sent to, goes back over the place it was lifted from when
/// that slot is taken, and lowers onto a free one. Positions are world positions (y up).
/// </summary>
public sealed class RowPlug : Component
{
    public const float Lift = 0.9f;
    public const float RowEdge = 2.5f;
    public const float RayLength = 10;

    public bool Up = true;
    public bool KeepMoving;
    public bool SlideSideways = true;
    public bool DragOn;
    public bool Swiped;
    public bool MovingUp;
    public bool MovingDown;
    public RayHit? Down;
    public Vector3 UpValue;
    public Vector3 DownValue;
    public Vector3 SideMove;
    public Vector3 PresentPosition;
    public Vector3 DropPosition;
    public CableSelector? CableSelector;
    public UntangleJudge? UntangleJudge;
    public bool Rising;
    public bool Lowering;
    public int Speed = 5;
    public bool PlayAudio;

    /// <summary>Raised when the plug leaves its slot and when it has landed again (the screen wires them to the UntangleJudge).</summary>
    public event Action? Lifted;

    public event Action? Landed;

    /// <summary>The plug is in a row of slots at rest: neither rising, lifted, sliding nor lowering.</summary>
    public bool IsResting => Up && !Rising && !Lowering && !KeepMoving;

    private Vector3 Position
    {
        get
        {
            var p = GameObject.Transform.Position;
            return new Vector3(p.X, p.Y, 0);
        }
        set => GameObject.Transform.Position = new Vector2(value.X, value.Y);
    }

    protected override void Start()
    {
        Speed = 5;
        UpValue = Position + new Vector3(0, Lift, 0);
        UntangleJudge = Runtime.Find("UntangleJudge")?.GetComponent<UntangleJudge>();
        CableSelector = Runtime.Find("Main Camera")?.GetComponent<CableSelector>();
        Up = true;
        KeepMoving = false;
        SlideSideways = true;
        DragOn = false;
    }

    public void MoveTop()
    {
        // A plug that is still lowering keeps lowering; a rise begun now would run in the same frames.
        if (!Up || Lowering)
        {
            return;
        }

        PresentPosition = Position;

        // A drag that meets only other plugs brings the plug back to where it was lifted.
        DropPosition = PresentPosition;
        DragOn = true;
        Rising = true;
        if (UntangleJudge != null)
        {
            UntangleJudge.Lifted = true;
        }

        Lifted?.Invoke();
    }

    public void DropDown(Vector3 next)
    {
        if (CableSelector != null)
        {
            CableSelector.LiftingOn = true;
            CableSelector.LiftingOff = false;
            CableSelector.Lifted = null;
        }

        var p = Position;
        SideMove = new Vector3(next.X, p.Y, p.Z);
        KeepMoving = true;
        SlideSideways = true;
        DragOn = false;
    }

    public void Reset()
    {
        Swiped = false;
        MovingUp = false;
        PresentPosition = Vector3.Zero;
        DropPosition = Vector3.Zero;
        Up = true;
        KeepMoving = false;
        SlideSideways = true;
        DragOn = false;
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        var dt = Runtime.Clock.DeltaTime;
        Drag(input.PointerHeld);
        if (input.PointerReleased)
        {
            DragOn = false;
            if (Swiped)
            {
                DropDown(DropPosition);
            }
        }

        Slide(dt);
        Lower(dt);
        if (Rising && StepToward(UpValue, dt))
        {
            Up = false;
            Rising = false;
        }
    }

    private void Drag(bool held)
    {
        if (!held || Rising || !DragOn)
        {
            return;
        }

        Down = LookDown();
        var a = Math.Clamp((CableSelector?.MouseX ?? 0) * CableSelector.AxisToMove, -0.5f, 0.5f);
        var p = Position;
        p.X = Math.Clamp(p.X + a, -RowEdge, RowEdge);
        Position = p;
        if (PresentPosition.X != p.X)
        {
            Swiped = true;
            if (Down == null)
            {
                DropPosition = PresentPosition;
            }
            else if (Down.Value.Tag == CableTags.Drop)
            {
                var slot = Down.Value.GameObject!.Transform.Position;
                DropPosition = new Vector3(slot.X, slot.Y, 0);
            }
        }
    }

    private void Slide(float dt)
    {
        if (!KeepMoving || !SlideSideways || !StepToward(SideMove, dt))
        {
            return;
        }

        Down = LookDown();
        if (Down?.Tag == CableTags.Pin)
        {
            DropDown(PresentPosition);
            return;
        }

        Swiped = false;
        MovingUp = false;
        PresentPosition = Vector3.Zero;
        DropPosition = Vector3.Zero;
        Lowering = true;
        Up = true;
        KeepMoving = false;
        SlideSideways = true;
        DragOn = false;
        DownValue = Position - new Vector3(0, Lift, 0);
    }

    private void Lower(float dt)
    {
        if (!Lowering || !StepToward(DownValue, dt))
        {
            return;
        }

        Lowering = false;
        DownValue = Vector3.Zero;
        SideMove = Vector3.Zero;
        UpValue = Position + new Vector3(0, Lift, 0);
        if (UntangleJudge != null)
        {
            UntangleJudge.Lifted = false;
        }

        Landed?.Invoke();
    }

    /// <summary>Moves straight toward the goal by at most speed × dt, stopping exactly on it; true once there.</summary>
    private bool StepToward(Vector3 goal, float dt)
    {
        var p = Position;
        var gap = goal - p;
        var step = Speed * dt;
        Position = gap.LengthSquared() <= step * step ? goal : p + (Vector3.Normalize(gap) * step);
        return Vector3.DistanceSquared(Position, goal) < 1e-10f;
    }

    /// <summary>The plug or slot straight below the plug, within 10 units (its own shape and the cables do not count).</summary>
    private RayHit? LookDown()
    {
        var view = WorldView.Of(GameObject);
        var own = GameObject;
        if (view != null && view.Physics.Raycast(own.Transform.Position, new Vector2(0, -1), RayLength, out var hit, true,
            h => h.Collider != null && h.GameObject != own && (h.Tag == CableTags.Pin || h.Tag == CableTags.Drop)))
        {
            return hit;
        }

        return null;
    }
}
