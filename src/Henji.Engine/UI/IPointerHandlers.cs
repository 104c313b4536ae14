namespace Henji.Engine.UI;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}

public interface IScrollHandler
{
    void OnScroll(float steps);
}

/// <summary>Catches the pointer without drawing anything (for invisible hit areas).</summary>
public interface IRaycastTarget
{
    bool RaycastTarget { get; }
}

/// <summary>
/// The pointer came over or left this object (the topmost one under it). <see cref="PointerEvent.Held"/>
/// tells whether the button is down: "held and entering" is how a path is drawn over cells.
/// </summary>
public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerEvent e);

    void OnPointerExit(PointerEvent e);
}

/// <summary>
/// Pointer capture: after a press on this object (or <see cref="Core.Runtime.CapturePointer"/>),
/// called every frame the button stays held, wherever the pointer goes, with the movement since the
/// last frame; the release then reaches the object's <see cref="IPointerUpHandler"/> wherever it happens.
/// </summary>
public interface IPointerHeldHandler
{
    void OnPointerHeld(PointerEvent e);
}
