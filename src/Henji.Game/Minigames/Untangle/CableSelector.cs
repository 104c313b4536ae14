using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Physics;
using Henji.Engine.World;

namespace Henji.Game.Minigames.Untangle;

/// <summary>
/// On "Main Camera": turns presses into the two commands of the cable rows, lift a plug and send
/// the lifted plug to a slot. It also reads the pointer's sideways movement as the "Mouse X" axis.
/// </summary>
public sealed class CableSelector : Component
{
    /// <summary>Degrees to radians, as the plugs turn the axis into a sideways move.</summary>
    public const float AxisToMove = 5 * 0.017453292f;

    public GameObject? Lifted;
    public bool LiftingOn;
    public bool LiftingOff;
    public RayHit Hit;

    private Vector2 lastPointer;
    private bool heldBefore;

    public WorldView? View { get; set; }

    /// <summary>
    /// The pointer's sideways movement this frame on the "Mouse X" axis, scaled so that a plug
    /// moved by it keeps under the pointer.
    /// </summary>
    public float MouseX { get; private set; }

    public void Reset()
    {
        LiftingOn = true;
        LiftingOff = false;
        Lifted = null;
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        var k = View?.Camera.PixelsPerUnit ?? 1;
        // Only movement between two frames with the button held counts, as a drag's.
        MouseX = heldBefore && input.PointerHeld ? (input.Pointer.X - lastPointer.X) / (k * AxisToMove) : 0;
        lastPointer = input.Pointer;
        heldBefore = input.PointerHeld;
        if (!input.PointerPressed || View == null)
        {
            return;
        }

        Log.Info("doooooooooooown");

        // A press on a control or a panel over the world is not meant for the plugs.
        if (Runtime.HitTest(input.Pointer) is { } top && !top.IsAncestorOrSelf(View.GameObject))
        {
            return;
        }

        if (View.RaycastFromPointer(out Hit) && Lifted == null && Hit.Tag == CableTags.Pin
            && Hit.GameObject!.GetComponent<RowPlug>() is { Lowering: false } plug)
        {
            Log.Info("yeaaah");
            Lifted = Hit.GameObject;
            plug.MoveTop();
        }

        if (View.RaycastFromPointer(out Hit) && Lifted != null && Hit.Tag == CableTags.Drop)
        {
            var slot = Hit.GameObject!.Transform.Position;
            Lifted.GetComponent<RowPlug>()?.DropDown(new Vector3(slot.X, slot.Y, 0));
            Lifted = null;
        }
    }
}
