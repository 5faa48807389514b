/*
 * Checks the dialogs at the end of a level: the win and lose popups, the paid offer to continue,
 * the coins and lives popups that can follow, and the award notice. Each test starts the game
 * screen through GameSceneFixture and gets past the goals popup first, because play begins only
 * then. StartFinished goes on to end the level without playing it and leaves the continue offer
 * open. From there the tests call button handlers or send keys, run about 0.6 s so that one popup
 * can give way to the next, and read the texts, preferences, sounds and open popups.
 */
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Input;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Economy.Popups;
using Sugarplum.Game.Screens.Game.Popups;
using Sugarplum.Game.Screens.Game.Ui;
using Sugarplum.Game.Tests.Board;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Screens.Game;

public class EndOfLevelPopupTests
{
    /// <summary>
    /// GameSceneFixture swaps this text into the level's JSON in place of MovesLimit, so it must
    /// hold the same two members with no comma at the end.
    /// </summary>
    private const string OneMove = "\"limitType\": \"Moves\", \"limit\": 1";

    // The fixture's one line of three reds scores 180 points.
    public static TheoryData<string, Type> LastMoves => new()
    {
        { """{ "$type": "Brackwell.Game.Common.ReachScoreGoal", "score": 100 }""", typeof(WinPopup) },
        { """{ "$type": "Brackwell.Game.Common.ReachScoreGoal", "score": 5000 }""", typeof(NoMovesOrTimePopup) },
    };

    [Theory]
    [MemberData(nameof(LastMoves))]
    public void The_win_or_continue_popup_opens_three_quarters_of_a_second_after_the_level_is_decided(string goal, Type popup)
    {
        using var game = GameSceneFixture.Start(goals: goal, limit: OneMove);
        game.PassGoalsPopup();
        var scene = game.Scene();

        // Spends the only move on the line of three reds. Its 180 points pass the goal of 100,
        // which wins, but miss 5000, which leaves the player out of moves.
        game.Swap(2, 1, 2, 0);
        // Steps frame by frame so that the wait below is timed from the frame in which the level
        // was decided. The bound of 600 makes a level that never ends fail the assertion instead
        // of hanging the run.
        for (var frame = 0; frame < 600 && !scene.gameFinished; frame++)
            game.Frames(1);
        Assert.True(scene.gameFinished);

        // Nothing is open at 0.7 s and the popup is there at 0.8 s, which brackets the delay of
        // 0.75 s.
        game.Seconds(0.7f);
        Assert.Equal(0, game.OpenPopups());
        game.Seconds(0.1f);
        Assert.IsType(popup, game.Scene().currentPopups.Single().Get<Popup>());
    }

    /// <summary>
    /// Each row holds the limit, the price, the two texts and the group that must be visible. The
    /// price is 150 for moves and for time alike.
    /// </summary>
    public static TheoryData<string, int, string, string, string> Offers => new()
    {
        { GameSceneFixture.MovesLimit, 150, "Out of moves!", "Add +5 extra moves to continue.", "MovesGroup" },
        { "\"limitType\": \"Time\", \"limit\": 60", 150, "Out of time!", "Add +20 extra seconds to continue.", "TimeGroup" },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_continue_offer_names_what_ran_out_and_its_price_and_shows_the_coins_held(
        string limit, int price, string title, string offer, string shownGroup)
    {
        using var game = StartFinished(limit, coins: 12345);

        var popup = game.TopPopup<NoMovesOrTimePopup>()!;
        Assert.Equal((title, offer, price.ToString()), (popup.title1Text.Text, popup.title2Text.Text, popup.costText.Text));
        Assert.Equal("12,345", popup.numCoinsText.Text);
        Assert.Equal(shownGroup, popup.movesGroup.ActiveSelf ? "MovesGroup" : "TimeGroup");
        // The line above looks only at the moves group and would also pass with both groups shown
        // or both hidden; this one demands exactly one.
        Assert.NotEqual(popup.movesGroup.ActiveSelf, popup.timeGroup.ActiveSelf);
    }

    [Theory]
    [InlineData(GameSceneFixture.MovesLimit, 500, 350, 5)]
    [InlineData(GameSceneFixture.MovesLimit, 150, 0, 5)]
    [InlineData("\"limitType\": \"Time\", \"limit\": 60", 200, 50, 19)]
    public void Paying_for_the_continuation_spends_the_price_and_gives_the_extra_moves_or_seconds(
        string limit, int coins, int coinsLeft, int limitShown)
    {
        using var game = StartFinished(limit, coins);
        var scene = game.Scene();
        // The level was ended by hand with its limit unspent. Clearing it makes the value read
        // later come from the purchase alone: 5 moves, or 20 seconds less the first one, 19.
        game.Board.currentLimit = 0;

        game.TopPopup<NoMovesOrTimePopup>()!.OnPlayButtonPressed();
        game.Frames(1);

        // The price is 150, so 500 leaves 350 and 200 leaves 50, while exactly 150 is enough and
        // leaves 0.
        Assert.Equal(coinsLeft, game.Preferences.GetInt(PreferenceKeys.NumCoins));
        Assert.False(scene.gameFinished);
        // A clock takes its first second off at once.
        Assert.Equal(limitShown, game.Board.currentLimit);
        Assert.Equal(1, game.Sounds.Count(NoMovesOrTimePopup.PaidSound));
        game.Seconds(0.6f);
        Assert.Equal(0, game.OpenPopups());
    }

    [Fact]
    public void Too_few_coins_spend_nothing_and_continue_nothing_and_declining_then_loses_a_life()
    {
        // One coin short of the price of 150, the largest balance that must still be refused.
        using var game = StartFinished(GameSceneFixture.MovesLimit, coins: 149);
        var scene = game.Scene();
        var lives = game.Preferences.GetInt(PreferenceKeys.NumLives);

        game.TopPopup<NoMovesOrTimePopup>()!.OnPlayButtonPressed();
        game.Seconds(0.6f);
        Assert.Equal(149, game.Preferences.GetInt(PreferenceKeys.NumCoins));
        Assert.True(scene.gameFinished);

        // Short of coins the player is shown the coins offer; closing it brings the continue offer back.
        Assert.NotNull(game.TopPopup<BuyCoinsPopup>());
        // Closing the coins popup is not a refusal: the life is lost only after the offer has come
        // back and its exit button is pressed.
        scene.CloseCurrentPopup();
        game.Seconds(0.6f);
        game.TopPopup<NoMovesOrTimePopup>()!.OnExitButtonPressed();
        game.Seconds(0.6f);

        Assert.Equal(lives - 1, game.Preferences.GetInt(PreferenceKeys.NumLives));
        Assert.NotNull(game.TopPopup<LosePopup>());
        Assert.Equal(1, game.OpenPopups());
        Assert.Equal((1, 1), (game.Sounds.Count(LosePopup.LoseSound), game.Sounds.Count(LosePopup.RainSound)));
    }

    // The two prices are set apart, so the shortfall tells which one was read.
    [Theory]
    [InlineData(GameSceneFixture.MovesLimit, 149, "149", "1,351")]
    [InlineData(GameSceneFixture.MovesLimit, 0, "0", "1,500")]
    [InlineData("\"limitType\": \"Time\", \"limit\": 60", 1234, "1,234", "1,366")]
    public void Too_few_coins_put_the_offer_away_for_the_coins_popup_with_the_balance_and_the_shortfall(
        string limit, int coins, string held, string missing)
    {
        using var game = StartFinished(limit, coins);
        // Changed after the offer has opened, so the shortfall must come from the prices in force
        // when the button is pressed. For moves 1500 - 149 = 1351, for time 2600 - 1234 = 1366;
        // reading the moves price for the last row would give 266.
        var config = PuzzleMatchManager.Instance(game.Runtime).gameConfig;
        (config.extraMovesCost, config.extraTimeCost) = (1500, 2600);

        game.TopPopup<NoMovesOrTimePopup>()!.OnPlayButtonPressed();
        game.Seconds(0.6f);

        var popup = game.TopPopup<BuyCoinsPopup>()!;
        // A count of one shows that the offer was put away and not merely covered.
        Assert.Equal(1, game.OpenPopups());
        Assert.Equal((held, missing, BuyCoinsPopup.ShortMessage), (popup.numCoinsText.Text, popup.missingCoinsText.Text, popup.messageText.Text));
        Assert.Equal(coins, game.Preferences.GetInt(PreferenceKeys.NumCoins));
        Assert.Equal(1, game.Sounds.Count(NoMovesOrTimePopup.RefusedSound));
        Assert.Equal("BackButton", game.Scene().FocusedButton?.Entity.Name);
    }

    [Theory]
    [InlineData(Key.Enter, 2)]
    [InlineData(Key.Escape, 1)]
    public void Coins_that_come_in_while_the_coins_popup_is_open_are_shown_and_pay_for_the_offer_it_brings_back(
        Key closeWith, int buttonSounds)
    {
        using var game = StartFinished(GameSceneFixture.MovesLimit, coins: 100);
        var scene = game.Scene();
        // Cleared so that the 5 checked at the end can only be the extra moves.
        game.Board.currentLimit = 0;
        var lives = game.Preferences.GetInt(PreferenceKeys.NumLives);
        game.TopPopup<NoMovesOrTimePopup>()!.OnPlayButtonPressed();
        game.Seconds(0.6f);
        var coinsPopup = game.TopPopup<BuyCoinsPopup>()!;

        // Raises the balance from 100 to 2000 while the popup is open. The texts are read with no
        // frame run in between, so the popup has to update as the coins arrive.
        PuzzleMatchManager.Instance(game.Runtime).coinsSystem.BuyCoins(1900);
        Assert.Equal(("2,000", "0", BuyCoinsPopup.EnoughMessage),
            (coinsPopup.numCoinsText.Text, coinsPopup.missingCoinsText.Text, coinsPopup.messageText.Text));

        game.Runtime.Input.KeyPressed(closeWith);
        game.Seconds(0.6f);
        var offer = game.TopPopup<NoMovesOrTimePopup>()!;
        Assert.Equal(1, game.OpenPopups());
        Assert.Equal("2,000", offer.numCoinsText.Text);
        // Counted over the whole test, not just for the closing key. Both keys bring the offer
        // back, but Enter ends with two button sounds and Escape with one.
        Assert.Equal(buttonSounds, game.Sounds.Count(BuyCoinsPopup.ButtonSound));
        Assert.True(scene.gameFinished);

        offer.OnPlayButtonPressed();
        game.Seconds(0.6f);

        Assert.Equal(0, game.OpenPopups());
        Assert.False(scene.gameFinished);
        Assert.Equal(5, game.Board.currentLimit);
        // 2000 - 150 = 1850, and the number of lives is unchanged, since the detour through the
        // coins popup does not count as turning the offer down.
        Assert.Equal((1850, lives), (game.Preferences.GetInt(PreferenceKeys.NumCoins), game.Preferences.GetInt(PreferenceKeys.NumLives)));
    }

    [Fact]
    public void The_end_popups_copy_each_goal_with_a_tick_when_met_and_a_cross_when_missed()
    {
        const string goals = """
            { "$type": "Brackwell.Game.Common.CollectCandyGoal", "candyType": "Red", "amount": 3 },
            { "$type": "Brackwell.Game.Common.CollectCandyGoal", "candyType": "Blue", "amount": 3 }
            """;
        using var game = GameSceneFixture.Start(goals: goals);
        game.PassGoalsPopup();
        // Collects exactly three reds, which meets the first goal and leaves the blue one missed,
        // so a single popup shows both marks.
        game.Swap(2, 1, 2, 0);
        game.Settle();
        var scene = game.Scene();
        scene.EndGame();

        scene.OpenLosePopup();
        game.Frames(2);

        var popup = game.TopPopup<LosePopup>()!;
        // The copies are expected in the order of the goals, red before blue; the three lists
        // below depend on it.
        var copies = popup.goalGroup.Children.Select(child => child.Get<GoalUiElement>()!).ToList();
        Assert.Equal([true, false], copies.Select(copy => copy.isCompleted));
        Assert.Equal([true, false], copies.Select(copy => copy.tickImage.Entity.ActiveSelf));
        Assert.Equal([false, true], copies.Select(copy => copy.crossImage.Entity.ActiveSelf));
        Assert.False(popup.scoreOnlyReachedText.Entity.ActiveSelf);
    }

    [Fact]
    public void A_score_only_level_says_so_on_the_end_popup_instead_of_copying_goals()
    {
        // With no goals argument the level keeps the fixture's default, which has only a score to
        // reach and so nothing to copy.
        using var game = GameSceneFixture.Start();
        game.PassGoalsPopup();

        game.Scene().OpenWinPopup();
        game.Frames(2);

        var popup = game.TopPopup<WinPopup>()!;
        Assert.Empty(popup.goalGroup.Children);
        Assert.True(popup.scoreOnlyReachedText.Entity.ActiveSelf);
    }

    [Theory]
    [InlineData("win")]
    [InlineData("lose")]
    public void Esc_leaves_an_end_popup_open_so_the_player_is_never_left_on_a_finished_board_with_nothing_to_press(string which)
    {
        using var game = GameSceneFixture.Start();
        game.PassGoalsPopup();
        var scene = game.Scene();
        scene.EndGame();
        Action open = which == "win" ? scene.OpenWinPopup : scene.OpenLosePopup;
        open();
        game.Frames(2);

        game.Runtime.Input.KeyPressed(Sugarplum.Engine.Input.Key.Escape);
        game.Seconds(0.6f);

        Assert.Equal(1, game.OpenPopups());
        // Checked along with the count, so that a popup already on its way out does not pass for
        // an open one.
        Assert.False(game.Scene().currentPopups[0].Get<Popup>()!.IsClosing);
    }

    [Fact]
    public void The_award_notice_closes_itself_after_a_second_and_a_half()
    {
        using var game = GameSceneFixture.Start();
        game.PassGoalsPopup();
        game.Scene().OpenPopup<Popup>(PopupPaths.SpecialCandiesAwardPopup);
        game.Frames(2);
        var notice = game.TopPopup<SpecialCandiesAwardPopup>()!;

        // The two frames run above already count towards the time shown. The notice is therefore
        // still open here, and the last 0.1 s carries it just past the limit.
        game.Seconds(SpecialCandiesAwardPopup.ShownSeconds - 0.1f);
        Assert.False(notice.IsClosing);
        game.Seconds(0.1f);

        Assert.True(notice.IsClosing);
        // A closing popup leaves the open list at once, while its component can still be read, as
        // the line above does.
        Assert.Equal(0, game.OpenPopups());
    }

    [Fact]
    public void Esc_on_the_continue_offer_turns_it_down_and_the_level_is_lost()
    {
        // 500 coins would cover the price of 150, so an Escape that accepted the offer would show
        // up as a balance of 350.
        using var game = StartFinished(GameSceneFixture.MovesLimit, coins: 500);
        var lives = game.Preferences.GetInt(PreferenceKeys.NumLives);

        game.Runtime.Input.KeyPressed(Sugarplum.Engine.Input.Key.Escape);
        game.Seconds(0.6f);

        Assert.NotNull(game.TopPopup<LosePopup>());
        Assert.Equal(1, game.OpenPopups());
        Assert.Equal((500, lives - 1), (game.Preferences.GetInt(PreferenceKeys.NumCoins), game.Preferences.GetInt(PreferenceKeys.NumLives)));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void Replay_plays_the_level_again_only_with_a_life_left(int lives, bool restarts)
    {
        var preferences = new InMemoryPreferences();
        preferences.SetInt(PreferenceKeys.NumLives, lives);
        using var game = GameSceneFixture.Start(preferences: preferences);
        game.PassGoalsPopup();
        // Uses one of the 20 moves, so the limit tells the outcomes apart: back at 20 after a
        // restart, still 19 when the replay is refused.
        game.Swap(2, 1, 2, 0);
        game.Settle();
        var scene = game.Scene();
        scene.EndGame();
        scene.OpenLosePopup();
        game.Frames(2);
        var lose = game.TopPopup<LosePopup>()!;

        lose.OnReplayButtonPressed();
        game.Seconds(0.6f);

        Assert.Equal(restarts, game.TopPopup<LevelGoalsPopup>() is not null);
        Assert.Equal(!restarts, game.TopPopup<BuyLivesPopup>() is not null);
        // Without a life the lives popup opens on top and the lose popup stays alive beneath it,
        // so the player still has it to return to.
        Assert.Equal(!restarts, lose.Entity.ActiveInHierarchy && !lose.Entity.IsDestroyed);
        Assert.Equal(restarts ? 20 : 19, game.Board.currentLimit);
        Assert.Equal(restarts, !scene.gameFinished);
        // After a restart the goals popup is open again and play has not begun, so gameStarted is
        // false. A refused replay leaves the ended level as it was, both started and finished.
        Assert.Equal(!restarts, scene.gameStarted);
    }

    /// <summary>
    /// Opens the continue offer on a level ended by hand, with the given coins stored before the
    /// game starts. The limit keeps what was left of it, so tests that check the extra moves or
    /// seconds set it to zero first. The caller owns the returned game and must dispose of it.
    /// </summary>
    private static HeadlessGame StartFinished(string limit, int coins)
    {
        var preferences = new InMemoryPreferences();
        preferences.SetInt(PreferenceKeys.NumCoins, coins);
        var game = GameSceneFixture.Start(limit: limit, preferences: preferences);
        game.PassGoalsPopup();
        var scene = game.Scene();
        scene.EndGame();
        scene.OpenNoMovesOrTimePopup();
        game.Frames(2);
        return game;
    }
}
