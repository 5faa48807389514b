/*
 * Checks the advertising controller in a running game: start-up with and without a usable key,
 * switching off for a time or by the player's choice, rewards, offerwall credits, and when
 * interstitials and the banner appear. Tests move between screens or call the controller's event
 * methods directly, then compare the stored values, the overlays and the log lines that start with
 * the house-ads name. An interstitial is skipped on the first visit of the map in a run, so tests
 * about it go to the map twice. Some tests share a store between two games to check what survives
 * a restart.
 */
using Brackwell.Game.Common;
using Brackwell.Game.Popups;
using Sugarplum.Game.Economy;
using Sugarplum.Game.Services;
using Sugarplum.Game.Services.Advertising;

namespace Sugarplum.Game.Tests.Services;

public class AdControllerTests
{
    [Fact]
    public void A_start_with_a_key_validates_initialises_loads_an_interstitial_and_puts_the_banner_up()
    {
        using var game = new ServicesGame();

        // Version, rewarded video and offerwall lines are filtered out; the rest must come in
        // exactly this order, each load followed by its ready event.
        Assert.Equal(["house-ads: ValidateIntegration", "house-ads: init", "house-ads: LoadInterstitial", "house-ads: I got InterstitialAdReadyEvent",
            "house-ads: loadBanner", "house-ads: I got BannerAdLoadedEvent"],
            game.AdLines.Where(line => !line.Contains("version") && !line.Contains("RewardedVideo") && !line.Contains("Offerwall")));
        Assert.True(game.Ads.showAds);
        Assert.NotNull(game.Banner);
    }

    /// <summary>The key is a setting of 8 hexadecimal characters; without a good one nothing is shown, and the log says why without repeating it.</summary>
    [Theory]
    [InlineData(null, "no application key is set")]
    [InlineData("", "no application key is set")]
    [InlineData("1A2B3C", "the application key is not 8 hexadecimal characters")]
    [InlineData("1A2B3C4G", "the application key is not 8 hexadecimal characters")]
    [InlineData("1A2B3C4D5", "the application key is not 8 hexadecimal characters")]
    public void Without_a_usable_key_the_controller_says_why_and_shows_nothing(string? key, string reason)
    {
        using var game = new ServicesGame(platform: new ServicePlatform { AdAppKey = key });
        // Next level 9 and a second visit to the map are the conditions under which an
        // interstitial would otherwise show, so its absence below is due to the key.
        game.Store.SetInt(PreferenceKeys.NextLevel, 9);
        game.ChangeScreen("LevelScene");
        game.ChangeScreen("HomeScene");
        game.ChangeScreen("LevelScene");

        Assert.Contains($"house-ads: {reason}: no promotion is shown", game.AdLines);
        Assert.Null(game.Banner);
        Assert.Null(game.Game.Find("PromotionInterstitial"));
        // The buttons' holder exists even without a key, so it is the first child that has to be
        // inactive.
        Assert.False(game.Game.Find("RewardedAdButtons")!.Children[0].ActiveSelf);
        // A null key cannot be searched for, and an empty one is contained in any string, so the
        // check makes sense only for a key with characters in it.
        if (!string.IsNullOrEmpty(key))
            Assert.DoesNotContain(game.Lines, line => line.Contains(key, StringComparison.Ordinal));
    }

    /// <summary>A day ahead keeps advertising off at start; a day behind lets the layout's choice apply again.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(-1, true)]
    public void A_stored_ads_off_moment_keeps_banner_and_interstitials_away_until_it_has_passed(int days, bool shown)
    {
        using var game = new ServicesGame(prepare: store =>
        {
            // The moment is counted from the test's starting time: one day later is still ahead
            // and blocks advertising, one day earlier has already passed.
            store.SetString(PreferenceKeys.AdShowTime, DateCode.Format(ServicesGame.Morning.AddDays(days)));
            store.SetInt(PreferenceKeys.NextLevel, 9);
        });
        // The map is entered twice because the first visit of a run never shows an interstitial;
        // with one visit the case that expects one would fail.
        game.ChangeScreen("LevelScene");
        game.ChangeScreen("HomeScene");
        game.ChangeScreen("LevelScene");

        Assert.Equal(shown, game.Ads.showAds);
        Assert.Equal(shown, game.Banner is not null);
        Assert.Equal(shown, game.Game.Find("PromotionInterstitial") is not null);
    }

    [Fact]
    public void Disabling_for_no_days_still_takes_the_banner_away_and_keeps_advertising_off_for_the_run()
    {
        using var game = new ServicesGame(prepare: store => store.SetInt(PreferenceKeys.NextLevel, 9));
        Assert.NotNull(game.Banner);
        // Read before the call, as this is the moment that disabling for zero days must store.
        var disabledAt = game.Game.Time.GetLocalNow();

        // Zero days stores the present moment, which would be over at once. Advertising still has
        // to stay off for the rest of this run, whatever that stored moment says.
        game.Ads.DisableAds(0);
        game.Game.Frames(1);
        game.ChangeScreen("LevelScene");
        game.ChangeScreen("HomeScene");
        // This second arrival at the map would bring an interstitial at level 9 if advertising had
        // come back.
        game.ChangeScreen("LevelScene");

        Assert.False(game.Ads.showAds);
        Assert.Null(game.Banner);
        Assert.Null(game.Game.Find("PromotionInterstitial"));
        Assert.Equal(DateCode.Format(disabledAt), game.Store.GetString(PreferenceKeys.AdShowTime));
    }

    /// <summary>A "Life" at full lives goes above the maximum; any other reward pays coins. The map says so either way.</summary>
    [Theory]
    [InlineData("Life", 1, 1, 0, "You earned 1 life!")]
    [InlineData("Coins", 25, 0, 25, "You earned 25 coins!")]
    [InlineData("Gems", 7, 0, 7, "You earned 7 coins!")]
    public void A_rewarded_video_pays_a_life_or_coins_and_the_map_tells_the_player(string reward, int amount, int extraLives, int extraCoins, string text)
    {
        using var game = new ServicesGame("LevelScene");
        var lives = game.Store.GetInt(PreferenceKeys.NumLives);
        var coins = game.Store.GetInt(PreferenceKeys.NumCoins);

        // The event is raised by hand with a placement whose reward name and amount decide the
        // payment; its own name plays no part in the expected result.
        game.Ads.RewardedVideoAdRewarded(new AdPlacement("somewhere", reward, amount));
        game.Game.Frames(3);

        // Coins and lives are compared with their values before the reward. For "Gems" and 7 the
        // lives stay as they were and the coins rise by 7, since a name other than "Life" is paid
        // in coins.
        Assert.Equal(lives + extraLives, game.Store.GetInt(PreferenceKeys.NumLives));
        // A life won at full lives may exceed the maximum, but by one at the most.
        Assert.True(lives + extraLives <= game.Root.gameConfig.maxLives + 1);
        Assert.Equal(coins + extraCoins, game.Store.GetInt(PreferenceKeys.NumCoins));
        var alert = game.TopPopup<AlertPopup>();
        Assert.NotNull(alert);
        Assert.Equal(("Reward", text), (alert.titleText.Text, alert.bodyText.Text));
        Assert.Contains($"house-ads: I got RewardedVideoAdRewardedEvent, amount = {amount} name = {reward}", game.AdLines);
    }

    [Fact]
    public void A_reward_away_from_the_map_is_granted_without_a_word()
    {
        using var game = new ServicesGame();
        var coins = game.Store.GetInt(PreferenceKeys.NumCoins);

        game.Ads.RewardedVideoAdRewarded(new AdPlacement("somewhere", "Coins", 10));
        game.Game.Frames(3);

        Assert.Equal(coins + 10, game.Store.GetInt(PreferenceKeys.NumCoins));
        // The coins were paid all the same; only the message depends on the map being the screen
        // now showing.
        Assert.Null(game.TopPopup<AlertPopup>());
    }

    /// <summary>Credits pay as they come; the close keeps the total and tells what the window earned, and nothing when it earned nothing.</summary>
    [Theory]
    [InlineData(new int[0], null)]
    [InlineData(new[] { 10 }, "You earned 10 coins!")]
    [InlineData(new[] { 10, 30 }, "You earned 40 coins!")]
    public void The_offerwall_pays_its_credits_and_its_close_keeps_the_total(int[] credits, string? said)
    {
        // The stored total starts at 100, so the running totals sent below continue from an
        // earlier session and differ from the sum of this window's credits.
        using var game = new ServicesGame("LevelScene", store => store.SetInt(PreferenceKeys.OfferwallCoins, 100));
        var coins = game.Store.GetInt(PreferenceKeys.NumCoins);

        game.Ads.OfferwallOpened();
        var total = 100;
        foreach (var credit in credits)
        {
            // Each credit event carries its own amount and the total so far. For 10 and 30 the
            // totals are 110 and 140, the player gains 40 coins and 140 is stored.
            total += credit;
            game.Ads.OfferwallAdCredited(new Dictionary<string, object?> { ["credits"] = credit, ["totalCredits"] = total });
        }
        game.Ads.OfferwallClosed();
        game.Game.Frames(3);

        Assert.Equal(coins + credits.Sum(), game.Store.GetInt(PreferenceKeys.NumCoins));
        Assert.Equal(total, game.Store.GetInt(PreferenceKeys.OfferwallCoins));
        // With no credits there is no alert, so the expression gives null and matches the expected
        // null.
        Assert.Equal(said, game.TopPopup<AlertPopup>()?.bodyText.Text);
    }

    /// <summary>
    /// The cases are text in place of a number, a missing total and a fraction. Either value being
    /// unusable voids the whole event: in the second case the credit of 10 is a proper number and
    /// still pays nothing.
    /// </summary>
    [Theory]
    [InlineData("ten", 110)]
    [InlineData(10, null)]
    [InlineData(2.5, 110)]
    public void An_offerwall_credit_not_in_whole_numbers_pays_nothing(object? credits, object? totalCredits)
    {
        using var game = new ServicesGame("LevelScene", store => store.SetInt(PreferenceKeys.OfferwallCoins, 100));
        var coins = game.Store.GetInt(PreferenceKeys.NumCoins);

        game.Ads.OfferwallOpened();
        game.Ads.OfferwallAdCredited(new Dictionary<string, object?> { ["credits"] = credits, ["totalCredits"] = totalCredits });
        game.Ads.OfferwallClosed();

        Assert.Equal(coins, game.Store.GetInt(PreferenceKeys.NumCoins));
        // Closing the window after a rejected credit must leave the old total of 100 in place, and
        // not replace it with 110 or 0.
        Assert.Equal(100, game.Store.GetInt(PreferenceKeys.OfferwallCoins));
    }

    /// <summary>The first visit of the map in a run shows no interstitial, whatever the level; later ones do from level 5 on.</summary>
    [Theory]
    [InlineData(9, 1, 0)]
    [InlineData(9, 2, 1)]
    [InlineData(9, 3, 2)]
    [InlineData(5, 2, 1)]
    [InlineData(4, 3, 0)]
    public void An_interstitial_shows_on_the_way_to_the_map_but_not_the_first_time(int nextLevel, int visits, int interstitials)
    {
        // Read the cases as level, visits and cards shown: at level 9 three visits give two cards,
        // as the first is skipped; at level 4 three visits give none, as the level is below 5.
        using var game = new ServicesGame(prepare: store => store.SetInt(PreferenceKeys.NextLevel, nextLevel));
        var shown = 0;
        for (var visit = 0; visit < visits; visit++)
        {
            game.ChangeScreen("LevelScene");
            // The overlay is null when no interstitial came up, so the pattern both tests for the
            // card and names it.
            if (game.Overlay<Sugarplum.Game.Services.Promotions.InterstitialCard>("PromotionInterstitial") is { } card)
            {
                shown++;
                // The card is given its close delay before it is closed, since it is not meant to
                // be dismissed earlier.
                game.Game.Seconds(Sugarplum.Game.Services.Promotions.InterstitialCard.CloseDelay);
                card.Close();
                game.Game.Frames(2);
            }
            game.ChangeScreen("HomeScene");
        }

        Assert.Equal(interstitials, shown);
        // The log must agree with what was seen on screen, one success line for each card.
        Assert.Equal(interstitials, game.AdLines.Count(line => line == "house-ads: I got InterstitialAdShowSucceededEvent"));
    }

    [Fact]
    public void The_banner_leaves_for_a_level_and_comes_back_on_the_map_and_at_home()
    {
        using var game = new ServicesGame();
        Assert.NotNull(game.Banner);

        game.ChangeScreen("GameScene");
        Assert.Null(game.Banner);
        game.ChangeScreen("LevelScene");
        Assert.NotNull(game.Banner);
        // The second departure comes back by way of home, so the return of the banner is checked
        // on both screens.
        game.ChangeScreen("GameScene");
        game.ChangeScreen("HomeScene");
        Assert.NotNull(game.Banner);
    }

    [Fact]
    public void A_run_that_opens_on_a_level_puts_no_banner_over_the_board()
    {
        // The same set-up started at home puts the banner up, so here it is the opening screen
        // that keeps it away.
        using var game = new ServicesGame("GameScene");

        Assert.Null(game.Banner);
    }

    [Fact]
    public void The_pause_hook_says_which_way_it_went()
    {
        using var game = new ServicesGame();

        // The runtime's pause hook is called and not the controller's own method, which also
        // checks that the controller is connected to it.
        game.Game.Runtime.ApplicationPause(true);
        game.Game.Runtime.ApplicationPause(false);

        Assert.Equal(["house-ads: OnApplicationPause = True", "house-ads: OnApplicationPause = False"],
            game.AdLines.Where(line => line.Contains("Pause", StringComparison.Ordinal)));
    }

    /// <summary>The log lines of the events that only report, spacing and all.</summary>
    [Theory]
    [MemberData(nameof(ReportedEvents))]
    public void Each_event_the_service_reports_is_logged_as_it_stands(string expected, Action<IAdEvents> report)
    {
        using var game = new ServicesGame();

        report(game.Ads);

        // The event must log one line after all those of the start-up, so the last line is the one
        // to compare.
        Assert.Equal(expected, game.AdLines.Last());
    }

    /// <summary>
    /// Pairs the exact log line with the call that causes it. The uneven spaces and missing blanks
    /// in the expected texts are part of the comparison, so tidying them here alone breaks the
    /// test.
    /// </summary>
    public static TheoryData<string, Action<IAdEvents>> ReportedEvents()
    {
        // One error serves all the failure events; its code and description must appear in each
        // expected line that reports an error.
        var error = new AdError(508, "broken");
        return new TheoryData<string, Action<IAdEvents>>
        {
            { "house-ads: I got RewardedVideoAvailabilityChangedEvent, value = True", events => events.RewardedVideoAvailabilityChanged(true) },
            { "house-ads: I got RewardedVideoAdShowFailedEvent, code :  508, description : broken", events => events.RewardedVideoAdShowFailed(error) },
            { "house-ads: I got RewardedVideoAdClickedEvent, name = Life", events => events.RewardedVideoAdClicked(new AdPlacement("Life", "Life", 1)) },
            { "house-ads: I got RewardedVideoAdLoadFailedDemandOnlyEvent for instance: 7, code :  508, description : broken", events => events.RewardedVideoAdLoadFailedDemandOnly("7", error) },
            { "house-ads: I got RewardedVideoAdShowFailedDemandOnlyEvent for instance: 7, code :  508, description : broken", events => events.RewardedVideoAdShowFailedDemandOnly("7", error) },
            { "house-ads: I got RewardedVideoAdRewardedDemandOnlyEvent for instance: 7", events => events.RewardedVideoAdRewardedDemandOnly("7") },
            { "house-ads: I got InterstitialAdLoadFailedEvent, code: 508, description : broken", events => events.InterstitialAdLoadFailed(error) },
            { "house-ads: I got InterstitialAdShowFailedEvent, code :  508, description : broken", events => events.InterstitialAdShowFailed(error) },
            { "house-ads: I got InterstitialAdLoadFailedDemandOnlyEvent for instance: 7, error code: 508,error description : broken", events => events.InterstitialAdLoadFailedDemandOnly("7", error) },
            { "house-ads: I got InterstitialAdShowFailedDemandOnlyEvent for instance: 7, error code :  508,error description : broken", events => events.InterstitialAdShowFailedDemandOnly("7", error) },
            { "house-ads: I got InterstitialAdClosedDemandOnlyEvent for instance: 7", events => events.InterstitialAdClosedDemandOnly("7") },
            { "house-ads: I got BannerAdLoadFailedEvent, code: 508, description : broken", events => events.BannerAdLoadFailed(error) },
            { "house-ads: I got BannerAdLeftApplicationEvent", events => events.BannerAdLeftApplication() },
            { "house-ads:I got OfferwallShowFailedEvent, code :  508, description : broken", events => events.OfferwallShowFailed(error) },
            { "house-ads:I got GetOfferwallCreditsFailedEvent, code :  508, description : broken", events => events.GetOfferwallCreditsFailed(error) },
            { "house-ads:I got OfferwallAvailableEvent, value = False", events => events.OfferwallAvailable(false) },
            { "house-ads:I got OfferwallAdCreditedEvent, current credits = 5 totalCredits = 9",
                events => events.OfferwallAdCredited(new Dictionary<string, object?> { ["credits"] = 5, ["totalCredits"] = 9 }) },
        };
    }

    /// <summary>The player's switch: off takes the banner away for good and is remembered; on brings it back at once.</summary>
    [Fact]
    public void Show_promotions_off_switches_advertising_off_until_switched_on_again()
    {
        var store = new Sugarplum.Engine.Preferences.InMemoryPreferences();
        // The first game is disposed before the next one starts, so what carries over does so
        // through the store alone.
        using (var game = new ServicesGame(store: store))
        {
            SaveSettings(game, promotions: false);
            Assert.Null(game.Banner);
            Assert.False(game.Ads.showAds);
        }

        using var later = new ServicesGame(store: store);
        // A long time passes to show that this switch has no end, unlike a stored ads-off moment,
        // which lapses once it is over.
        later.Game.Time.Advance(TimeSpan.FromDays(400));
        later.ChangeScreen("LevelScene");
        Assert.Null(later.Banner);
        // This time the settings are opened from the map, the screen showing now, and the banner
        // must return without a change of screen.
        SaveSettings(later, promotions: true, screen: "LevelScene");

        Assert.True(later.Ads.showAds);
        Assert.NotNull(later.Banner);
        Assert.False(AdController.IsSwitchedOff(later.Game.Runtime));
    }

    /// <summary>
    /// Opens the settings on the given screen, flips the promotions switch and saves. The screen
    /// named must be the one showing, and the switch must stand the other way beforehand.
    /// </summary>
    private static void SaveSettings(ServicesGame game, bool promotions, string screen = "HomeScene")
    {
        game.Game.Find(screen)!.Get<Brackwell.Core.BaseScene>()!.OpenPopup<Sugarplum.Game.Screens.Home.SettingsPopup>(
            Sugarplum.Game.Screens.Home.SettingsPopup.Path);
        game.Game.Frames(3);
        var settings = game.TopPopup<Sugarplum.Game.Screens.Home.SettingsPopup>()!;
        // The press below only toggles, so the value is checked first: to end with promotions on
        // it must start at 0, and to end with them off at 1. Otherwise the helper would set the
        // opposite of what was asked.
        Assert.Equal(promotions ? 0 : 1, settings.currentPromotions);
        settings.OnPromotionsPressed();
        settings.OnSaveButtonPressed();
        game.Game.Frames(2);
    }
}
