/*
 * Shows a phone as charged or empty by switching four optional objects in opposite pairs;
 * MultiPlugController calls fullyOn, while PlugWorld calls emptyOn as it builds each display.
 */
using Henji.Engine.Core;

namespace Henji.Game.Plugs;

/// <summary>A phone's battery display: the empty or the full caption and bar.</summary>
public sealed class PhoneController : Component
{
    public GameObject? emptyText;
    public GameObject? fullText;
    public GameObject? emptybar;
    public GameObject? fullbar;
    public object? Anim;
    public GameObject? batteryBar;

    /// <summary>
    /// Read from the bar itself, with no separate flag; false when there is no bar.
    /// </summary>
    public bool IsFull => fullbar?.ActiveSelf == true;

    public void fullyOn()
    {
        fullbar?.SetActive(true);
        fullText?.SetActive(true);
        emptybar?.SetActive(false);
        emptyText?.SetActive(false);
    }

    public void emptyOn()
    {
        fullbar?.SetActive(false);
        fullText?.SetActive(false);
        emptybar?.SetActive(true);
        emptyText?.SetActive(true);
    }
}
