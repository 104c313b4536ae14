using Henji.Services.Ads;

namespace Henji.Game.Ads;

/// <summary>The medium rectangle at the bottom of the screen; on screen only while the facade asks for it.</summary>
public sealed class RectanBottomManager : AdUnitManager
{
    public string mrecAdUnitId = "";

    public void InitializeMRecAds()
    {
        Network.CreateMRec(mrecAdUnitId, AdViewPosition.BottomCenter);
        Network.HideMRec(mrecAdUnitId);
    }

    public void ShowRectangle() => Network.ShowMRec(mrecAdUnitId);

    public void HideRectangle() => Network.HideMRec(mrecAdUnitId);
}
