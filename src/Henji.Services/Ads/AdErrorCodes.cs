namespace Henji.Services.Ads;

/// <summary>The error codes the ad network hands to its failure events.</summary>
public static class AdErrorCodes
{
    public const int NoFill = 204;
    public const int NotInitialized = -5;
    public const int NotReady = -23;
    public const int AlreadyShowing = -24;
    public const int NoNetwork = -1009;
}
