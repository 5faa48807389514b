/*
 * Fills the card for one level and starts that level when a button is pressed. LoadLevelData has
 * to run first: it reads the level file and the stored stars, lays out the goals and remembers the
 * number that Start later passes on. Play and Relaxed share Start and differ only in the flag it
 * saves. The labels, images and button positions come from StartGamePopupTemplate.
 */
using System.Globalization;
using System.Numerics;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Screens.Game.Ui;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Game.Screens.Map;

/// <summary>The card before a level: its number, the stars won so far, its goals, and Play.</summary>
public sealed class StartGamePopup : Popup
{
    public const string Path = "Popups/StartGamePopup";

    public TextLabel levelText = null!;
    public Sprite enabledStarSprite = null!;
    public Image star1Image = null!;
    public Image star2Image = null!;
    public Image star3Image = null!;
    public EntityTemplate goalPrefab = null!;
    public Entity goalGroup = null!;
    public Entity scoreGoalGroup = null!;
    public TextLabel scoreGoalAmountText = null!;
    public Entity scoreGoalOnlyItem = null!;
    public TextLabel scoreGoalOnlyItemText = null!;
    public AnimatedButton playButton = null!;
    public AnimatedButton relaxedButton = null!;
    /// <summary>
    /// Button places come in two sets, with and without a score line under other goals. Relaxed has
    /// only the first; its second is worked out from how far Play moves.
    /// </summary>
    public Vector2 relaxedButtonPositionScore;
    public Vector2 playButtonPositionScore;
    public Vector2 playButtonPositionNoScore;
    public int numLevel;

    /// <summary>Distance between the centres of neighbouring goal displays.</summary>
    public float goalSpacing = 200;

    /// <summary>
    /// Expects a fresh card: goal displays are added and stars lit, but neither is cleared first.
    /// </summary>
    public void LoadLevelData(int n)
    {
        numLevel = n;
        var level = FileUtils.LoadLevel(Runtime.Resources.Content, "Levels/" + n.ToString(CultureInfo.InvariantCulture));
        levelText.Text = "Level " + n.ToString(CultureInfo.InvariantCulture);
        // Used below to index three images, so it must not exceed 3.
        var stars = StarRating.Stored(Runtime.Preferences.GetInt(PreferenceKeys.LevelStars(n)));
        if (stars >= 1)
        {
            Image[] images = [star1Image, star2Image, star3Image];
            for (var i = 0; i < stars; i++)
                images[i].Sprite = enabledStarSprite;
        }
        // Counts what the loop shows, leaving the score goal to its own text. The index rises only
        // for displayed goals, so a skipped one leaves no gap in the row.
        var shown = GoalList.CountDisplayed(level.goals);
        var index = 0;
        foreach (var goal in level.goals)
        {
            if (goal is ReachScoreGoal)
                continue;
            var display = goalPrefab.Instantiate(Runtime, goalGroup);
            display.LocalPosition = GoalRow.Slot(index++, shown, goalSpacing);
            display.Get<GoalUiElement>()!.Fill(goal);
        }
        var scoreGoal = GoalList.ShowScoreGoal(level.goals, scoreGoalGroup, scoreGoalAmountText, scoreGoalOnlyItem, scoreGoalOnlyItemText);
        // A score goal alone gives false; a score goal plus one other gives true.
        var besideOthers = scoreGoal is not null && level.goals.Count > 1;
        playButton.Entity.Get<RectTransform>()!.AnchoredPosition = besideOthers ? playButtonPositionScore : playButtonPositionNoScore;
        // Relaxed moves by the same distance as Play, so the space between them stays the same.
        relaxedButton.Entity.Get<RectTransform>()!.AnchoredPosition =
            relaxedButtonPositionScore + (besideOthers ? Vector2.Zero : playButtonPositionNoScore - playButtonPositionScore);
    }

    public void OnPlayButtonPressed() => Start(relaxed: false);

    /// <summary>The level with no limit: no life at stake, and no stars to win.</summary>
    public void OnRelaxedButtonPressed() => Start(relaxed: true);

    private void Start(bool relaxed)
    {
        if (IsClosing)
            return;
        // The mode and the level are stored before the transition, so the next scene finds both
        // set. LevelScene also reads lastSelectedLevel to choose where the avatar's walk begins.
        Sugarplum.Game.Screens.Game.RelaxedPlay.Choose(Runtime.Preferences, relaxed);
        PuzzleMatchManager.Instance(Runtime).lastSelectedLevel = numLevel;
        Entity.Get<SceneTransition>()?.PerformTransition();
    }

    public void OnCloseButtonPressed() => Close();
}
