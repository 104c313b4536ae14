using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Physics;
using Henji.Game.Minigames.Plugs.Arm;
using Henji.Game.Minigames.Plugs.Art;
using Henji.Game.Minigames.Plugs.Cable;
using Henji.Game.Minigames.Plugs.Car;

namespace Henji.Game.Minigames.Plugs;

/// <summary>
/// A port: seats what arrives in its volume by the arrival's tag (a phone's pin, the arm
/// machine's plug, the car's plug) and counts a pin once it is still inside a step later. A
/// dragged plug locks into it with a short push and a spark; the green ring shows while a plug
/// is in, and goes out when it is pulled.
/// </summary>
public sealed class Detector : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public const string ArmLog = "Yeaaaaaah arm Machine";
    public const string CarLog = "Car Plug";

    /// <summary>A seated plug sits this far from the port's centre, its pin in the socket above it.</summary>
    public static readonly Vector2 SeatOffset = new(0, -0.5f);

    public bool IsPlugged;

    /// <summary>Screen wiring: wins the level outright.</summary>
    public void LevelFinish() => UiManager.Instance?.WinLevel();

    public void OnTriggerEnter(Collider2D other)
    {
        var arriving = other.GameObject;
        switch (arriving.Tag)
        {
            case PlugTags.Pin:
                Display(arriving)?.FullyOn();
                Snap(arriving);
                GameManager.Instance?.PlayPhoneSounds();
                break;
            case PlugTags.ArmMachine:
                Log.Debug(ArmLog);
                Snap(arriving);
                arriving.Parent?.GetComponent<ArmMachineHandController>()?.Drag();
                break;
            case PlugTags.CarPlug:
                Log.Debug(CarLog);
                Snap(arriving);
                if (arriving.Parent?.GetComponent<CarController>() is { } car)
                {
                    car.StartMove = true;
                }

                break;
        }
    }

    public void OnTriggerStay(Collider2D other)
    {
        if (other.Tag == PlugTags.Pin && !IsPlugged)
        {
            IsPlugged = true;
            GameManager.Instance?.UpdateCurrentPlugged(1);
        }

        // A pin let go inside the port's volume without being seated (the hand swept it through and
        // let go on the way) goes into its seat, so it never rests half in a port.
        if (other.Tag == PlugTags.Pin && other.GameObject.GetComponent<PlugMover>() is { IsHeld: false, Seat: null })
        {
            Snap(other.GameObject);
        }
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (other.Tag is PlugTags.Pin or PlugTags.ArmMachine or PlugTags.CarPlug)
        {
            other.GameObject.GetComponent<PlugMover>()?.Unseat(GameObject);
            Ring(false);
        }

        // The phone shows full from the moment the pin enters; a pin that leaves before it was counted
        // (pulled straight on through the port) empties it too, so it never shows charging unplugged.
        if (other.Tag == PlugTags.Pin)
        {
            Display(other.GameObject)?.EmptyOn();
        }

        if (other.Tag == PlugTags.Pin && IsPlugged)
        {
            IsPlugged = false;
            GameManager.Instance?.UpdateCurrentPlugged(-1);
        }
    }

    /// <summary>The phone display of a pin: on its parent or below it, first found, active objects only.</summary>
    private static PhoneController? Display(GameObject pin) => pin.Parent?.GetComponentInChildren<PhoneController>();

    private void Snap(GameObject arriving)
    {
        arriving.Transform.LocalRotation = 0;
        arriving.Transform.Position = GameObject.Transform.Position + SeatOffset;
        Ring(true);
        if (arriving.GetComponent<PlugMover>() is { } plug)
        {
            plug.SeatIn(GameObject);
            GameObject.GetComponent<SeatSpark>()?.Play(arriving);
        }
    }

    /// <summary>The seated indicator, the port's first child.</summary>
    private void Ring(bool on)
    {
        if (GameObject.Children.Count > 0)
        {
            GameObject.Children[0].SetActive(on);
        }
    }
}
