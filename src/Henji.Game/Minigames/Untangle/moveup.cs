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
// The cable rows keep their controllers' own names, all in lower case.
#pragma warning disable CS8981
public sealed class moveup : Component
{
    public const float Lift = 0.9f;
    public const float RowEdge = 2.5f;
    public const float RayLength = 10;

    public bool up = true;
    public bool keepmoveing;
    public bool xmov = true;
    public bool dragon;
    public bool swiped;
    public bool upmoveing;
    public bool downmoveing;
    public RayHit? down;
    public Vector3 upvalue;
    public Vector3 downvalue;
    public Vector3 xmove;
    public Vector3 presentpos;
    public Vector3 droppos;
    public selecter? selecter;
    public decider? decider;
    public bool upp;
    public bool downn;
    public int speed = 5;
    public bool playAudio;

    /// <summary>Raised when the plug leaves its slot and when it has landed again (the screen wires them to the decider).</summary>
    public event Action? Lifted;

    public event Action? Landed;

    /// <summary>The plug is in a row of slots at rest: neither rising, lifted, sliding nor lowering.</summary>
    public bool IsResting => up && !upp && !downn && !keepmoveing;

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
        speed = 5;
        upvalue = Position + new Vector3(0, Lift, 0);
        decider = Runtime.Find("ropedecider")?.GetComponent<decider>();
        selecter = Runtime.Find("Main Camera")?.GetComponent<selecter>();
        up = true;
        keepmoveing = false;
        xmov = true;
        dragon = false;
    }

    public void movetop()
    {
        // A plug that is still lowering keeps lowering; a rise begun now would run in the same frames.
        if (!up || downn)
        {
            return;
        }

        presentpos = Position;

        // A drag that meets only other plugs brings the plug back to where it was lifted.
        droppos = presentpos;
        dragon = true;
        upp = true;
        if (decider != null)
        {
            decider.lefted = true;
        }

        Lifted?.Invoke();
    }

    public void dropdown(Vector3 next)
    {
        if (selecter != null)
        {
            selecter.leftingon = true;
            selecter.leftingoff = false;
            selecter.lefted = null;
        }

        var p = Position;
        xmove = new Vector3(next.X, p.Y, p.Z);
        keepmoveing = true;
        xmov = true;
        dragon = false;
    }

    public void reseting()
    {
        swiped = false;
        upmoveing = false;
        presentpos = Vector3.Zero;
        droppos = Vector3.Zero;
        up = true;
        keepmoveing = false;
        xmov = true;
        dragon = false;
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        var dt = Runtime.Clock.DeltaTime;
        Drag(input.PointerHeld);
        if (input.PointerReleased)
        {
            dragon = false;
            if (swiped)
            {
                dropdown(droppos);
            }
        }

        Slide(dt);
        Lower(dt);
        if (upp && StepToward(upvalue, dt))
        {
            up = false;
            upp = false;
        }
    }

    private void Drag(bool held)
    {
        if (!held || upp || !dragon)
        {
            return;
        }

        down = LookDown();
        var a = Math.Clamp((selecter?.MouseX ?? 0) * selecter.AxisToMove, -0.5f, 0.5f);
        var p = Position;
        p.X = Math.Clamp(p.X + a, -RowEdge, RowEdge);
        Position = p;
        if (presentpos.X != p.X)
        {
            swiped = true;
            if (down == null)
            {
                droppos = presentpos;
            }
            else if (down.Value.Tag == CableTags.Drop)
            {
                var slot = down.Value.GameObject!.Transform.Position;
                droppos = new Vector3(slot.X, slot.Y, 0);
            }
        }
    }

    private void Slide(float dt)
    {
        if (!keepmoveing || !xmov || !StepToward(xmove, dt))
        {
            return;
        }

        down = LookDown();
        if (down?.Tag == CableTags.Pin)
        {
            dropdown(presentpos);
            return;
        }

        swiped = false;
        upmoveing = false;
        presentpos = Vector3.Zero;
        droppos = Vector3.Zero;
        downn = true;
        up = true;
        keepmoveing = false;
        xmov = true;
        dragon = false;
        downvalue = Position - new Vector3(0, Lift, 0);
    }

    private void Lower(float dt)
    {
        if (!downn || !StepToward(downvalue, dt))
        {
            return;
        }

        downn = false;
        downvalue = Vector3.Zero;
        xmove = Vector3.Zero;
        upvalue = Position + new Vector3(0, Lift, 0);
        if (decider != null)
        {
            decider.lefted = false;
        }

        Landed?.Invoke();
    }

    /// <summary>Moves straight toward the goal by at most speed × dt, stopping exactly on it; true once there.</summary>
    private bool StepToward(Vector3 goal, float dt)
    {
        var p = Position;
        var gap = goal - p;
        var step = speed * dt;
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
#pragma warning restore CS8981
