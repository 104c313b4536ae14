using Henji.Engine.Core;

namespace Henji.Engine.UI;

/// <summary>A clickable area. Its image darkens while pressed; clicks go to every listener in order.</summary>
public sealed class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IRaycastTarget
{
    private readonly List<Action> listeners = [];

    public bool Interactable { get; set; } = true;

    public bool IsPressed { get; private set; }

    public bool RaycastTarget => true;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action action) => listeners.Add(action);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Presses the button as a click would (tests press buttons by name this way).</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }

        foreach (var listener in listeners.ToArray())
        {
            listener();
        }
    }

    public void OnPointerClick(PointerEvent e) => Click();

    public void OnPointerDown(PointerEvent e)
    {
        IsPressed = Interactable;
        Changed();
    }

    public void OnPointerUp(PointerEvent e)
    {
        IsPressed = false;
        Changed();
    }

    protected override void OnDisable() => IsPressed = false;
}
