using Henji.Engine.Core;
using Henji.Engine.Physics;

namespace Henji.Game.Plugs.Car;

/// <summary>The button the car presses: the phone beside it turns full and the level is won.</summary>
public sealed class PressButtonontroller : Component, ITriggerEnterHandler
{
    public const string PressLog = "caaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaar";

    public void OnTriggerEnter(Collider2D other)
    {
        if (other.Tag != PlugTags.Car)
        {
            return;
        }

        Log.Debug(PressLog);
        GameObject.Parent?.GetComponentInChildren<PhoneController>()?.fullyOn();
        UiManager.instance?.winLevel();
    }
}
