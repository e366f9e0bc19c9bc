/*
 * Says what happened to the advertisement that an AdvertisementEvent reports.
 */
namespace Orebound.Platform.Analytics;

public enum AdAction
{
    Show,
    Clicked,
    RewardReceived,
}
