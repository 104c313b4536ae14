using System.Globalization;
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Physics;
using Henji.Engine.UI;
using Henji.Engine.World;

namespace Henji.Game.Minigames.Plugs.Cable;

/// <summary>
/// The plug on its cable. While the pointer holds it, it follows the pointer's movement as far as
/// the cable reaches and is pulled back beyond that; a door or an add-on charger stops it and
/// knocks it back, and after leaving one it follows twice as fast.
/// </summary>
public sealed class PlugMover : Component, ITriggerEnterHandler, ITriggerExitHandler, IPointerDownHandler, IPointerHeldHandler, IPointerUpHandler
{
    public const float NormalSpeed = 5;
    public const float FreedSpeed = 10;
    public const float PullBack = 0.1f;
    public const string DoorLog = "door collision";

    public GameObject? CableStart;
    public Rope? Rope;
    public float Speed = NormalSpeed;
    public Vector2 Offset;
    public float ReachLimit = 4;

    public bool IsHeld { get; private set; }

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

    public void OnPointerDown(PointerEvent e) => PointerDown();

    /// <summary>
    /// Every frame the pointer holds the plug: its movement in world units, read as the axes at a
    /// scale where the plug keeps pace with the pointer at the normal speed.
    /// </summary>
    public void OnPointerHeld(PointerEvent e)
    {
        var dt = Runtime.Clock.DeltaTime;
        if (!IsHeld || dt <= 0 || WorldView.Of(GameObject) is not { } view)
        {
            return;
        }

        var moved = view.CanvasToWorld(e.Position) - view.CanvasToWorld(e.Position - e.Delta);
        Move(moved / (dt * NormalSpeed));
    }

    public void OnPointerUp(PointerEvent e) => PointerUp();

    public void PointerDown()
    {
        IsHeld = true;
        GameObject.Transform.Position += Offset;
    }

    public void PointerUp()
    {
        if (!IsHeld)
        {
            return;
        }

        IsHeld = false;
        GameObject.Transform.Position -= Offset;
    }

    /// <summary>One drag frame: <paramref name="axis"/> is the pointer's movement read as the "Mouse X" / "Mouse Y" axes.</summary>
    public void Move(Vector2 axis)
    {
        var t = GameObject.Transform;
        var anchor = CableStart?.Transform.Position ?? t.Position;
        var d = Vector2.Distance(anchor, t.Position + axis);
        Log.Debug(d.ToString("0.###", CultureInfo.InvariantCulture));
        if (d < ReachLimit)
        {
            t.Translate(axis * Runtime.Clock.DeltaTime * Speed);
        }
        else
        {
            // Beyond the reach the plug creeps back toward the cable's fixed end, whatever way it faces.
            var back = anchor - t.Position;
            if (back.LengthSquared() > 0)
            {
                t.TranslateWorld(Vector2.Normalize(back) * PullBack);
            }
        }
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (IsObstacle(other))
        {
            HitObstacle();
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

    /// <summary>Touching a door or an add-on charger: stop, then a knock of one unit along the plug's forward direction.</summary>
    public void HitObstacle()
    {
        Speed = 0;
        Log.Debug(Forward.ToString());
        GameObject.Transform.TranslateWorld(Forward);
        Log.Debug(DoorLog);
    }

    public void LeftObstacle()
    {
        Speed = FreedSpeed;
        Log.Debug(DoorLog);
    }
}
