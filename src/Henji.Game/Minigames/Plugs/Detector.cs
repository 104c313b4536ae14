using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Physics;
using Henji.Game.Minigames.Plugs.Arm;
using Henji.Game.Minigames.Plugs.Car;

namespace Henji.Game.Minigames.Plugs;

/// <summary>
/// A port: seats what arrives in its volume by the arrival's tag (a phone's pin, the arm
/// machine's plug, the car's plug) and counts a pin once it is still inside a step later.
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
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (other.Tag == PlugTags.Pin && IsPlugged)
        {
            Display(other.GameObject)?.EmptyOn();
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
        if (GameObject.Children.Count > 0)
        {
            GameObject.Children[0].SetActive(true);
        }
    }
}
