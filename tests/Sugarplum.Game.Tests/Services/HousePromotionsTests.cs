/*
 * Plays the promotions a player meets (interstitial, rewarded video, offerwall and banner) in a
 * headless game and checks what they pay, when they close and which event lines they log. Each
 * test opens a ServicesGame on a screen, often with a prepared store, triggers a promotion through
 * the ads object or the reward buttons, and moves game time forward. Results are read from three
 * places: the card on screen, the stored coins and lives, and the lines in AdLines. Frames are run
 * after a close because a card leaves the scene only as the game goes on.
 */
using Brackwell.Game.Common;
using Sugarplum.Game.Economy.Daily;
using Sugarplum.Game.Services;
using Sugarplum.Game.Services.Advertising;
using Sugarplum.Game.Services.Promotions;

namespace Sugarplum.Game.Tests.Services;

public class HousePromotionsTests
{
    [Fact]
    public void An_interstitial_offers_its_close_button_only_after_its_wait()
    {
        using var game = new ServicesGame("LevelScene");
        game.Ads.ShowInterstitialStep();
        game.Game.Frames(1);
        var card = game.Overlay<InterstitialCard>(InterstitialCard.Name)!;

        // Closing at once must do nothing; the card is still up and counting in the checks below.
        card.Close();
        game.Game.Seconds(InterstitialCard.CloseDelay - 0.5f);
        Assert.False(card.CanClose);
        Assert.True(card.waitText.Entity.ActiveSelf);
        // Half a second is left and the text reads 1, so the remaining wait is rounded up.
        Assert.Equal("1", card.waitText.Text);
        card.Close();
        Assert.False(card.Entity.IsDestroying);

        // 0.6 s more passes the 0.5 s that was left, so the same Close call now works.
        game.Game.Seconds(0.6f);
        Assert.True(card.CanClose);
        card.Close();
        game.Game.Frames(1);

        Assert.Null(game.Game.Find(InterstitialCard.Name));
        Assert.Equal(["house-ads: I got InterstitialAdOpenedEvent", "house-ads: I got InterstitialAdShowSucceededEvent", "house-ads: I got InterstitialAdClosedEvent"],
            game.AdLines.Where(line => line.Contains("Opened") || line.Contains("Succeeded") || line.Contains("Closed")));
    }

    /// <summary>A video pays only when it has played to its end; closed before, it pays nothing and says so.</summary>
    [Theory]
    [InlineData(4.2f, 25, RewardedVideoCard.EarnedText)]
    [InlineData(2f, 0, RewardedVideoCard.ClosedEarlyText)]
    public void A_rewarded_video_pays_its_coins_only_when_watched_to_the_end(float watched, int paid, string said)
    {
        using var game = new ServicesGame("LevelScene");
        var coins = game.Store.GetInt(PreferenceKeys.NumCoins);
        game.Game.Find(RewardedAdButtonsLayout.Name)!.Get<RewardedAdButton>()!.ShowRewardedAd();
        // The reference is kept because the text is read again after the close, when the card
        // shows how the video ended.
        var video = game.Overlay<RewardedVideoCard>(RewardedVideoCard.Name)!;
        game.Game.Frames(1);
        Assert.Equal("Reward in 4 s", video.countdownText.Text);

        // The countdown starts at 4 s: 4.2 s runs past the end and pays 25, while 2 s stops
        // halfway and pays nothing.
        game.Game.Seconds(watched);
        video.Close();
        game.Game.Frames(1);

        Assert.Equal(coins + paid, game.Store.GetInt(PreferenceKeys.NumCoins));
        Assert.Equal(said, video.countdownText.Text);
        // Compares two truths, so the reward line must be there when coins were paid and absent
        // when they were not.
        Assert.Equal(paid > 0, game.AdLines.Contains("house-ads: I got RewardedVideoAdRewardedEvent, amount = 25 name = Coins"));
        // The closing message stays up for a while; only after that time is the card gone and
        // another video on offer.
        game.Game.Seconds(RewardedVideoCard.ClosedEarlySeconds + 0.1f);
        Assert.Null(game.Game.Find(RewardedVideoCard.Name));
        Assert.True(game.House.IsRewardedVideoAvailable());
    }

    [Fact]
    public void The_life_video_adds_a_life()
    {
        using var game = new ServicesGame("LevelScene", store => store.SetInt(PreferenceKeys.NumLives, 2));
        game.Game.Find(RewardedAdButtonsLayout.Name)!.Get<RewardedAdButton>()!.ShowLifeRewardedAd();

        // Running past the 4 s end is enough for the life, from 2 to 3; no Close call is needed.
        game.Game.Seconds(4.2f);

        Assert.Equal(3, game.Store.GetInt(PreferenceKeys.NumLives));
    }

    [Fact]
    public void With_nothing_to_fill_them_the_slots_stay_empty_and_say_why()
    {
        // A fill rate of 0 leaves every request without a promotion, so the refusals can be
        // checked for banner, interstitial and video alike.
        using var game = new ServicesGame("LevelScene", store => store.SetInt(PreferenceKeys.NextLevel, 9),
            new ServicePlatform { AdAppKey = ServicesGame.Key, PromotionFillRate = 0 });
        game.Ads.ShowInterstitialStep();
        game.Game.Find(RewardedAdButtonsLayout.Name)!.Get<RewardedAdButton>()!.ShowRewardedAd();

        Assert.Null(game.Banner);
        Assert.Null(game.Game.Find(InterstitialCard.Name));
        Assert.Null(game.Game.Find(RewardedVideoCard.Name));
        Assert.Contains("house-ads: I got BannerAdLoadFailedEvent, code: 509, description : No fill", game.AdLines);
        Assert.Contains("house-ads: I got InterstitialAdLoadFailedEvent, code: 509, description : No fill", game.AdLines);
        // Two lines tell of the interstitial: one for the load that failed, one for the attempt to
        // show it with nothing ready.
        Assert.Contains("house-ads: no interstitial was ready", game.AdLines);
        Assert.Contains("house-ads: no rewarded video is available", game.AdLines);
    }

    /// <summary>A task done pays once, a daily one again the next day; the credit report carries the running total.</summary>
    [Fact]
    public void The_offerwall_pays_each_task_the_game_sees_done_once()
    {
        using var game = new ServicesGame("LevelScene", store =>
        {
            // Three stars on level 2 and a spin dated today make two tasks claimable from the
            // start; the task of playing today stays undone.
            store.SetInt(PreferenceKeys.LevelStars(2), 3);
            store.SetString(PreferenceKeys.DateLastSpin, InvariantDateText.Write(ServicesGame.Morning.Date));
        });
        var coins = game.Store.GetInt(PreferenceKeys.NumCoins);
        game.Game.Find(RewardedAdButtonsLayout.Name)!.Get<RewardedAdButton>()!.ShowLadder();
        var wall = game.Overlay<OfferwallCard>(OfferwallCard.Name)!;
        var tasks = game.Services.Tasks;
        Assert.Equal([OfferwallTaskState.NotDone, OfferwallTaskState.Claimable, OfferwallTaskState.Claimable], tasks.Tasks.Select(tasks.State));

        wall.Claim(LocalOfferwallTasks.ThreeStars);
        // Neither the repeated claim nor the claim on the undone play task may pay. The stars
        // bring 30 and the spin 10, which gives the 40 below and a last credit of 10 with a total
        // of 40.
        wall.Claim(LocalOfferwallTasks.ThreeStars);
        wall.Claim(LocalOfferwallTasks.SpinToday);
        wall.Claim(LocalOfferwallTasks.PlayToday);
        wall.Close();
        game.Game.Frames(3);

        Assert.Equal(coins + 40, game.Store.GetInt(PreferenceKeys.NumCoins));
        Assert.Equal(40, game.Store.GetInt(PreferenceKeys.OfferwallCoins));
        Assert.Contains("house-ads:I got OfferwallAdCreditedEvent, current credits = 10 totalCredits = 40", game.AdLines);

        // On the next day the star task stays claimed because it pays once ever, while a spin
        // dated to the new day makes the daily task claimable again.
        game.Game.Time.Advance(TimeSpan.FromDays(1));
        game.Store.SetString(PreferenceKeys.DateLastSpin, InvariantDateText.Write(game.Game.Time.GetLocalNow().Date));
        Assert.Equal([OfferwallTaskState.NotDone, OfferwallTaskState.Claimed, OfferwallTaskState.Claimable], tasks.Tasks.Select(tasks.State));
    }

    [Fact]
    public void Playing_a_level_is_the_task_of_the_day()
    {
        // Opening the game screen is all it takes; no move is made and no level is finished.
        using var game = new ServicesGame("GameScene");

        Assert.Equal(OfferwallTaskState.Claimable, game.Services.Tasks.State(LocalOfferwallTasks.PlayToday));
    }

    /// <summary>While a promotion fills the window it holds the keys: Esc closes it once it may close, and the map under it stays.</summary>
    [Fact]
    public void Esc_closes_a_promotion_once_it_may_and_never_reaches_the_screen_under_it()
    {
        using var game = new ServicesGame("LevelScene");
        game.Ads.ShowInterstitialStep();
        game.Game.Frames(1);

        // Too early to close the card, and the key must not fall through to the map either: both
        // are still there afterwards.
        game.Game.Keys(Sugarplum.Engine.Input.Key.Escape);
        game.Game.Seconds(1.2f);
        Assert.NotNull(game.Game.Find(InterstitialCard.Name));
        Assert.Equal("LevelScene", game.Screen);

        // Together with the 1.2 s already run, this is past the wait, so the next Esc closes the
        // card.
        game.Game.Seconds(InterstitialCard.CloseDelay);
        game.Game.Keys(Sugarplum.Engine.Input.Key.Escape);
        game.Game.Frames(1);
        Assert.Null(game.Game.Find(InterstitialCard.Name));
        Assert.Equal("LevelScene", game.Screen);
        // The card must give the keyboard back, or the screen under it would stay deaf to keys.
        Assert.Null(game.Game.Runtime.Input.KeyboardOwner);
    }
}
