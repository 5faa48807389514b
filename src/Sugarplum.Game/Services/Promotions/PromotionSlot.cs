/*
 * Names the kind of ad space a promotion is requested for.
 */
namespace Sugarplum.Game.Services.Promotions;

public enum PromotionSlot
{
    Banner,
    Interstitial,
    RewardedVideo,
}
