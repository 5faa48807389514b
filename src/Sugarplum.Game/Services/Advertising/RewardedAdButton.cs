using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Services.Advertising;

/// <summary>The three advertising actions a player asks for: a video for coins, a video for a life, the offerwall.</summary>
public sealed class RewardedAdButton : Component
{
    /// <summary>The default placement's name; the game never uses it.</summary>
    public static readonly string PlacementId = "rewardedVideo";

    public void ShowRewardedAd() => ShowVideo(null);

    public void ShowLifeRewardedAd() => ShowVideo(AdController.LifeReward);

    /// <summary>Opens the offerwall without asking first: the wall says itself when it cannot open.</summary>
    public void ShowLadder()
    {
        if (AdController.Instance(Runtime) is { IsServiceStarted: true, mediation: { } mediation })
            mediation.ShowOfferwall();
    }

    private void ShowVideo(string? placement)
    {
        if (AdController.Instance(Runtime) is not { IsServiceStarted: true, mediation: { } mediation } ||
            !mediation.IsRewardedVideoAvailable())
        {
            Log.LogDebug("{Tag} no rewarded video is available", AdController.Tag);
            return;
        }
        mediation.ShowRewardedVideo(placement);
    }
}
