using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Minigames.TapPhoto;

/// <summary>An invisible area that catches a tap (press and release on it) and reports it.</summary>
public sealed class TapArea : Component, IPointerClickHandler, IRaycastTarget
{
    private readonly List<Action> listeners = [];

    public bool RaycastTarget => true;

    public void AddListener(Action action) => listeners.Add(action);

    public void OnPointerClick(PointerEvent e)
    {
        foreach (var listener in listeners.ToArray())
        {
            listener();
        }
    }
}
