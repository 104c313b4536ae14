/*
 * Shows a phone as full or empty by switching two pairs of objects in opposite directions, with no
 * charge state stored apart from them.
 */
using Henji.Engine.Core;

namespace Henji.Game.Minigames.Plugs;

/// <summary>A phone's battery display: the empty or the full caption and bar.</summary>
public sealed class PhoneController : Component
{
    public GameObject? EmptyText;
    public GameObject? FullText;
    public GameObject? EmptyBar;
    public GameObject? FullBar;
    public object? Anim;
    public GameObject? BatteryBar;

    /// <summary>
    /// Read back from the bar itself, so without a FullBar this stays false even after FullyOn.
    /// </summary>
    public bool IsFull => FullBar?.ActiveSelf == true;

    public void FullyOn()
    {
        FullBar?.SetActive(true);
        FullText?.SetActive(true);
        EmptyBar?.SetActive(false);
        EmptyText?.SetActive(false);
    }

    public void EmptyOn()
    {
        FullBar?.SetActive(false);
        FullText?.SetActive(false);
        EmptyBar?.SetActive(true);
        EmptyText?.SetActive(true);
    }
}
