/*
 * Describes how to build the start card as an entity tree; the building runs only when the
 * template is instantiated with a runtime. It lays out the dialog, collects the parts in a
 * StartGamePopup on the root and then connects the buttons to it. Texts and stars hold neutral
 * starting values until StartGamePopup.LoadLevelData fills them in.
 */
using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game;
using Sugarplum.Game.Screens.Game.Ui;
using static Sugarplum.Game.Screens.Game.Popups.PopupParts;

namespace Sugarplum.Game.Screens.Map;

/// <summary>
/// The start card: the level on the ribbon, three stars, the goals with the score to reach, Play, and Relaxed (the
/// same level with no limit, no life at stake and no stars).
/// </summary>
public static class StartGamePopupTemplate
{
    /// <summary>
    /// Set on the goals' group, so it also stretches the gaps: the popup's spacing of 200 becomes
    /// 220 on the card.
    /// </summary>
    private const float GoalScale = 1.1f;

    public static EntityTemplate Create() => new(StartGamePopup.Path, runtime =>
    {
        var layout = PopupLayout.Dialog(runtime, "StartGamePopup", new Vector2(900, 980));
        var title = layout.Title("Level");
        var content = layout.Content;
        // The middle star is larger and 30 higher than the outer two. The popup lights them from
        // left to right, so their order matters.
        var star1 = Star(runtime, content, "Star1", new Vector2(-200, 250), 150);
        var star2 = Star(runtime, content, "Star2", new Vector2(0, 280), 180);
        var star3 = Star(runtime, content, "Star3", new Vector2(200, 250), 150);
        Label(runtime, content, "GoalsTitle", "Goals", 56, new Vector2(0, 130), new Vector2(600, 70), Ink);
        // Left empty here; LoadLevelData adds one display for each goal other than the score.
        var goals = Group(runtime, content, "Goals", new Vector2(0, 0), GoalDisplayTemplate.Size);
        goals.LocalScale = new Vector3(GoalScale, GoalScale, 1);

        var scoreGoal = Group(runtime, content, "ScoreGoal", new Vector2(0, -170), new Vector2(760, 130));
        Label(runtime, scoreGoal, "ScoreGoalTitle", "and score at least", 42, new Vector2(0, 34), new Vector2(760, 56), Ink);
        var scoreGoalAmount = Label(runtime, scoreGoal, "ScoreGoalAmount", "0", 66, new Vector2(0, -30), new Vector2(760, 80), Highlight);

        // An alternative to the group above, for levels whose only goal is a score. The two cover
        // some of the same space, -190 to 110 here against -235 to -105 there, so they are not
        // meant to show together.
        var scoreOnly = Group(runtime, content, "ScoreGoalOnly", new Vector2(0, -40), new Vector2(760, 300));
        Label(runtime, scoreOnly, "ScoreGoalOnlyTitle", "Score at least", 54, new Vector2(0, 60), new Vector2(760, 80), Ink);
        var scoreOnlyAmount = Label(runtime, scoreOnly, "ScoreGoalOnlyAmount", "0", 120, new Vector2(0, -50), new Vector2(760, 150), Highlight);

        var play = layout.Button("Play");
        var relaxed = layout.Button("Relaxed");
        var close = layout.CloseButton();
        // Must be on the root beside the popup, because StartGamePopup looks for it on its own
        // entity when a level is started.
        layout.Root.Add(new SceneTransition { scene = GameSceneLayout.Name });
        // Both places are read back from the layout rather than written here, so they follow
        // wherever PopupLayout puts the buttons.
        var row = play.Entity.Get<Sugarplum.Engine.UI.RectTransform>()!.AnchoredPosition;
        var relaxedRow = relaxed.Entity.Get<Sugarplum.Engine.UI.RectTransform>()!.AnchoredPosition;
        var popup = layout.Root.Add(new StartGamePopup
        {
            levelText = title,
            enabledStarSprite = runtime.Resources.GetSprite(HudSprites.StarOn),
            star1Image = star1,
            star2Image = star2,
            star3Image = star3,
            goalPrefab = GoalDisplayTemplate.Template,
            goalGroup = goals,
            scoreGoalGroup = scoreGoal,
            scoreGoalAmountText = scoreGoalAmount,
            scoreGoalOnlyItem = scoreOnly,
            scoreGoalOnlyItemText = scoreOnlyAmount,
            playButton = play,
            relaxedButton = relaxed,
            relaxedButtonPositionScore = relaxedRow,
            playButtonPositionScore = row,
            // Without a score line under the goals the button stands a little higher, closer to them.
            playButtonPositionNoScore = row + new Vector2(0, 30),
            defaultButton = play,
        });
        // The handlers are methods of the popup, so they can be connected only once it exists.
        play.onClick += popup.OnPlayButtonPressed;
        relaxed.onClick += popup.OnRelaxedButtonPressed;
        close.onClick += popup.OnCloseButtonPressed;
        return layout.Root;
    });

    /// <summary>
    /// Returns the image rather than the entity because the popup lights a star by swapping its
    /// sprite; each star starts with the unlit one.
    /// </summary>
    private static Sugarplum.Engine.UI.Image Star(GameRuntime runtime, Entity parent, string name, Vector2 position, float size)
    {
        var star = Picture(runtime, parent, name, HudSprites.StarOff, position, new Vector2(size, size));
        star.Entity.Add<Animator>();
        return star;
    }
}
