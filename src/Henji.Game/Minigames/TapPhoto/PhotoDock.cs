using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Minigames.TapPhoto;

/// <summary>While the photo panel is up, the chat above it shrinks to the room left and keeps its newest bubble in view.</summary>
public sealed class PhotoDock : Component
{
    public GameObject? chatArea;
    public ScrollView? scrollView;
    public float headerHeight;
    public float panelHeight;

    protected override void OnEnable() => Fit(panelHeight);

    protected override void OnDisable() => Fit(0);

    private void Fit(float bottom)
    {
        if (chatArea == null || chatArea.IsDestroyed)
        {
            return;
        }

        chatArea.Rect.Stretch(0, headerHeight, 0, bottom);
        if (scrollView != null)
        {
            Runtime.ForceLayout(chatArea);
            scrollView.VerticalNormalizedPosition = 0;
        }
    }
}
