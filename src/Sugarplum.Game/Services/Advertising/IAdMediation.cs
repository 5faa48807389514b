namespace Sugarplum.Game.Services.Advertising;

/// <summary>
/// The advertising service the controller drives: banners, interstitials, rewarded videos and the offerwall. What
/// it loads and shows it reports to its listeners, on the game's thread.
/// </summary>
public interface IAdMediation
{
    void ValidateIntegration();

    void Init(string appKey);

    void SetClientSideCallbacks(bool on);

    void LoadInterstitial();

    bool IsInterstitialReady();

    void ShowInterstitial();

    /// <summary>The standard banner, along the bottom of the screen.</summary>
    void LoadBanner();

    void DestroyBanner();

    bool IsRewardedVideoAvailable();

    /// <summary>A rewarded video in the named placement, or in the default one for null.</summary>
    void ShowRewardedVideo(string? placementName);

    void ShowOfferwall();

    void OnApplicationPause(bool paused);

    void Subscribe(IAdEvents listener);
}
