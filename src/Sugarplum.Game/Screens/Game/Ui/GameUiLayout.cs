/*
 * Creates the game screen's entities in one pass and gathers the parts that change during play
 * into a GameUi component on the canvas root. Build lays out the two bands, then has helpers make
 * the progress bar, ticks, pause button and floating labels, which hand back the components to
 * hold on to. Goals, star scores and live figures are not known here, so texts start as
 * placeholders and the bar starts empty. Positions are offsets from anchors given as fractions of
 * the parent, so the worked widths below hold for a canvas 1080 wide.
 */
using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Animation;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Screens.Game.Ui;

/// <summary>
/// Builds the heads-up display on its own canvas: along the top, the limit on the left and the goals beside it;
/// under them the score, the star bar and the avatar. The canvas is laid out for a 1080 × 1920 portrait screen.
/// </summary>
public static class GameUiLayout
{
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    /// <summary>The bands of the display, from the top down; a landscape window stands them in a column.</summary>
    public static readonly string[] BandNames = ["TopPanel", "ScorePanel"];

    public const string CanvasName = "GameUICanvas";
    public const string SettingsButtonName = "SettingsButton";

    /// <summary>
    /// Serves both as the inset from the canvas edges and as the gap between neighbours, so
    /// changing it shifts both bands and most of what stands in them.
    /// </summary>
    private const float Margin = 20;
    private const float TopPanelHeight = 300;
    private const float ScorePanelHeight = 180;
    /// <summary>The width of the moves or clock figure, left of the goals.</summary>
    public const float LimitWidth = 300;
    private const float BarWidth = 480;
    private const float BarHeight = 44;
    private const float PauseSize = 110;

    /// <summary>The goals keep clear of the pause button in the panel's corner.</summary>
    private const float PauseRoom = 120;

    /// <summary>
    /// Fractions of a rectangle, with y counted up from the bottom. Passing the same point as
    /// anchor and pivot lays that edge of an element on its parent's edge, so the position then
    /// only has to move it inwards.
    /// </summary>
    private static readonly Vector2 TopEdge = new(0.5f, 1);
    private static readonly Vector2 BottomEdge = new(0.5f, 0);
    private static readonly Vector2 LeftEdge = new(0, 0.5f);
    private static readonly Vector2 RightEdge = new(1, 0.5f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static GameUi Build(GameRuntime runtime)
    {
        var root = runtime.CreateEntity(CanvasName);
        root.Add<Canvas>();
        root.Add(new CanvasScaler { ReferenceResolution = ReferenceResolution, MatchWidthOrHeight = 0.5f });

        // The bands are stacked by hand: this one covers 20 to 320 below the top edge, and the
        // score band starts at 20 + 300 + 20 = 340.
        var top = Band(runtime, BandNames[0], root, TopPanelHeight, Margin);
        var limit = Pinned(runtime, "Limit", top, LeftEdge, LeftEdge, new Vector2(LimitWidth, TopPanelHeight - 40), new Vector2(Margin, 0));
        var limitTitle = Pinned(runtime, "LimitTitle", limit, TopEdge, TopEdge, new Vector2(LimitWidth, 70), new Vector2(0, -10)).Text("Moves", 56);
        var limitValue = Pinned(runtime, "LimitText", limit, BottomEdge, BottomEdge, new Vector2(LimitWidth, 180), new Vector2(0, 10)).Text("0", 170);

        // The goals take the rest of the panel's width, over a strip at its bottom kept for the score goal's line.
        var goalsLeft = Margin + LimitWidth + Margin;
        var goals = runtime.CreateEntity("Goals", top);
        // The bottom inset of 70 equals the small score line's offset of 10 plus its height of 60,
        // so the goals end just where that line begins. Change the three together.
        goals.Add<RectTransform>().Stretch(left: goalsLeft, bottom: 70, right: PauseRoom, top: Margin);

        var scoreGoal = runtime.CreateEntity("ScoreGoalItem", top);
        // Anchored along the whole bottom edge, the line is as wide as the panel less 360: 1040 -
        // 360 = 680.
        scoreGoal.Add(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.UnitX, Pivot = BottomEdge })
            .SizeDelta = new Vector2(-(goalsLeft + Margin), 60);
        // Shrinking happens about the centre, so the line is moved by half the difference of its
        // two insets, (340 - 20) / 2 = 160. It then runs from 340 to 1020 in a panel 1040 wide.
        scoreGoal.LocalPosition = new Vector3((goalsLeft - Margin) / 2, 10, 0);
        // The title is right-aligned and the figure left-aligned, so they meet at the line's
        // middle whatever the number's length; the trailing space keeps them apart.
        HalfRow(runtime, "ScoreGoalTitle", scoreGoal, left: true).Text("Target ", 44, TextAlignment.Right);
        var scoreGoalValue = HalfRow(runtime, "ScoreGoalText", scoreGoal, left: false).Text("0", 44, TextAlignment.Left);
        var scoreGoalTick = Tick(runtime, scoreGoal, new Vector2(60, 60), new Vector2(170, 0));

        // This large line covers the area of both the goals and the small score line, so it can
        // only be shown in their place. GoalList.ShowScoreGoal keeps to that by activating at most
        // one of the two lines.
        var scoreOnly = runtime.CreateEntity("ScoreGoalOnlyItem", top);
        scoreOnly.Add<RectTransform>().Stretch(left: goalsLeft, bottom: Margin, right: PauseRoom, top: Margin);
        Pinned(runtime, "ScoreGoalOnlyTitle", scoreOnly, TopEdge, TopEdge, new Vector2(600, 80)).Text("Reach", 56);
        var scoreOnlyValue = Pinned(runtime, "ScoreGoalOnlyText", scoreOnly, BottomEdge, BottomEdge, new Vector2(600, 140)).Text("0", 110);
        var scoreOnlyTick = Tick(runtime, scoreOnly, new Vector2(90, 90), new Vector2(250, -30));

        var scorePanel = Band(runtime, BandNames[1], root, ScorePanelHeight, Margin + TopPanelHeight + Margin);
        var scoreBox = Pinned(runtime, "Score", scorePanel, LeftEdge, LeftEdge, new Vector2(280, 160), new Vector2(Margin, 0));
        Pinned(runtime, "ScoreTitle", scoreBox, TopEdge, TopEdge, new Vector2(280, 56), new Vector2(0, -8)).Text("Score", 44);
        var scoreValue = Pinned(runtime, "ScoreText", scoreBox, BottomEdge, BottomEdge, new Vector2(280, 96), new Vector2(0, 8)).Text("0", 80);

        // The bar starts at 320 and ends at 800. The third star, 80 wide and centred on that end,
        // reaches 840, which leaves 20 before the avatar at 860.
        var progressBar = BuildProgressBar(runtime, scorePanel, new Vector2(Margin + 280 + Margin, 0));

        var ui = root.Add(new GameUi
        {
            goalGroup = goals,
            limitTitleText = limitTitle,
            limitText = limitValue,
            scoreText = scoreValue,
            progressBar = progressBar,
            goalPrefab = GoalDisplayTemplate.Template,
            scoreGoalItem = scoreGoal,
            scoreGoalItemText = scoreGoalValue,
            scoreGoalOnlyItem = scoreOnly,
            scoreGoalOnlyItemText = scoreOnlyValue,
            scoreGoalItemTick = scoreGoalTick,
            scoreGoalOnlyItemTick = scoreOnlyTick,
            settingsButton = SettingsButton(runtime, top),
            goalSpacing = GoalDisplayTemplate.Size.X + Margin,
        });
        // This needs the Canvas added to the root at the start, since the labels' component looks
        // it up there.
        ui.floatingScores = FloatingScoreLabels(runtime, root);
        return ui;
    }

    // Enough for the matches of a busy pass, each rising for under a second.
    private const int FloatingScoreCount = 12;

    private static FloatingScores FloatingScoreLabels(GameRuntime runtime, Entity root)
    {
        var labels = new List<TextLabel>(FloatingScoreCount);
        for (var i = 0; i < FloatingScoreCount; i++)
        {
            // Anchored at the canvas's bottom left corner with a centred pivot, so a label's
            // anchored position is its centre measured from that corner.
            var entity = Pinned(runtime, "FloatingScore", root, Vector2.Zero, Middle, new Vector2(360, 100));
            var label = entity.Text("", 66);
            label.OutlineColor = Color.FromHex("#7A3A00");
            // The labels are made once and wait inactive, so showing a score needs a free label to
            // be activated, not a new entity.
            entity.SetActive(false);
            labels.Add(label);
        }
        return root.Add(new FloatingScores { canvas = root.Get<Canvas>()!, labels = labels });
    }

    /// <summary>
    /// The fill and the stars share a parent and the left-edge anchor because ProgressBar places
    /// each star by adding a distance to the fill's position. That distance is taken from the
    /// fill's SizeDelta.X, so the fill must keep a fixed width and not be stretched. With star
    /// scores of 1000 and 4000 for the first and third, the first star stands at 25% of 480, which
    /// is 120.
    /// </summary>
    private static ProgressBar BuildProgressBar(GameRuntime runtime, Entity panel, Vector2 position)
    {
        var bar = Pinned(runtime, "ProgressBar", panel, LeftEdge, LeftEdge, new Vector2(BarWidth, 100), position);
        Pinned(runtime, "BarBack", bar, LeftEdge, LeftEdge, new Vector2(BarWidth, BarHeight)).Picture(HudSprites.BarBack, Color.White);
        var fill = Pinned(runtime, "BarFill", bar, LeftEdge, LeftEdge, new Vector2(BarWidth, BarHeight)).Picture(HudSprites.BarFill, Color.White);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;

        ProgressStar Star(string name)
        {
            var star = Pinned(runtime, name, bar, LeftEdge, Middle, new Vector2(80, 80));
            var image = star.Picture(null, Color.White);
            // The Animator goes on before ProgressStar, whose Awake looks it up; without one a
            // star would light but not pop. Awake also sets the unlit sprite, which is why the
            // picture starts with none.
            star.Add<Animator>();
            return star.Add(new ProgressStar
            {
                image = image,
                onSprite = runtime.Resources.GetSprite(HudSprites.StarOn),
                offSprite = runtime.Resources.GetSprite(HudSprites.StarOff),
            });
        }

        Animator Avatar(string name, string sprite)
        {
            // Both avatars take the same spot, and ProgressBar.Start deactivates one of them
            // according to the stored choice.
            var avatar = Pinned(runtime, name, panel, RightEdge, RightEdge, new Vector2(160, 160), new Vector2(-Margin, 0));
            avatar.Picture(sprite, Color.White);
            return avatar.Add<Animator>();
        }

        var girl = Avatar("GirlAvatar", HudSprites.GirlAvatar);
        var boy = Avatar("BoyAvatar", HudSprites.BoyAvatar);
        return bar.Add(new ProgressBar
        {
            progressBarImage = fill,
            star1Image = Star("Star1"),
            star2Image = Star("Star2"),
            star3Image = Star("Star3"),
            girlAvatar = girl.Entity,
            boyAvatar = boy.Entity,
            girlAnimator = girl,
            boyAnimator = boy,
        });
    }

    /// <summary>The tick a score goal's line shows once the score reaches it, to the right of its middle.</summary>
    private static Image Tick(GameRuntime runtime, Entity line, Vector2 size, Vector2 position)
    {
        var tick = Pinned(runtime, "ScoreGoalTick", line, Middle, Middle, size, position);
        tick.Add<Animator>();
        return tick.Picture(HudSprites.Tick, Color.White);
    }

    /// <summary>The pause button, in the top panel's upper right corner, where it travels with the panel.</summary>
    private static AnimatedButton SettingsButton(GameRuntime runtime, Entity panel)
    {
        // The centre lies 62 in from the corner and half the button is 55, so it stops 7 short of
        // the edges and reaches 117 into the panel, within the 120 of PauseRoom.
        var entity = Pinned(runtime, SettingsButtonName, panel, Vector2.One, Middle, new Vector2(PauseSize, PauseSize), new Vector2(-62, -62));
        // The image is added directly because Picture turns RaycastTarget off, and this one has to
        // receive touches.
        entity.Add(new Image { Sprite = runtime.Resources.GetSprite(HudSprites.PauseButton) });
        var animator = entity.Add<Animator>();
        animator.SetClip("Pressed", GameClips.ButtonPress);
        return entity.Add(new AnimatedButton { animator = animator });
    }

    /// <summary>A panel across the canvas's width, <paramref name="fromTop"/> below its top edge.</summary>
    private static Entity Band(GameRuntime runtime, string name, Entity canvas, float height, float fromTop)
    {
        var band = runtime.CreateEntity(name, canvas);
        // Both anchors lie on the top edge, one at each corner, so the width follows the canvas
        // less a margin on each side, while the height is fixed. The pivot on the top edge lets
        // the negative y below serve as the distance from the top.
        band.Add(new RectTransform { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.One, Pivot = TopEdge, SizeDelta = new Vector2(-2 * Margin, height) });
        band.LocalPosition = new Vector3(0, -fromTop, 0);
        band.Picture(HudSprites.Panel, Color.White);
        return band;
    }

    private static Entity HalfRow(GameRuntime runtime, string name, Entity row, bool left)
    {
        var half = runtime.CreateEntity(name, row);
        // The anchors span exactly half of the row and the zero SizeDelta adds nothing, so the
        // half resizes with its row.
        half.Add(new RectTransform
        {
            AnchorMin = new Vector2(left ? 0 : 0.5f, 0),
            AnchorMax = new Vector2(left ? 0.5f : 1, 1),
            SizeDelta = Vector2.Zero,
        });
        return half;
    }
}
