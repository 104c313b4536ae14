using Henji.Engine.Core;

namespace Henji.Engine.UI;

/// <summary>
/// A horizontal slider of whole numbers: pressing or dragging along it sets the value from where
/// the pointer is. It shows itself through a fill and a handle it is given.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IPointerClickHandler, IDragHandler, IRaycastTarget
{
    private readonly List<Action<float>> listeners = [];
    private float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    public bool WholeNumbers { get; set; } = true;

    /// <summary>Filled from the left up to the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>Placed at the value.</summary>
    public GameObject? Handle { get; set; }

    public bool RaycastTarget => true;

    public float Value
    {
        get => value;
        set
        {
            var v = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, MaxValue);
            if (this.value.Equals(v))
            {
                return;
            }

            this.value = v;
            Show();
            foreach (var listener in listeners.ToArray())
            {
                listener(v);
            }
        }
    }

    /// <summary>Where the value stands between the ends, 0 to 1.</summary>
    public float Normalized => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0;

    public void AddListener(Action<float> listener) => listeners.Add(listener);

    protected override void Awake() => Show();

    public void OnPointerDown(PointerEvent e) => SetFrom(e.Position.X);

    public void OnPointerClick(PointerEvent e)
    {
    }

    public void OnBeginDrag(PointerEvent e) => SetFrom(e.Position.X);

    public void OnDrag(PointerEvent e) => SetFrom(e.Position.X);

    public void OnEndDrag(PointerEvent e) => SetFrom(e.Position.X);

    private void SetFrom(float x)
    {
        var r = GameObject.Rect.Rect;
        var t = r.Width > 0 ? Math.Clamp((x - r.X) / r.Width, 0, 1) : 0;
        Value = MinValue + (t * (MaxValue - MinValue));
    }

    private void Show()
    {
        if (Fill != null)
        {
            Fill.FillAmount = Normalized;
        }

        if (Handle != null)
        {
            Handle.Rect.AnchorMin = new System.Numerics.Vector2(Normalized, 0.5f);
            Handle.Rect.AnchorMax = new System.Numerics.Vector2(Normalized, 0.5f);
        }

        Changed();
    }
}
