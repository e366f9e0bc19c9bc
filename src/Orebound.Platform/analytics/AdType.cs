/*
 * Tells which format of advertisement an AdvertisementEvent reports, beside its AdAction.
 */
namespace Orebound.Platform.Analytics;

public enum AdType
{
    Banner,
    Interstitial,
    RewardedVideo,
}
