using System.Collections;
using Henji.Engine.Core;
using Henji.Engine.Time;

namespace Henji.Game.Ads;

/// <summary>
/// A panel that, a second after it becomes visible, darkens the screen and puts the centred
/// medium rectangle in place of the banner and the bottom rectangle; closing puts them back.
/// </summary>
public sealed class MediumRectanglePanel : Component
{
    public GameObject? BGBlack;

    protected override void OnEnable() => StartCoroutine(ShowAfterDelay());

    public void PushCloseButton()
    {
        BGBlack?.SetActive(false);
        GameObject.SetActive(false);
        var ads = AdManager.Instance;
        ads?.HideRectangleCenter();
        ads?.ShowBanner();
    }

    private IEnumerator ShowAfterDelay()
    {
        yield return Wait.For(1f);
        BGBlack?.SetActive(true);
        var ads = AdManager.Instance;
        ads?.ShowRectangleCenter();
        ads?.HideRectangleBottom();
        ads?.HideBanner();
    }
}
