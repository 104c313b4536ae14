using Henji.Services.Ads;

namespace Henji.Game.Ads;

/// <summary>The medium rectangle at the bottom of the screen; on screen only while the facade asks for it.</summary>
public sealed class BottomRectangleManager : AdUnitManager
{
    public string MediumRectangleAdUnitId = "";

    public void InitializeMRecAds()
    {
        Network.CreateMRec(MediumRectangleAdUnitId, AdViewPosition.BottomCenter);
        Network.HideMRec(MediumRectangleAdUnitId);
    }

    public void ShowRectangle() => Network.ShowMRec(MediumRectangleAdUnitId);

    public void HideRectangle() => Network.HideMRec(MediumRectangleAdUnitId);
}
