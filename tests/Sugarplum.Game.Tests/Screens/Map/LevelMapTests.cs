/*
 * Plays through the level map in a headless game: how buttons look and react, what the start card
 * shows, the rewards past the last level, the avatar's walk, and scrolling by keys, wheel and
 * drag. The Map helper starts the game either straight on the map or by way of the home screen,
 * when in-memory state has to be set before the map is built. Tests choose the player's position
 * through the stored next level, act through button handlers or real input, run frames or seconds,
 * and then read popups, sprites and positions. Since the levels are the shipped ones, expectations
 * about the last level are taken from lastDevelopedLevel and not written as numbers.
 */
using Brackwell.Game.Common;
using Brackwell.Game.Popups;
using Sugarplum.Engine.Input;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Economy;
using Sugarplum.Game.Economy.Popups;
using Sugarplum.Game.Screens.Map;
using Sugarplum.Game.Services.Review;
using Sugarplum.Game.Tests.Board;

namespace Sugarplum.Game.Tests.Screens.Map;

/// <summary>The level map with the shipped levels, and one button more past the last of them.</summary>
public sealed class LevelMapTests
{
    [Theory]
    [InlineData(0, 1)] // a new player: level 1
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(9999, -1)] // beyond every button: the last button
    public void The_current_level_is_next_level_with_0_counting_as_1(int nextLevel, int current)
    {
        using var game = Map(store => store.SetInt(PreferenceKeys.NextLevel, nextLevel));

        // A negative expectation stands for the last button, whose number depends on the shipped
        // levels and so cannot be written in the test data. For 9999 the expected number is that
        // of the final entry in Buttons.
        var expected = current > 0 ? current : game.Map.Buttons[^1].numLevel;
        Assert.Equal(expected, game.Map.CurrentButton!.numLevel);
        Assert.Equal(game.Root.lastDevelopedLevel + 1, game.Map.Buttons.Count);
    }

    [Theory]
    [InlineData(2, 0, "played", 0, false)]
    [InlineData(3, 3, "played", 3, false)]
    [InlineData(4, 2, "played", 2, false)]
    [InlineData(5, 3, "current", -1, true)] // the current level hides its stars, whatever was stored
    [InlineData(6, 2, "locked", -1, false)]
    public void A_level_button_shows_whether_it_is_played_current_or_locked(int level, int stars, string look, int yellowStars, bool shines)
    {
        using var game = Map(store =>
        {
            // With next level 5, levels 2 to 4 count as played, 5 is the current one and 6 is
            // locked.
            store.SetInt(PreferenceKeys.NextLevel, 5);
            store.SetInt(PreferenceKeys.LevelStars(level), stars);
        });
        var button = game.Button(level);

        var sprite = look switch
        {
            "played" => button.playedButtonSprite,
            "current" => button.currentButtonSprite,
            _ => button.lockedButtonSprite,
        };
        Assert.Same(sprite, button.buttonImage.Sprite);
        Assert.Equal(shines, button.shineAnimation.ActiveSelf);
        // The blue number belongs to the current level and the pink one to a played level; a
        // locked level must show neither, since both comparisons are then false.
        Assert.Equal((look == "current", look == "played"), (button.numLevelTextBlue.Entity.ActiveSelf, button.numLevelTextPink.Entity.ActiveSelf));
        var starEntities = new[] { button.star1, button.star2, button.star3 };
        // A negative count means no star object is active. Zero is different: it only requires
        // that no active star carries the yellow sprite, as for a played level without stars.
        if (yellowStars < 0)
            Assert.All(starEntities, star => Assert.False(star.ActiveSelf));
        else
            Assert.Equal(yellowStars, starEntities.Count(star => star.ActiveSelf && star.Get<Sugarplum.Engine.UI.Image>()!.Sprite == button.yellowStarSprite));
    }

    [Fact]
    public void Pressing_a_level_with_no_life_left_offers_lives_instead_of_the_level()
    {
        using var game = Map(store => store.SetInt(PreferenceKeys.NumLives, 0));

        // No next level is stored, which counts as level 1, so this button is the current one and
        // the missing life is what keeps its start card away.
        game.Button(1).OnButtonPressed();
        game.Game.Frames(3);

        Assert.NotNull(game.TopPopup<BuyLivesPopup>());
    }

    [Fact]
    public void A_locked_level_does_nothing_when_pressed()
    {
        using var game = Map();

        // A fresh player's current level is 1, so level 3 is locked and the press must open no
        // popup of any kind.
        game.Button(3).OnButtonPressed();
        game.Game.Frames(3);

        Assert.False(game.Map.IsPopupOpen);
    }

    /// <summary>
    /// The last case stores 4, one more than the card has stars. It must light none, not three.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    public void The_start_card_lights_the_stars_the_level_has_won(int stored, int lit)
    {
        using var game = Map(store =>
        {
            // Next level 3 makes level 2 a played one, so its button opens the start card and its
            // stored stars are relevant.
            store.SetInt(PreferenceKeys.NextLevel, 3);
            store.SetInt(PreferenceKeys.LevelStars(2), stored);
        });

        game.Button(2).OnButtonPressed();
        game.Game.Frames(3);
        var card = game.TopPopup<StartGamePopup>()!;

        Assert.Equal("Level 2", card.levelText.Text);
        Assert.Equal(lit, new[] { card.star1Image, card.star2Image, card.star3Image }.Count(star => star.Sprite == card.enabledStarSprite));
        // Stars light up from the first one, so the first star is lit exactly when the count is
        // above zero; the count alone would also accept a gap at the start.
        Assert.Equal(lit > 0, card.star1Image.Sprite == card.enabledStarSprite);
    }

    /// <summary>
    /// The three cases are a score goal alone, a score goal next to a candy goal, and a candy goal
    /// without any score. They decide which of the two score items is active and where the play
    /// button stands.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "Brackwell.Game.Common.ReachScoreGoal", "score": 1200 }""", true, false, "1200")]
    [InlineData("""{ "$type": "Brackwell.Game.Common.CollectCandyGoal", "candyType": "Red", "amount": 5 }, { "$type": "Brackwell.Game.Common.ReachScoreGoal", "score": 900 }""", false, true, "900")]
    [InlineData("""{ "$type": "Brackwell.Game.Common.CollectCandyGoal", "candyType": "Red", "amount": 5 }""", false, false, null)]
    public void The_start_card_shows_the_goals_and_the_score_to_reach(string goals, bool scoreOnly, bool scoreBeside, string? score)
    {
        // The fixture takes the place of level 1's content, so the goals on the card come from the
        // test data and not from the shipped level.
        using var game = Map(fixtures: new Dictionary<string, string> { ["Levels/1"] = LevelWithGoals(goals) });

        game.Button(1).OnButtonPressed();
        game.Game.Frames(3);
        var card = game.TopPopup<StartGamePopup>()!;

        Assert.Equal("Level 1", card.levelText.Text);
        Assert.Equal((scoreOnly, scoreBeside), (card.scoreGoalOnlyItem.ActiveSelf, card.scoreGoalGroup.ActiveSelf));
        // Without a score goal both score items are inactive, so there is no text to compare.
        if (score is not null)
            Assert.Equal(score, (scoreOnly ? card.scoreGoalOnlyItemText : card.scoreGoalAmountText).Text);
        // The play button moves only when the score stands beside other goals; a score goal alone
        // uses the same position as no score at all.
        var playAt = card.playButton.Entity.Get<Sugarplum.Engine.UI.RectTransform>()!.AnchoredPosition;
        Assert.Equal(scoreBeside ? card.playButtonPositionScore : card.playButtonPositionNoScore, playAt);
        // If both configured positions were equal, the comparison above would pass whichever one
        // the card chose.
        Assert.NotEqual(card.playButtonPositionScore, card.playButtonPositionNoScore);
    }

    [Fact]
    public void Play_on_the_start_card_plays_that_level()
    {
        using var game = Map(store => store.SetInt(PreferenceKeys.NextLevel, 3));

        // Level 2 is pressed while 3 is the current level, so a card that started the current
        // level instead of the pressed one would be caught.
        game.Button(2).OnButtonPressed();
        game.Game.Frames(3);
        game.TopPopup<StartGamePopup>()!.OnPlayButtonPressed();
        // The change of screen takes time, so the new screen's name and board can be read only
        // after it has run.
        game.Game.Seconds(1.2f);

        Assert.Equal(2, game.Root.lastSelectedLevel);
        Assert.Equal("GameScene", game.Screen);
        Assert.Equal(2, game.Game.Board.level.id);
    }

    [Fact]
    public void The_button_past_the_last_level_gives_a_bomb_and_100_coins_on_every_press()
    {
        // A next level beyond the last button makes that last button the current one, which is how
        // the test reaches it.
        using var game = Map(store => store.SetInt(PreferenceKeys.NextLevel, 999));
        var last = game.Map.CurrentButton!;
        Assert.Equal(game.Root.lastDevelopedLevel + 1, last.numLevel);
        var coins = game.Store.GetInt(PreferenceKeys.NumCoins);

        // Two rounds show that the gift is not limited to once: two presses pay 100 coins each, so
        // 200 in all, and one bomb each.
        for (var press = 0; press < 2; press++)
        {
            last.OnButtonPressed();
            game.Game.Frames(3);
            Assert.Equal(LevelButton.MoreLevelsText, game.TopPopup<AlertPopup>()!.bodyText.Text);
            // The alert is dismissed and given a second to go, so the next round's press meets a
            // clear map and TopPopup finds a new alert.
            game.TopPopup<AlertPopup>()!.OnButtonPressed();
            game.Game.Seconds(1);
        }

        Assert.Equal(coins + 200, game.Store.GetInt(PreferenceKeys.NumCoins));
        Assert.Equal(2, game.Store.GetInt(PreferenceKeys.NumBoosters(BoosterType.Bomb)));
    }

    [Fact]
    public void Winning_the_last_level_rewards_once_a_run_however_often_the_map_is_shown()
    {
        using var game = Map();
        var root = game.Root;
        var coins = game.Store.GetInt(PreferenceKeys.NumCoins);

        // Both visits claim that the last level was just won. The first must pay and say so; the
        // second must stay silent, so what blocks it has to be remembered by the running game
        // across map loads.
        for (var visit = 0; visit < 2; visit++)
        {
            (root.unlockedNextLevel, root.lastSelectedLevel) = (true, root.lastDevelopedLevel);
            // Loading the map again while it is showing builds it anew, which is when the unlocked
            // flag is looked at.
            game.Game.Runtime.Screens.Load(LevelSceneLayout.Name);
            game.Game.Frames(4);
            if (visit == 0)
                Assert.Equal(LevelScene.FinishedAllText, game.TopPopup<AlertPopup>()!.bodyText.Text);
            else
                Assert.Null(game.TopPopup<AlertPopup>());
        }

        // Two visits with the flag set still add 100 coins and one bomb in total, not 200 and two.
        Assert.Equal(coins + 100, game.Store.GetInt(PreferenceKeys.NumCoins));
        Assert.Equal(1, game.Store.GetInt(PreferenceKeys.NumBoosters(BoosterType.Bomb)));
    }

    [Fact]
    public void After_a_level_that_unlocked_the_next_the_avatar_walks_to_it_and_the_map_scrolls_only_then()
    {
        // The unlocked flag and the level just played are set before the map is built, because the
        // map's opening decides whether the avatar has to walk.
        using var game = Map(store => store.SetInt(PreferenceKeys.NextLevel, 4), root =>
        {
            root.unlockedNextLevel = true;
            root.lastSelectedLevel = 3;
        });
        var avatar = game.Map.Avatar!;

        // The avatar starts over level 3, the one just played, though the stored next level is
        // already 4.
        Assert.Equal(Above(game.Button(3)), avatar.Entity.LocalPosition);
        Assert.False(game.Map.scrollRect.Vertical);
        // The wait covers the delay and the walk, plus a tenth of a second so the last step is not
        // missed by a rounding of frames.
        game.Game.Seconds(LevelScene.WalkDelay + LevelScene.WalkSeconds + 0.1f);

        Assert.True(avatar.floating);
        Assert.True(game.Map.scrollRect.Vertical);
        // Once it floats, the avatar bobs up and down, so its height is checked within one unit
        // while its horizontal place must match closely.
        Assert.InRange(avatar.Entity.LocalPosition.Y - Above(game.Button(4)).Y, -1, 1);
        Assert.Equal(Above(game.Button(4)).X, avatar.Entity.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void Without_a_new_level_the_avatar_stands_over_the_current_level_and_floats()
    {
        using var game = Map(store => store.SetInt(PreferenceKeys.NextLevel, 2));
        var avatar = game.Map.Avatar!;

        // With no walk to make, floating and scrolling are on from the first frames and need no
        // waiting.
        Assert.True(avatar.floating);
        Assert.True(game.Map.scrollRect.Vertical);
        Assert.InRange(avatar.Entity.LocalPosition.Y - Above(game.Button(2)).Y, -1, 1);
    }

    [Fact]
    public void The_map_opens_with_the_current_level_in_view_and_scrolls_by_wheel_drag_and_keys_within_its_ends()
    {
        // The rating card, which a player this far sees once a month, was shown this morning and stays away.
        using var game = Map(store =>
        {
            store.SetInt(PreferenceKeys.NextLevel, 9);
            store.SetString(HouseReviewFlow.LastShownKey, DateCode.Format(MetaGame.Morning));
        });
        var scroll = game.Map.scrollRect;
        var current = game.Button(9).Entity.LocalPosition.Y;
        // The current button is centred: the content offset plus the button's height within the
        // map equals half the viewport. For a viewport of 800 and a button at 1000 the offset
        // would be -600.
        Assert.Equal(scroll.ViewportHeight / 2 - current, scroll.ContentY, 1f);

        // Six presses take the map past its lower end from level 9. The offset must stop at
        // exactly 0, the upper limit of its range.
        game.Game.Keys(Key.PageDown, Key.PageDown, Key.PageDown, Key.PageDown, Key.PageDown, Key.PageDown);
        Assert.Equal(0, scroll.ContentY);
        // Moving up the map makes the offset negative, so one key step up from the end reads minus
        // KeyStep.
        game.Game.Keys(Key.Up);
        Assert.Equal(-LevelScene.KeyStep, scroll.ContentY, 1f);

        // The wheel adds to the key's step: the offset is now one key step and one wheel step
        // below zero.
        game.Game.Runtime.Input.Scroll(1);
        game.Game.Frames(1);
        Assert.Equal(-LevelScene.KeyStep - scroll.WheelStep, scroll.ContentY, 1f);

        // A drag down the screen by 200 pixels pulls the map down, showing what is higher up it.
        var canvas = game.Map.scrollRect.Entity.Parent!.Get<Sugarplum.Engine.UI.Canvas>()!;
        var before = scroll.ContentY;
        // Each pointer action is followed by a frame, so that press, move and release are seen as
        // separate steps of a drag.
        game.Game.PointerDown(new System.Numerics.Vector2(20, 300));
        game.Game.Frames(1);
        game.Game.PointerMove(new System.Numerics.Vector2(20, 500));
        game.Game.Frames(1);
        game.Game.PointerUp(new System.Numerics.Vector2(20, 500));
        game.Game.Frames(1);
        // Pointer positions are in screen pixels and the offset is in canvas units, hence the
        // division. At a scale factor of 2 a drag of 200 pixels would move the map by 100 units.
        Assert.Equal(before - 200 / canvas.ScaleFactor, scroll.ContentY, 1f);

        for (var i = 0; i < 80; i++)
            game.Game.Keys(Key.PageUp);
        // Eighty presses are meant to overshoot the top, so exact equality with LowestY shows that
        // the offset is held at its limit.
        Assert.Equal(scroll.LowestY, scroll.ContentY);
        // Guards the check above: with a map hardly taller than the viewport, reaching the limit
        // would prove little.
        Assert.True(scroll.LowestY < -1000);
    }

    [Fact]
    public void A_drag_that_starts_on_a_level_scrolls_the_map_and_does_not_press_the_level()
    {
        using var game = Map();
        var canvas = game.Map.scrollRect.Entity.Parent!.Get<Sugarplum.Engine.UI.Canvas>()!;
        var face = game.Button(1).buttonImage.Entity.Get<Sugarplum.Engine.UI.RectTransform>()!;
        // The button's centre is turned from canvas into screen coordinates, because pointer input
        // is given in screen pixels.
        var start = canvas.ToScreen(face.CanvasRect.Center);

        game.Game.PointerDown(start);
        game.Game.Frames(1);
        game.Game.PointerMove(start + new System.Numerics.Vector2(0, -150));
        game.Game.Frames(1);
        // The pointer comes back to where it started before it is released. Press and release are
        // then on the same button, and only the movement in between tells the drag from a press.
        game.Game.PointerMove(start);
        game.Game.Frames(1);
        game.Game.PointerUp(start);
        game.Game.Seconds(0.4f);

        Assert.False(game.Map.IsPopupOpen);

        // The same point pressed without any movement opens the start card, which proves that the
        // drag did begin on a working button.
        game.Game.PointerDown(start);
        game.Game.Frames(1);
        game.Game.PointerUp(start);
        game.Game.Seconds(0.4f);
        Assert.NotNull(game.TopPopup<StartGamePopup>());
    }

    [Fact]
    public void Enter_opens_the_current_level_and_Esc_goes_home()
    {
        using var game = Map(store => store.SetInt(PreferenceKeys.NextLevel, 2));

        game.Game.Keys(Key.Enter);
        game.Game.Frames(2);
        Assert.Equal(2, game.TopPopup<StartGamePopup>()!.numLevel);

        game.Game.Keys(Key.Escape);
        // The first Escape closes the start card and needs time to finish; only then can the
        // second reach the map and lead home.
        game.Game.Seconds(0.6f);
        game.Game.Keys(Key.Escape);
        game.Game.Seconds(1.2f);
        Assert.Equal("HomeScene", game.Screen);
    }

    /// <summary>
    /// The avatar's resting place for a level, one map unit above the button in the same local
    /// space, so it can be compared with the avatar's LocalPosition directly.
    /// </summary>
    private static System.Numerics.Vector3 Above(LevelButton button) =>
        button.Entity.LocalPosition + new System.Numerics.Vector3(0, LevelSceneLayout.MapUnit, 0);

    /// <summary>
    /// Starts a game that shows the map. The store preparation and the fixtures apply before the
    /// start in both branches; the root action needs a running game, so it takes the longer way
    /// through the home screen.
    /// </summary>
    private static MetaGame Map(Action<IPreferences>? prepare = null, Action<PuzzleMatchManager>? root = null,
        IReadOnlyDictionary<string, string>? fixtures = null)
    {
        if (root is null)
        {
            var plain = new MetaGame("LevelScene", prepare, fixtures: fixtures);
            plain.Game.Frames(1);
            return plain;
        }
        // The root's in-memory state is set on the way to a fresh map, as a level won before it would.
        var game = new MetaGame("HomeScene", prepare, fixtures: fixtures);
        // The root has to be changed before the load below, since the map reads this state as it
        // opens.
        root(game.Root);
        game.Game.Runtime.Screens.Load(LevelSceneLayout.Name);
        game.Game.Frames(2);
        return game;
    }

    /// <summary>
    /// A four by four board is enough here, since these tests read the goals and never play the
    /// level.
    /// </summary>
    private static string LevelWithGoals(string goals) => LevelFixture.Json(["....", "....", "....", "...."], goals: goals);
}
