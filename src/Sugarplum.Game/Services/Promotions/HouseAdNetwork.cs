using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Services.Advertising;

namespace Sugarplum.Game.Services.Promotions;

/// <summary>
/// Our own advertising service: it fills banners, interstitials and rewarded videos with house promotions from
/// the catalogue, and runs an offerwall of tasks the game checks. It loads nothing before it has a valid key, and
/// reports what happens to its listeners as a network would.
/// </summary>
public sealed class HouseAdNetwork(GameRuntime runtime, IPromotionCatalogue catalogue, IOfferwallTasks tasks) : IAdMediation
{
    private readonly List<IAdEvents> _listeners = [];
    private bool _started;
    private Promotion? _interstitial;
    private Promotion? _video;
    private BannerStrip? _banner;
    private bool _showing;

    /// <summary>The banner on screen, if any.</summary>
    public BannerStrip? Banner => _banner is { Entity.IsDestroying: false } banner ? banner : null;

    public void ValidateIntegration() =>
        runtime.Log.LogDebug("House promotions: {Count} in the catalogue", LocalPromotionCatalogue.Promotions.Count);

    public void Init(string appKey)
    {
        if (AdAppKey.Problem(appKey) is { } problem)
        {
            runtime.Log.LogWarning("House promotions do not start: {Problem}", problem);
            return;
        }
        _started = true;
        LoadVideo();
        Tell(listener => listener.OfferwallAvailable(true));
    }

    /// <summary>The house promotions always report on the game's thread: there is nothing to switch.</summary>
    public void SetClientSideCallbacks(bool on)
    {
    }

    public void LoadInterstitial()
    {
        if (!_started)
            return;
        var fill = catalogue.Fill(PromotionSlot.Interstitial);
        _interstitial = fill.Promotion;
        if (fill.Promotion is null)
            Tell(listener => listener.InterstitialAdLoadFailed(fill.Error!));
        else
            Tell(listener => listener.InterstitialAdReady());
    }

    public bool IsInterstitialReady() => _started && _interstitial is not null && !_showing;

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady())
        {
            Tell(listener => listener.InterstitialAdShowFailed(new AdError(AdError.NotReady, "No interstitial is ready")));
            return;
        }
        var promotion = _interstitial!;
        _interstitial = null;
        _showing = true;
        InterstitialCard.Build(runtime, promotion, () => Tell(listener => listener.InterstitialAdClicked()), () =>
        {
            _showing = false;
            Tell(listener => listener.InterstitialAdClosed());
        });
        Tell(listener => listener.InterstitialAdOpened());
        Tell(listener => listener.InterstitialAdShowSucceeded());
    }

    /// <summary>A banner already up stays; only an empty slot is filled again.</summary>
    public void LoadBanner()
    {
        if (!_started || Banner is not null)
            return;
        var fill = catalogue.Fill(PromotionSlot.Banner);
        if (fill.Promotion is null)
        {
            Tell(listener => listener.BannerAdLoadFailed(fill.Error!));
            return;
        }
        _banner = BannerStrip.Build(runtime, fill.Promotion, () => Tell(listener => listener.BannerAdClicked()));
        Tell(listener => listener.BannerAdLoaded());
    }

    public void DestroyBanner()
    {
        Banner?.Entity.Destroy();
        _banner = null;
    }

    public bool IsRewardedVideoAvailable() => _started && _video is not null && !_showing;

    /// <summary>The video pays its placement's reward once it has played to the end, and nothing when closed before.</summary>
    public void ShowRewardedVideo(string? placementName)
    {
        if (!IsRewardedVideoAvailable())
        {
            Tell(listener => listener.RewardedVideoAdShowFailed(new AdError(AdError.NotReady, "No video is ready")));
            return;
        }
        var placement = catalogue.Placement(placementName);
        var promotion = _video!;
        _video = null;
        _showing = true;
        Tell(listener => listener.RewardedVideoAvailabilityChanged(false));
        var reward = placement.RewardName == AdController.LifeReward ? "a life" : placement.RewardAmount + " coins";
        RewardedVideoCard.Build(runtime, promotion, reward, catalogue.VideoSeconds,
            () =>
            {
                Tell(listener => listener.RewardedVideoAdEnded());
                Tell(listener => listener.RewardedVideoAdRewarded(placement));
            },
            _ =>
            {
                _showing = false;
                Tell(listener => listener.RewardedVideoAdClosed());
                LoadVideo();
            });
        Tell(listener => listener.RewardedVideoAdOpened());
        Tell(listener => listener.RewardedVideoAdStarted());
    }

    public void ShowOfferwall()
    {
        if (!_started || _showing)
        {
            Tell(listener => listener.OfferwallShowFailed(new AdError(AdError.NotReady, "The offerwall is not available")));
            return;
        }
        _showing = true;
        Tell(listener => listener.OfferwallOpened());
        OfferwallCard.Build(runtime, tasks, Claim, () =>
        {
            _showing = false;
            Tell(listener => listener.OfferwallClosed());
        });
    }

    /// <summary>A video's countdown stands still with the frames while the game is away: nothing else waits.</summary>
    public void OnApplicationPause(bool paused)
    {
    }

    public void Subscribe(IAdEvents listener) => _listeners.Add(listener);

    private void Claim(OfferwallTask task)
    {
        if (!tasks.TryClaim(task, out var credits))
            return;
        var report = new Dictionary<string, object?> { ["credits"] = credits, ["totalCredits"] = tasks.TotalCredits };
        Tell(listener => listener.OfferwallAdCredited(report));
    }

    private void LoadVideo()
    {
        var fill = catalogue.Fill(PromotionSlot.RewardedVideo);
        _video = fill.Promotion;
        Tell(listener => listener.RewardedVideoAvailabilityChanged(_video is not null));
    }

    private void Tell(Action<IAdEvents> report)
    {
        foreach (var listener in _listeners)
            report(listener);
    }
}
