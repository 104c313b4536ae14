using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Minigames.TapPhoto;

/// <summary>While the photo panel is up, the chat above it shrinks to the room left and keeps its newest bubble in view.</summary>
public sealed class PhotoDock : Component
{
    public GameObject? ChatArea;
    public ScrollView? ScrollView;
    public float HeaderHeight;
    public float PanelHeight;

    protected override void OnEnable() => Fit(PanelHeight);

    protected override void OnDisable() => Fit(0);

    private void Fit(float bottom)
    {
        if (ChatArea == null || ChatArea.IsDestroyed)
        {
            return;
        }

        ChatArea.Rect.Stretch(0, HeaderHeight, 0, bottom);
        if (ScrollView != null)
        {
            Runtime.ForceLayout(ChatArea);
            ScrollView.VerticalNormalizedPosition = 0;
        }
    }
}
