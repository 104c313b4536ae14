using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Minigames.Plugs;

/// <summary>A tap target on the phone: a press switches the phone's screen on.</summary>
public sealed class TurnOnPhone : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent e) => UiManager.Instance?.ModeScreenOn();
}
