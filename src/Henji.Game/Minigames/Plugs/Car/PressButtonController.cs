using Henji.Engine.Core;
using Henji.Engine.Physics;

namespace Henji.Game.Minigames.Plugs.Car;

/// <summary>The button the car presses: it goes down under the car, the phone beside it turns full and the level is won.</summary>
public sealed class PressButtonController : Component, ITriggerEnterHandler
{
    public const string PressLog = "caaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaar";

    public void OnTriggerEnter(Collider2D other)
    {
        if (other.Tag != PlugTags.Car)
        {
            return;
        }

        Log.Debug(PressLog);
        if (GameObject.GetComponent<Art.PlugArt>() is { } art)
        {
            art.Pressed = true;
        }

        GameObject.Parent?.GetComponentInChildren<PhoneController>()?.FullyOn();
        UiManager.Instance?.WinLevel();
    }
}
