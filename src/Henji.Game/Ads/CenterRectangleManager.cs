using Henji.Services.Ads;

namespace Henji.Game.Ads;

/// <summary>The medium rectangle in the middle of the screen; on screen only while the facade asks for it.</summary>
public sealed class CenterRectangleManager : AdUnitManager
{
    public string MediumRectangleAdUnitId = "";

    public void InitializeMRecAds()
    {
        Network.CreateMRec(MediumRectangleAdUnitId, AdViewPosition.Centered);
        Network.HideMRec(MediumRectangleAdUnitId);
    }

    public void ShowRectangle() => Network.ShowMRec(MediumRectangleAdUnitId);

    public void HideRectangle() => Network.HideMRec(MediumRectangleAdUnitId);
}
