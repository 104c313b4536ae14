using System.Globalization;
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Physics;
using Henji.Engine.UI;
using Henji.Engine.World;

namespace Henji.Game.Minigames.Plugs.Cable;

/// <summary>
/// The plug on its cable. While the pointer holds it, it stays under the pointer as far as the
/// cable reaches and stops softly at the reach; it never leaves the play area. A door or an
/// add-on charger stops it and knocks it back out of the piece it touched; it then comes back
/// under the finger, quicker after it has got past one. A plug seated in a port stays there until
/// the player pulls it well away.
/// </summary>
public sealed class PlugMover : Component, ITriggerEnterHandler, ITriggerExitHandler, IPointerDownHandler, IPointerHeldHandler, IPointerUpHandler
{
    public const float NormalSpeed = 5;
    public const float FreedSpeed = 10;
    public const string DoorLog = "door collision";

    /// <summary>A knock moves the plug at least this far out of what it touched.</summary>
    public const float Knock = 1;

    /// <summary>A seated plug leaves its port only when the pointer drags it this far from its seat.</summary>
    public const float PullOut = 1;

    /// <summary>A plug coming back under the finger moves at least <see cref="Speed"/> × this many world units a second.</summary>
    public const float CatchUpPace = 1.5f;

    /// <summary>Within this of the place under the finger, a plug coming back counts as under it again.</summary>
    private const float OnFinger = 0.02f;

    public GameObject? CableStart;
    public Rope? Rope;

    /// <summary>
    /// How quickly a plug knocked off the finger comes back under it (a share e^(-speed × dt) of
    /// the gap is left each frame, and it moves at least speed × <see cref="CatchUpPace"/> units a
    /// second); 0 while it is inside an obstacle, and twice the first value once it has got past one.
    /// </summary>
    public float Speed = NormalSpeed;
    public Vector2 Offset;
    public float ReachLimit = 4;

    private Vector2 grab;
    private bool lifted;
    private bool offFinger;

    public bool IsHeld { get; private set; }

    /// <summary>The port the plug is locked into, if any.</summary>
    public GameObject? Seat { get; private set; }

    /// <summary>
    /// The canvas rectangle the plug must stay inside (the world view less the header and the
    /// controls at the bottom); empty: the world view's rectangle.
    /// </summary>
    public RectF PlayArea { get; set; }

    /// <summary>Half the plug's size in world units, so that all of it stays inside the play area.</summary>
    public Vector2 HalfSize { get; set; } = new(0.25f, 0.4f);

    /// <summary>
    /// The plug's own forward direction in world axes: out of its back, where the cable leaves
    /// it, so that a knock moves it back the way it came.
    /// </summary>
    public Vector2 Forward => -GameObject.Transform.Up;

    protected override void Start()
    {
        Offset = new Vector2(0, 0.3f);
        if (Rope != null)
        {
            ReachLimit = Rope.Length - 0.3f;
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
        PointerDown();
        if (WorldView.Of(GameObject) is { } view)
        {
            grab = GameObject.Transform.Position - view.CanvasToWorld(e.Position);
        }
    }

    /// <summary>Every frame the pointer holds the plug: it goes where the pointer has taken the point it was grabbed by.</summary>
    public void OnPointerHeld(PointerEvent e)
    {
        if (!IsHeld || WorldView.Of(GameObject) is not { } view)
        {
            return;
        }

        Follow(view.CanvasToWorld(e.Position) + grab, Runtime.Clock.DeltaTime);
    }

    public void OnPointerUp(PointerEvent e) => PointerUp();

    public void PointerDown()
    {
        IsHeld = true;
        offFinger = false;

        // A seated plug is not lifted out of its port by a touch.
        lifted = Seat == null;
        if (lifted)
        {
            GameObject.Transform.Position += Offset;
        }
    }

    public void PointerUp()
    {
        if (!IsHeld)
        {
            return;
        }

        IsHeld = false;
        if (lifted && Seat == null)
        {
            GameObject.Transform.Position = Clamp(GameObject.Transform.Position - Offset);
        }

        lifted = false;
    }

    /// <summary>Locks the plug into a port (the port has put it on its seat).</summary>
    public void SeatIn(GameObject port)
    {
        Seat = port;
        offFinger = false;

        // Put down where it is: the lift does not apply to a plug in a port.
        lifted = false;
    }

    /// <summary>The port let the plug go (it left the port's volume).</summary>
    public void Unseat(GameObject port)
    {
        if (Seat == port)
        {
            Seat = null;
        }
    }

    /// <summary>
    /// One drag frame toward <paramref name="wanted"/>, the point under the finger: kept within the
    /// cable's reach and the play area, exactly under the finger unless a knock took it off.
    /// </summary>
    public void Follow(Vector2 wanted, float dt)
    {
        var t = GameObject.Transform;
        if (Seat != null)
        {
            if (Vector2.Distance(wanted, t.Position) < PullOut)
            {
                return;
            }

            // Pulled out deliberately: the port lets go when the plug leaves its volume.
            Seat = null;
            offFinger = true;
        }

        if (Speed <= 0)
        {
            return;
        }

        var goal = Clamp(wanted);
        Log.Debug(Vector2.Distance(Anchor, goal).ToString("0.###", CultureInfo.InvariantCulture));
        if (offFinger)
        {
            // Back under the finger: a share of the gap each frame, and never slower than a steady
            // pace, so that it also catches a finger that keeps moving.
            var gap = goal - t.Position;
            var length = gap.Length();
            var step = MathF.Max(length * (1 - MathF.Exp(-Speed * MathF.Max(0, dt))), Speed * CatchUpPace * dt);
            if (length - step <= OnFinger)
            {
                offFinger = false;
            }
            else
            {
                goal = t.Position + (gap * (step / length));
            }
        }

        t.Position = goal;
    }

    private Vector2 Anchor => CableStart?.Transform.Position ?? GameObject.Transform.Position;

    /// <summary>The nearest point to <paramref name="p"/> within the cable's reach and the play area.</summary>
    public Vector2 Clamp(Vector2 p)
    {
        var anchor = Anchor;
        var d = Vector2.Distance(anchor, p);
        if (d > ReachLimit && d > 0)
        {
            p = anchor + ((p - anchor) * (ReachLimit / d));
        }

        if (WorldView.Of(GameObject) is { } view && view.Viewport.Width > 0)
        {
            var area = PlayArea.Width > 0 ? PlayArea : view.Viewport;
            var topLeft = view.CanvasToWorld(area.Position);
            var bottomRight = view.CanvasToWorld(new Vector2(area.Right, area.Bottom));
            var min = new Vector2(topLeft.X, bottomRight.Y) + HalfSize;
            var max = new Vector2(bottomRight.X, topLeft.Y) - HalfSize;
            if (min.X <= max.X && min.Y <= max.Y)
            {
                p = Vector2.Clamp(p, min, max);
            }
        }

        return p;
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (IsObstacle(other))
        {
            HitObstacle(other);
        }
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (IsObstacle(other))
        {
            LeftObstacle();
        }
    }

    private static bool IsObstacle(Collider2D other) => other.Tag is PlugTags.Door or PlugTags.AddOnCharger;

    /// <summary>Touching a door or an add-on charger: stop, then a knock out of it along the side it was touched on.</summary>
    public void HitObstacle(Collider2D obstacle)
    {
        Speed = 0;
        var knock = KnockOut.Away(GameObject, obstacle, HalfSize, Knock, Clamp);
        Log.Debug(knock.ToString());
        GameObject.Transform.Position += knock;
        offFinger = true;
        Log.Debug(DoorLog);
    }

    public void LeftObstacle()
    {
        Speed = FreedSpeed;
        Log.Debug(DoorLog);
    }
}
