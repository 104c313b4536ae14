using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Ads;

/// <summary>
/// The modal notice that the network cannot be reached. It sits on the facade's persistent object,
/// so it can come up over any screen; OK closes it only once the network is back, and then starts
/// the ad SDK if that never happened.
/// </summary>
public sealed class NoInternetPnlCtrl : Component
{
    public Button? okBtn;

    protected override void Awake() => okBtn?.AddListener(OnOk);

    public void showPnl()
    {
        GameObject.SetActive(true);
        AdManager.instance?.HideRectangleBottom();
    }

    public void hidePnl() => GameObject.SetActive(false);

    private void OnOk()
    {
        if (!AdManager.CheckInternet())
        {
            return;
        }

        hidePnl();
        if (AdManager.instance is { LoadIsDone: false } ads)
        {
            ads.LoadAd();
        }
    }
}
