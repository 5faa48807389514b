using System.Globalization;
using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Services.Advertising;
using Sugarplum.Game.Services.Promotions;

namespace Sugarplum.Desktop.Hosting;

/// <summary>
/// What a script needs of the house promotions: whether the banner is up, which promotion fills the window, where
/// its close button is once it shows, whether a video has played to its end or was closed before it, and where the map's video button is.
/// </summary>
internal readonly record struct PromotionStatus(bool Banner, string? Overlay, Vector2? Close, bool VideoFinished, bool VideoClosedEarly, Vector2? CoinsVideo)
{
    public static PromotionStatus Read(GameRuntime runtime)
    {
        string? overlay = null;
        Vector2? close = null;
        var (finished, closedEarly) = (false, false);
        if (runtime.Find(InterstitialCard.Name)?.Get<InterstitialCard>() is { } interstitial)
            (overlay, close) = (InterstitialCard.Name, interstitial.CanClose ? MetaStatus.CentreOf(runtime, interstitial.closeButton.Entity) : null);
        else if (runtime.Find(RewardedVideoCard.Name)?.Get<RewardedVideoCard>() is { } video)
            (overlay, close, finished, closedEarly) = (RewardedVideoCard.Name, MetaStatus.CentreOf(runtime, video.closeButton.Entity), video.Finished, video.ClosedEarly);
        else if (runtime.Find(OfferwallCard.Name) is not null)
            overlay = OfferwallCard.Name;
        var coinsVideo = runtime.Find(RewardedAdButtonsLayout.CoinsButtonName) is { } button ? MetaStatus.CentreOf(runtime, button) : null;
        return new PromotionStatus(runtime.Find(BannerStrip.Name) is not null, overlay, close, finished, closedEarly, coinsVideo);
    }

    public string ToJson() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"banner\":{(Banner ? "true" : "false")},\"overlay\":{(Overlay is null ? "null" : "\"" + Overlay + "\"")},\"close\":{MetaStatus.Point(Close)},\"videoFinished\":{(VideoFinished ? "true" : "false")},\"videoClosedEarly\":{(VideoClosedEarly ? "true" : "false")},\"coinsVideo\":{MetaStatus.Point(CoinsVideo)}}}");
}
