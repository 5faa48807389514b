/*
 * Receives the advertising service's events once `OnEnable` has subscribed the controller. Most
 * handlers only write a debug line; game state changes in the rewarded-video and offerwall
 * handlers. A rewarded video is paid as soon as its reward event arrives. The offerwall works as a
 * session: opening takes the stored total as baseline, each credit report pays coins and moves the
 * running total, and closing stores that total and announces the difference. The popups come from
 * `Reward`, which pays nothing itself, so payment never depends on the map being there.
 */
using Brackwell.Game.Common;
using Microsoft.Extensions.Logging;

namespace Sugarplum.Game.Services.Advertising;

/// <summary>What the controller does with each event of the advertising service; most only say what happened.</summary>
public sealed partial class AdController : IAdEvents
{
    public void RewardedVideoAvailabilityChanged(bool available) =>
        Say("I got RewardedVideoAvailabilityChangedEvent, value = " + TrueOrFalse(available));

    public void RewardedVideoAdOpened() => Say("I got RewardedVideoAdOpenedEvent");

    /// <summary>
    /// Closing pays nothing; the payment belongs to `RewardedVideoAdRewarded`, so a video closed
    /// without that event earns nothing.
    /// </summary>
    public void RewardedVideoAdClosed() => Say("I got RewardedVideoAdClosedEvent");

    public void RewardedVideoAdStarted() => Say("I got RewardedVideoAdStartedEvent");

    public void RewardedVideoAdEnded() => Say("I got RewardedVideoAdEndedEvent");

    /// <summary>A "Life" reward adds a life, with no cap; any other reward pays its amount in coins.</summary>
    public void RewardedVideoAdRewarded(AdPlacement placement)
    {
        Say("I got RewardedVideoAdRewardedEvent, amount = " + placement.RewardAmount + " name = " + placement.RewardName);
        // The match is exact and case-sensitive: a reward named "life" would be paid as coins.
        if (placement.RewardName == LifeReward)
        {
            // One life whatever the placement's amount: a "Life" reward of 5 still adds one, and
            // the popup says 1 to match.
            Root.livesSystem.AddLife();
            Reward(LifeRewardText, 1);
            return;
        }
        // Paid before the popup is tried, since `Reward` returns silently when the map screen is
        // not there.
        Root.coinsSystem.BuyCoins(placement.RewardAmount);
        Reward(CoinsRewardText, placement.RewardAmount);
    }

    public void RewardedVideoAdShowFailed(AdError error) =>
        Say("I got RewardedVideoAdShowFailedEvent, code :  " + error.Code + ", description : " + error.Description);

    public void RewardedVideoAdClicked(AdPlacement placement) => Say("I got RewardedVideoAdClickedEvent, name = " + placement.RewardName);

    public void RewardedVideoAdLoadedDemandOnly(string instanceId) => Say("I got RewardedVideoAdLoadedDemandOnlyEvent for instance: " + instanceId);

    public void RewardedVideoAdOpenedDemandOnly(string instanceId) => Say("I got RewardedVideoAdOpenedDemandOnlyEvent for instance: " + instanceId);

    /// <summary>
    /// Only an instance id arrives, with no reward name or amount to pay from, so this is logged
    /// and nothing is granted.
    /// </summary>
    public void RewardedVideoAdRewardedDemandOnly(string instanceId) => Say("I got RewardedVideoAdRewardedDemandOnlyEvent for instance: " + instanceId);

    public void RewardedVideoAdClosedDemandOnly(string instanceId) => Say("I got RewardedVideoAdClosedDemandOnlyEvent for instance: " + instanceId);

    public void RewardedVideoAdClickedDemandOnly(string instanceId) => Say("I got RewardedVideoAdClickedDemandOnlyEvent for instance: " + instanceId);

    public void RewardedVideoAdLoadFailedDemandOnly(string instanceId, AdError error) =>
        Say("I got RewardedVideoAdLoadFailedDemandOnlyEvent for instance: " + instanceId + ", code :  " + error.Code + ", description : " + error.Description);

    public void RewardedVideoAdShowFailedDemandOnly(string instanceId, AdError error) =>
        Say("I got RewardedVideoAdShowFailedDemandOnlyEvent for instance: " + instanceId + ", code :  " + error.Code + ", description : " + error.Description);

    /// <summary>
    /// Nothing is shown from here; `ShowInterstitialStep` asks the service for readiness itself
    /// when the screen changes.
    /// </summary>
    public void InterstitialAdReady() => Say("I got InterstitialAdReadyEvent");

    public void InterstitialAdShowSucceeded() => Say("I got InterstitialAdShowSucceededEvent");

    public void InterstitialAdClicked() => Say("I got InterstitialAdClickedEvent");

    public void InterstitialAdOpened() => Say("I got InterstitialAdOpenedEvent");

    public void InterstitialAdClosed() => Say("I got InterstitialAdClosedEvent");

    /// <summary>
    /// No retry here: the next `ShowInterstitialStep` that finds nothing ready asks for a load
    /// again.
    /// </summary>
    public void InterstitialAdLoadFailed(AdError error) =>
        Say("I got InterstitialAdLoadFailedEvent, code: " + error.Code + ", description : " + error.Description);

    public void InterstitialAdShowFailed(AdError error) =>
        Say("I got InterstitialAdShowFailedEvent, code :  " + error.Code + ", description : " + error.Description);

    public void InterstitialAdReadyDemandOnly(string instanceId) => Say("I got InterstitialAdReadyDemandOnlyEvent for instance: " + instanceId);

    public void InterstitialAdClickedDemandOnly(string instanceId) => Say("I got InterstitialAdClickedDemandOnlyEvent for instance: " + instanceId);

    public void InterstitialAdOpenedDemandOnly(string instanceId) => Say("I got InterstitialAdOpenedDemandOnlyEvent for instance: " + instanceId);

    public void InterstitialAdClosedDemandOnly(string instanceId) => Say("I got InterstitialAdClosedDemandOnlyEvent for instance: " + instanceId);

    public void InterstitialAdLoadFailedDemandOnly(string instanceId, AdError error) =>
        Say("I got InterstitialAdLoadFailedDemandOnlyEvent for instance: " + instanceId + ", error code: " + error.Code + ",error description : " + error.Description);

    public void InterstitialAdShowFailedDemandOnly(string instanceId, AdError error) =>
        Say("I got InterstitialAdShowFailedDemandOnlyEvent for instance: " + instanceId + ", error code :  " + error.Code + ",error description : " + error.Description);

    public void BannerAdLoaded() => Say("I got BannerAdLoadedEvent");

    public void BannerAdClicked() => Say("I got BannerAdClickedEvent");

    public void BannerAdScreenPresented() => Say("I got BannerAdScreenPresentedEvent");

    public void BannerAdScreenDismissed() => Say("I got BannerAdScreenDismissedEvent");

    public void BannerAdLeftApplication() => Say("I got BannerAdLeftApplicationEvent");

    /// <summary>
    /// No retry here either; the banner is requested again by the next `LoadBanner`, for instance
    /// on the way to a menu screen.
    /// </summary>
    public void BannerAdLoadFailed(AdError error) => Say("I got BannerAdLoadFailedEvent, code: " + error.Code + ", description : " + error.Description);

    /// <summary>The offerwall's window opens: credits reported from now on are measured from the stored total.</summary>
    public void OfferwallOpened()
    {
        SayTight("I got OfferwallOpenedEvent");
        // Both fields start equal, so a visit without credits comes out as zero earned on closing.
        offerwallRunningCount = lastTotal = Runtime.Preferences.GetInt(PreferenceKeys.OfferwallCoins);
    }

    /// <summary>The coins were paid by the credit reports; closing keeps the total and tells what was earned.</summary>
    public void OfferwallClosed()
    {
        SayTight("I got OfferwallClosedEvent");
        // With 100 stored at opening and reports that bring the total to 130 and then 150, this
        // gives 50: one popup for the whole visit, though the coins were paid in two parts.
        var earned = offerwallRunningCount - lastTotal;
        Runtime.Preferences.SetInt(PreferenceKeys.OfferwallCoins, offerwallRunningCount);
        if (earned > 0)
            Reward(CoinsRewardText, earned);
    }

    /// <summary>A credit whose entries are missing or not whole numbers pays nothing and moves no total.</summary>
    public void OfferwallAdCredited(IReadOnlyDictionary<string, object?> credits)
    {
        // Logged before the check, so a refused credit still leaves its raw values in the log; a
        // missing entry prints as nothing.
        SayTight("I got OfferwallAdCreditedEvent, current credits = " + credits.GetValueOrDefault("credits") +
            " totalCredits = " + credits.GetValueOrDefault("totalCredits"));
        // Both entries must be readable before anything changes, so a credit is applied whole or
        // not at all. `TryReadCredit` takes an int, a long within int range or a string of digits
        // with an optional leading sign: 30, 30L and "30" pass, while the double 30.0 is refused.
        if (!TryReadCredit(credits, "credits", out var earned) || !TryReadCredit(credits, "totalCredits", out var total))
        {
            Log.LogWarning("{Tag}the offerwall's credit is not in whole numbers and is not paid", Tag);
            return;
        }
        // The service's total replaces the running one rather than being added to it; it stays in
        // memory until `OfferwallClosed` stores it.
        offerwallRunningCount = total;
        Root.coinsSystem.BuyCoins(earned);
    }

    public void OfferwallShowFailed(AdError error) =>
        SayTight("I got OfferwallShowFailedEvent, code :  " + error.Code + ", description : " + error.Description);

    public void GetOfferwallCreditsFailed(AdError error) =>
        SayTight("I got GetOfferwallCreditsFailedEvent, code :  " + error.Code + ", description : " + error.Description);

    public void OfferwallAvailable(bool available) => SayTight("I got OfferwallAvailableEvent, value = " + TrueOrFalse(available));

    private static string TrueOrFalse(bool value) => value ? "True" : "False";

    /// <summary>
    /// The text goes in as an argument, not as the template, so braces in a service's description
    /// are not taken for placeholders.
    /// </summary>
    private void Say(string text) => Log.LogDebug("{Tag} {Text}", Tag, text);

    private void SayTight(string text) => Log.LogDebug("{Tag}{Text}", Tag, text);
}
