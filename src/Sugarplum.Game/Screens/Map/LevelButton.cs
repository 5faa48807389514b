using System.Globalization;
using Brackwell.Game.Common;
using Brackwell.Game.Popups;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Economy.Popups;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Game.Screens.Map;

/// <summary>
/// One level on the map, in one of three looks: played (pink, with its stars), current (blue, shining, no stars)
/// or locked (grey, no number). Pressing a playable level opens its start card, or the lives offer with no life left.
/// </summary>
public sealed class LevelButton : Component
{
    /// <summary>
    /// The 100 coins and the bomb named here are handed out by PrizeGrantForFinishing, so the text
    /// and the amounts there must change together.
    /// </summary>
    public const string MoreLevelsText =
        "Congratulations, you've finished the game. More levels are on their way. As a reward gain 100 coins and a bomb.";

    /// <summary>
    /// Counts from 1 and must be set before Start; it also picks the saved star count and the level
    /// file.
    /// </summary>
    public int numLevel;
    public Sprite currentButtonSprite = null!;
    public Sprite playedButtonSprite = null!;
    public Sprite lockedButtonSprite = null!;
    public Sprite yellowStarSprite = null!;
    public Image buttonImage = null!;
    public TextLabel numLevelTextBlue = null!;
    public TextLabel numLevelTextPink = null!;
    public Entity star1 = null!;
    public Entity star2 = null!;
    public Entity star3 = null!;
    public Entity shineAnimation = null!;

    /// <summary>The tint of the star slots of a level won only in relaxed play.</summary>
    public static readonly Color RelaxedStarTint = Color.FromHex("#8FE3C4");

    /// <summary>The level the player may play next: "next_level", with 0 counting as level 1.</summary>
    public static int CurrentLevel(GameRuntime runtime) => Math.Max(runtime.Preferences.GetInt(PreferenceKeys.NextLevel), 1);

    /// <summary>
    /// LevelSceneLayout builds the face with the locked sprite, so a button counts as locked until
    /// Start has chosen its look.
    /// </summary>
    public bool IsLocked => buttonImage.Sprite == lockedButtonSprite;

    protected override void Start()
    {
        var number = numLevel.ToString(CultureInfo.InvariantCulture);
        numLevelTextBlue.Text = number;
        numLevelTextPink.Text = number;
        var current = CurrentLevel(Runtime);
        if (numLevel == current)
        {
            buttonImage.Sprite = currentButtonSprite;
            SetStarsShown(false);
            shineAnimation.SetActive(true);
            numLevelTextPink.Entity.SetActive(false);
        }
        else if (numLevel < current)
        {
            buttonImage.Sprite = playedButtonSprite;
            shineAnimation.SetActive(false);
            numLevelTextBlue.Entity.SetActive(false);
            var stars = StarRating.Stored(Runtime.Preferences.GetInt(PreferenceKeys.LevelStars(numLevel)));
            Entity[] all = [star1, star2, star3];
            if (stars >= 1)
            {
                for (var i = 0; i < stars; i++)
                    all[i].Get<Image>()!.Sprite = yellowStarSprite;
            }
            else if (Runtime.Preferences.GetInt(Sugarplum.Game.Screens.Game.RelaxedPlay.FinishedKey(numLevel)) == 1)
            {
                foreach (var star in all)
                    star.Get<Image>()!.Color = RelaxedStarTint;
            }
        }
        else
        {
            buttonImage.Sprite = lockedButtonSprite;
            shineAnimation.SetActive(false);
            numLevelTextBlue.Entity.SetActive(false);
            numLevelTextPink.Entity.SetActive(false);
            SetStarsShown(false);
        }
    }

    private void SetStarsShown(bool shown)
    {
        star1.SetActive(shown);
        star2.SetActive(shown);
        star3.SetActive(shown);
    }

    public void OnButtonPressed()
    {
        if (IsLocked || Runtime.Find(LevelSceneLayout.Name)?.Get<LevelScene>() is not { } scene || scene.IsPopupOpen)
            return;
        // This comes before the level file check, so the button past the last level also needs a
        // life before it gives its reward.
        if (Runtime.Preferences.GetInt(PreferenceKeys.NumLives) < 1)
        {
            scene.OpenPopup<BuyLivesPopup>(BuyLivesPopup.Path);
            return;
        }
        // With level files 1 to 10, button 11 finds no "Levels/11" and takes this branch.
        if (!FileUtils.FileExists(Runtime.Resources.Content, "Levels/" + numLevel.ToString(CultureInfo.InvariantCulture)))
        {
            // The button past the last level: a reward for finishing the game, on every press.
            PrizeGrantForFinishing(Runtime);
            scene.OpenPopup<AlertPopup>(FrameworkPopups.AlertPath, alert =>
            {
                alert.SetTitle("Well done!");
                alert.SetText(MoreLevelsText);
            });
            return;
        }
        var level = numLevel;
        scene.OpenPopup<StartGamePopup>(StartGamePopup.Path, popup => popup.LoadLevelData(level));
    }

    /// <summary>A bomb and 100 coins.</summary>
    public static void PrizeGrantForFinishing(GameRuntime runtime)
    {
        var bombs = PreferenceKeys.NumBoosters(BoosterType.Bomb);
        runtime.Preferences.AddTo(bombs, 1);
        PuzzleMatchManager.Instance(runtime).coinsSystem.BuyCoins(100);
    }
}
