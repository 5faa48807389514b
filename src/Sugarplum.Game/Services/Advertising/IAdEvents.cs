/*
 * Lists the callbacks through which the advertising service reports on rewarded videos,
 * interstitials, banners and the offerwall. `AdController` implements it and passes itself to the
 * service's `Subscribe`, so a new member here needs a handler there too. Failures arrive as an
 * `AdError` through handlers of their own, not as exceptions.
 */
namespace Sugarplum.Game.Services.Advertising;

/// <summary>One handler for each event the advertising service reports. "Demand-only" events name the instance they are about.</summary>
public interface IAdEvents
{
    void RewardedVideoAvailabilityChanged(bool available);
    void RewardedVideoAdOpened();
    void RewardedVideoAdClosed();
    void RewardedVideoAdStarted();
    void RewardedVideoAdEnded();
    /// <summary>
    /// The placement carries what is to be paid; `AdController` pays on this event and only logs
    /// the ended and closed ones.
    /// </summary>
    void RewardedVideoAdRewarded(AdPlacement placement);
    void RewardedVideoAdShowFailed(AdError error);
    void RewardedVideoAdClicked(AdPlacement placement);

    void RewardedVideoAdLoadedDemandOnly(string instanceId);
    void RewardedVideoAdOpenedDemandOnly(string instanceId);
    void RewardedVideoAdRewardedDemandOnly(string instanceId);
    void RewardedVideoAdClosedDemandOnly(string instanceId);
    void RewardedVideoAdClickedDemandOnly(string instanceId);
    void RewardedVideoAdLoadFailedDemandOnly(string instanceId, AdError error);
    void RewardedVideoAdShowFailedDemandOnly(string instanceId, AdError error);

    void InterstitialAdReady();
    void InterstitialAdShowSucceeded();
    void InterstitialAdClicked();
    void InterstitialAdOpened();
    void InterstitialAdClosed();
    void InterstitialAdLoadFailed(AdError error);
    void InterstitialAdShowFailed(AdError error);

    void InterstitialAdReadyDemandOnly(string instanceId);
    void InterstitialAdClickedDemandOnly(string instanceId);
    void InterstitialAdOpenedDemandOnly(string instanceId);
    void InterstitialAdClosedDemandOnly(string instanceId);
    void InterstitialAdLoadFailedDemandOnly(string instanceId, AdError error);
    void InterstitialAdShowFailedDemandOnly(string instanceId, AdError error);

    void BannerAdLoaded();
    void BannerAdClicked();
    void BannerAdScreenPresented();
    void BannerAdScreenDismissed();
    void BannerAdLeftApplication();
    void BannerAdLoadFailed(AdError error);

    /// <summary>
    /// `AdController` takes its baseline total here and works out the visit's earnings in
    /// `OfferwallClosed`, so it relies on this event coming before the credits and the close.
    /// </summary>
    void OfferwallOpened();
    void OfferwallClosed();

    /// <summary>Credits earned on the offerwall: "credits" now and "totalCredits" ever, as the service sends them.</summary>
    void OfferwallAdCredited(IReadOnlyDictionary<string, object?> credits);
    void OfferwallShowFailed(AdError error);
    void GetOfferwallCreditsFailed(AdError error);
    void OfferwallAvailable(bool available);
}
