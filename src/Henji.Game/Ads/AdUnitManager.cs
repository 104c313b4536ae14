using Henji.Engine.Core;
using Henji.Services.Ads;

namespace Henji.Game.Ads;

/// <summary>What the five unit managers share: the ad network they talk to, from the run's services.</summary>
public abstract class AdUnitManager : Component
{
    private IAdNetwork? network;

    protected IAdNetwork Network => network ??= Runtime.Services.Require<IAdNetwork>();
}
