using Henji.Engine.Core;

namespace Henji.Engine.UI;

/// <summary>
/// A switch that a click turns on or off; its listeners hear every change made by the player.
/// Setting <see cref="IsOn"/> from code shows the state without telling them (the screen's refresh).
/// </summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private readonly List<Action<bool>> listeners = [];
    private bool isOn;

    /// <summary>Shown while the toggle is on (a knob to the right, a check mark).</summary>
    public GameObject? OnMark { get; set; }

    /// <summary>Shown while it is off.</summary>
    public GameObject? OffMark { get; set; }

    public bool Interactable { get; set; } = true;

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            Show();
        }
    }

    public void AddListener(Action<bool> listener) => listeners.Add(listener);

    public void OnPointerClick(PointerEvent e)
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }

        IsOn = !isOn;
        foreach (var listener in listeners.ToArray())
        {
            listener(isOn);
        }
    }

    protected override void Awake() => Show();

    private void Show()
    {
        OnMark?.SetActive(isOn);
        OffMark?.SetActive(!isOn);
        Changed();
    }
}
