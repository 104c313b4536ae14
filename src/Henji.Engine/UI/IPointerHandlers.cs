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
