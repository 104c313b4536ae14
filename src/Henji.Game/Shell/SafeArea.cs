using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Shell;

/// <summary>
/// Keeps a panel inside the display's safe area: every frame its anchors are set from the
/// platform's safe-area rectangle, so the layout follows display changes without any event.
/// </summary>
public sealed class SafeArea : Component
{
    public const float SafeAreaEnableAspect = 0.46182266f;
    public const float TopAreaRate = 0.04f;
    public const float BottomAreaRate = 0.06f;

    public RectTransform? PanelRect;
    public bool IsEnableEditor = true;

    /// <summary>The last anchors, lower-left and upper-right, as fractions of the display with y from the bottom.</summary>
    public (Vector2 LowerLeft, Vector2 UpperRight) Anchors { get; private set; } = (Vector2.Zero, Vector2.One);

    protected override void Awake() => PanelRect = GameObject.Rect;

    protected override void Update() => ApplySafeArea();

    public RectF GetSafeArea() => Display().SafeArea;

    public void ApplySafeArea()
    {
        var display = Display();
        var r = display.SafeArea;
        var w = display.Width;
        var h = display.Height;
        if (w <= 0 || h <= 0 || PanelRect == null)
        {
            return;
        }

        var lowerLeft = new Vector2(r.X / w, r.Y / h);
        var upperRight = new Vector2((r.X + r.Width) / w, (r.Y + r.Height) / h);
        Anchors = (lowerLeft, upperRight);

        // The canvas counts y from the top: the safe area's top edge is the smaller anchor.
        PanelRect.AnchorMin = new Vector2(lowerLeft.X, 1 - upperRight.Y);
        PanelRect.AnchorMax = new Vector2(upperRight.X, 1 - lowerLeft.Y);
    }

    private DisplayArea Display()
    {
        var display = Runtime.Services.Get<DisplayArea>();
        if (display == null)
        {
            display = new DisplayArea(Runtime.CanvasSize.X, Runtime.CanvasSize.Y);
            Runtime.Services.Set(display);
        }

        return display;
    }
}
