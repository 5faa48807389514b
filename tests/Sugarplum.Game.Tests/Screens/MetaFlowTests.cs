/*
 * Plays the first-level loop on a headless game, from the home screen over the map into level 1
 * and back, and checks what is kept in preferences. The first test runs two games in turn on one
 * InMemoryPreferences, so the second can know of the win only through that store. Its steps build
 * on each other: each wait lets a screen change or popup finish before the next key is sent. The
 * second test opens the win popup alone on a game scene to pin down the pinata coins.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Input;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Economy.Daily;
using Sugarplum.Game.Screens.Map;
using Sugarplum.Game.Tests.Screens.Game;

namespace Sugarplum.Game.Tests.Screens;

public sealed class MetaFlowTests
{
    [Fact]
    public void A_newcomer_goes_from_home_through_the_map_into_level_1_wins_and_finds_the_avatar_at_level_2_after_a_restart_too()
    {
        // Created outside the using block so that it outlives the first game and can be handed to
        // the second.
        var store = new InMemoryPreferences();
        using (var game = new MetaGame("HomeScene", store: store))
        {
            game.Game.Seconds(0.7f);
            game.Game.Keys(Key.Enter); // collects the first daily bonus
            game.Game.Seconds(0.6f);
            game.Game.Keys(Key.Enter); // Play
            game.Game.Seconds(1.2f);
            Assert.Equal(LevelSceneLayout.Name, game.Screen);
            Assert.Equal(1, game.Map.CurrentButton!.numLevel);

            game.Game.Keys(Key.Enter);
            game.Game.Frames(2);
            Assert.Equal(1, game.TopPopup<StartGamePopup>()!.numLevel);
            game.Game.Keys(Key.Enter);
            game.Game.Seconds(1.2f);
            Assert.Equal("GameScene", game.Screen);
            game.Game.PlayPastGoals();

            // The level is won with three stars' worth of points.
            game.Game.Board.gameState.score = game.Game.Board.level.score3;
            // RecordWin and OpenWinPopup are called by hand in place of a played-out win, so the
            // score has to be in place before both.
            game.Game.Board.gameScene.RecordWin();
            game.Game.Board.gameScene.OpenWinPopup();
            game.Game.Seconds(1);
            // Read after the popup has had its second, so the later comparison shows that the
            // return to the map leaves the coins unchanged.
            var coins = game.Store.GetInt(PreferenceKeys.NumCoins);
            Assert.Equal(30, game.Store.GetInt(PreferenceKeys.PinataCoins));
            game.Game.Keys(Key.Enter); // Continue, back to the map
            game.Game.Seconds(1.2f);

            Assert.Equal(LevelSceneLayout.Name, game.Screen);
            Assert.Equal(2, game.Map.CurrentButton!.numLevel);
            game.Game.Seconds(LevelScene.WalkDelay + LevelScene.WalkSeconds + 0.2f);
            // Standing over level 2, give or take its bob.
            Assert.InRange(game.Map.Avatar!.Entity.LocalPosition.Y - game.Button(2).Entity.LocalPosition.Y - LevelSceneLayout.MapUnit, -20, 20);
            Assert.Equal(game.Button(2).Entity.LocalPosition.X, game.Map.Avatar.Entity.LocalPosition.X, 0.01f);
            Assert.Equal(3, game.Store.GetInt(PreferenceKeys.LevelStars(1)));
            Assert.Equal(coins, game.Store.GetInt(PreferenceKeys.NumCoins));
        }

        // Starts at the same default Morning as the first game, so the bonus collected there is
        // not offered again.
        using var again = new MetaGame("HomeScene", store: store);
        again.Game.Seconds(0.7f);
        Assert.Null(again.TopPopup<DailyBonusPopup>());
        again.Home.OnPlayButtonPressed();
        again.Game.Seconds(1.2f);
        Assert.Equal(2, again.Map.CurrentButton!.numLevel);
        // Star 3 showing the yellow sprite means the three-star result was read back from the
        // store.
        Assert.Same(again.Button(1).yellowStarSprite, again.Button(1).star3.Get<Sugarplum.Engine.UI.Image>()!.Sprite);
        Assert.True(again.Map.Avatar!.floating);
    }

    [Fact]
    public void A_three_star_win_fills_the_pinata_by_thirty_coins()
    {
        using var game = GameSceneFixture.Start();
        game.Board.gameState.score = 350;

        // RecordWin is not called here, so the 30 coins come from opening the popup.
        game.Scene().OpenWinPopup();
        game.Frames(2);

        Assert.Equal(30, game.Preferences.GetInt(PreferenceKeys.PinataCoins));
    }
}
