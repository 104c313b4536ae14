using Henji.Engine.Core;

namespace Henji.Game.Minigames.Frame;

/// <summary>
/// The way on from a minigame that ends by showing something of its own (a win banner, a phone
/// notification): once that object is seen, and after a pause to take it in, the clear is handed
/// to the frame, once. From the moment it shows a skip would pay for nothing, so the frame is told.
/// </summary>
public sealed class ClearWhenShown : Component
{
    public GameObject? watched;
    public float delay = 1.5f;

    public bool Seen { get; private set; }

    protected override void Update()
    {
        if (Seen || watched == null || watched.IsDestroyed || !watched.ActiveInHierarchy)
        {
            return;
        }

        Seen = true;
        MinigameManager.instance?.BeginClear();
        Invoke(() => MinigameManager.instance?.showClear(), delay);
    }
}
