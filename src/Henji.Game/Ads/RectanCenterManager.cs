using Henji.Services.Ads;

namespace Henji.Game.Ads;

/// <summary>The medium rectangle in the middle of the screen; on screen only while the facade asks for it.</summary>
public sealed class RectanCenterManager : AdUnitManager
{
    public string mrecAdUnitId = "";

    public void InitializeMRecAds()
    {
        Network.CreateMRec(mrecAdUnitId, AdViewPosition.Centered);
        Network.HideMRec(mrecAdUnitId);
    }

    public void ShowRectangle() => Network.ShowMRec(mrecAdUnitId);

    public void HideRectangle() => Network.HideMRec(mrecAdUnitId);
}
