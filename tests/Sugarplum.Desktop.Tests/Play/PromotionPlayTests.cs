using Brackwell.Game.Common;
using Microsoft.Extensions.Logging.Abstractions;
using Sugarplum.Desktop.Persistence;
using Sugarplum.Desktop.Services;
using Sugarplum.Desktop.Tests.Window;
using Sugarplum.Game.Services.Promotions;

namespace Sugarplum.Desktop.Tests.Play;

/// <summary>
/// The house promotions in a real window, with real clicks, for a player at level 5 with an application key set:
/// the banner along the bottom of the map, the interstitial on the second way to the map closed once its close
/// button shows, a video for coins watched to its end and paying, and one closed early paying nothing. Pictures:
/// SHAPE-promo-banner.png, -interstitial, -video, -video-paid and -video-early.
/// </summary>
[Collection(WindowInThisProcess.Name)]
public sealed class PromotionPlayTests : IDisposable
{
    private static readonly Dictionary<string, string> Settings = new() { [DesktopServices.AdAppKeyVariable] = "5EED0A11" };

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sugarplum-promotions-");

    public void Dispose() => _folder.Delete(recursive: true);

    [PlayTheory]
    [MemberData(nameof(PlayTests.Shapes), MemberType = typeof(PlayTests))]
    public void The_banner_an_interstitial_and_rewarded_videos_play_as_a_player_meets_them(string shape, string window)
    {
        using (var store = SqlitePreferences.Open(_folder.FullName, TimeProvider.System, NullLogger.Instance))
            store.SetInt(PreferenceKeys.NextLevel, 5);
        using var screen = VirtualScreen.Start(1920, 1200);
        using var game = PlayedGame.Start(screen, window, level: null, _folder.FullName, environment: Settings);
        // A first start gives the first day's bonus over the home screen.
        game.WaitUntil(status => status.Screen == "HomeScene" && status.Popup == "DailyBonusPopup", "the daily bonus");
        game.LetTheDialogsMove();
        game.Input.Keys("Return");
        game.WaitUntil(status => status.Shows("HomeScene"), "the home screen with no dialog");

        // The first way to the map in a run shows no interstitial; the banner is along the bottom.
        game.Input.Keys("Return");
        var map = game.WaitUntil(status => status.Shows("LevelScene") && status.Promotion is { Banner: true, CoinsVideo: not null }, "the map with its banner");
        Assert.Null(map.Promotion!.Overlay);
        Keep(game, shape, "promo-banner", map);

        // The second way there brings an interstitial, whose close button comes after its wait.
        game.Input.Keys("Escape");
        game.WaitUntil(status => status.Shows("HomeScene"), "home again");
        game.Input.Keys("Return");
        game.WaitUntil(status => status.Promotion?.Overlay == InterstitialCard.Name, "the interstitial");
        var closable = game.WaitUntil(status => status.Promotion is { Overlay: InterstitialCard.Name, Close: not null }, "the interstitial's close button");
        Keep(game, shape, "promo-interstitial", closable);
        game.Input.Click(Point(closable.Promotion!.Close!));
        map = game.WaitUntil(status => status.Shows("LevelScene") && status.Promotion is { Overlay: null, CoinsVideo: not null }, "the map once the interstitial has closed");

        // A video watched to its end pays its coins, and the map says so.
        var coins = map.Coins;
        game.Input.Click(Point(map.Promotion!.CoinsVideo!));
        game.WaitUntil(status => status.Promotion?.Overlay == RewardedVideoCard.Name, "the video");
        Keep(game, shape, "promo-video", game.Status);
        var paid = game.WaitUntil(status => status.Promotion is { VideoFinished: true } && status.Coins == coins + LocalPromotionCatalogue.VideoCoins,
            "the video's end and its coins");
        Keep(game, shape, "promo-video-paid", paid);
        game.Input.Click(Point(paid.Promotion!.Close!));
        game.WaitUntil(status => status.Popup == "AlertPopup" && status.Promotion?.Overlay is null, "the word of the reward");
        game.LetTheDialogsMove();
        game.Input.Keys("Return");
        map = game.WaitUntil(status => status.Shows("LevelScene") && status.Promotion is { CoinsVideo: not null }, "the map after the reward");
        Assert.Equal(coins + LocalPromotionCatalogue.VideoCoins, map.Coins);

        // One closed before its end pays nothing and says so.
        game.Input.Click(Point(map.Promotion!.CoinsVideo!));
        var video = game.WaitUntil(status => status.Promotion is { Overlay: RewardedVideoCard.Name, Close: not null }, "the second video");
        game.Input.Click(Point(video.Promotion!.Close!));
        Keep(game, shape, "promo-video-early", game.WaitUntil(status => status.Promotion is { VideoClosedEarly: true }, "the word that nothing is paid"));
        var after = game.WaitUntil(status => status.Shows("LevelScene") && status.Promotion?.Overlay is null, "the map once the video has gone");
        Assert.Equal(coins + LocalPromotionCatalogue.VideoCoins, after.Coins);
    }

    private static (float X, float Y) Point(float[] point) => (point[0], point[1]);

    /// <summary>Saves the window's picture as SHAPE-WHAT.png and checks that it is the window's and no blank.</summary>
    private static void Keep(PlayedGame game, string shape, string what, GameStatus status)
    {
        game.Screenshot(PlayTests.Picture(shape, what));
        PlayTests.AssertScreenPicture(PlayTests.Picture(shape, what), status);
    }
}
