/*
 * Tells full-screen ads apart, deciding which events they raise and whether they pay.
 */
namespace Henji.Services.Ads;

public enum FullscreenAdKind
{
    Interstitial,
    Rewarded,
}
