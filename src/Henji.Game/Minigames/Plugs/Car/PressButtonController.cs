using Henji.Engine.Core;
using Henji.Engine.Physics;

namespace Henji.Game.Minigames.Plugs.Car;

/// <summary>The button the car presses: the phone beside it turns full and the level is won.</summary>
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
        GameObject.Parent?.GetComponentInChildren<PhoneController>()?.FullyOn();
        UiManager.Instance?.WinLevel();
    }
}
