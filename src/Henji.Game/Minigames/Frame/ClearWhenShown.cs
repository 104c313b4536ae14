using Henji.Engine.Core;

namespace Henji.Game.Minigames.Frame;

/// <summary>
/// The way on from a minigame that ends by showing something of its own (a win banner, a phone
/// notification): once that object is seen, and after a pause to take it in, the clear is handed
/// to the frame, once. From the moment it shows a skip would pay for nothing, so the frame is told.
/// </summary>
public sealed class ClearWhenShown : Component
{
    public GameObject? Watched;
    public float Delay = 1.5f;

    public bool Seen { get; private set; }

    protected override void Update()
    {
        if (Seen || Watched == null || Watched.IsDestroyed || !Watched.ActiveInHierarchy)
        {
            return;
        }

        Seen = true;
        MinigameManager.Instance?.BeginClear();
        Invoke(() => MinigameManager.Instance?.ShowClear(), Delay);
    }
}
