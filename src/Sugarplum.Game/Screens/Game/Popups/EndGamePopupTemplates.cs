using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Economy;
using Sugarplum.Game.Framework.Animation;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game.Ui;
using Sugarplum.Game.Screens.Map;
using static Sugarplum.Game.Screens.Game.Popups.PopupParts;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>
/// The win and the lose cards. Both carry the level on the ribbon, a heading, the score, the goals as they ended
/// and a button to play again; the win card has its three stars over them, the lose card the avatar, sad in the rain.
/// </summary>
public static class EndGamePopupTemplates
{
    public static readonly EntityTemplate Win = new(PopupPaths.WinPopup, BuildWin);

    public static readonly EntityTemplate Lose = new(PopupPaths.LosePopup, BuildLose);

    /// <summary>Tall enough for the stars, short enough to fit a landscape window's height.</summary>
    private static readonly Vector2 CardSize = new(900, 980);

    private const float StarSize = 230;
    private const float SideStarSize = 185;

    /// <summary>The goals as they ended are shown a little smaller than on the display, under the score.</summary>
    private const float GoalScale = 0.85f;

    private static Entity BuildWin(GameRuntime runtime)
    {
        var layout = PopupLayout.Dialog(runtime, "WinPopup", CardSize);
        var level = layout.Title("Level");
        var replay = layout.Button("Play again");
        var map = MapButton(layout, "Continue");
        var content = layout.Content;
        var pinata = PinataButton(runtime, content);

        // The middle star stands higher and larger than its neighbours, the three set in a shallow arc.
        var (star1, bursts1) = Star(runtime, content, "Star1", new Vector2(-245, 175), SideStarSize);
        var (star2, bursts2) = Star(runtime, content, "Star2", new Vector2(0, 205), StarSize);
        var (star3, bursts3) = Star(runtime, content, "Star3", new Vector2(245, 175), SideStarSize);
        var (girl, boy) = Avatars(runtime, content, new Vector2(-250, -70), 170);
        var popup = new WinPopup
        {
            star1 = star1,
            star2 = star2,
            star3 = star3,
            star1Particles = bursts1.Gold,
            star1WhiteParticles = bursts1.White,
            star2Particles = bursts2.Gold,
            star2WhiteParticles = bursts2.White,
            star3Particles = bursts3.Gold,
            star3WhiteParticles = bursts3.White,
            disabledStarSprite = runtime.Resources.GetSprite(HudSprites.StarOff),
            defaultButton = map,
            closesOnEscape = false,
        };
        Fill(runtime, popup, layout, level, "Sweet victory!", "Target score reached!", girl, boy, headingY: 25, scoreX: 80);
        layout.Root.Add(popup);
        replay.onClick += popup.OnReplayButtonPressed;
        map.onClick += popup.OnMapButtonPressed;
        pinata.onClick += popup.OpenPinataPopup;
        return layout.Root;
    }

    private static Entity BuildLose(GameRuntime runtime)
    {
        var layout = PopupLayout.Dialog(runtime, "LosePopup", CardSize);
        var level = layout.Title("Level");
        var replay = layout.Button("Try again");
        var map = MapButton(layout, "Map");
        // Where the won card has its stars, the lost one has the avatar under a drizzle.
        var (girl, boy) = Avatars(runtime, layout.Content, new Vector2(0, 190), 210);
        Rain(runtime, layout.Content, new Vector2(0, 200), new Vector2(320, 220), 14);
        var popup = new LosePopup { defaultButton = replay, closesOnEscape = false };
        Fill(runtime, popup, layout, level, "So close!", "Target score not reached", girl, boy, headingY: 25, scoreX: 0);
        layout.Root.Add(popup);
        replay.onClick += popup.OnReplayButtonPressed;
        map.onClick += popup.OnMapButtonPressed;
        return layout.Root;
    }

    /// <summary>The button back to the level map, which the card's change of screen follows.</summary>
    private static AnimatedButton MapButton(PopupLayout layout, string text)
    {
        var button = layout.Button(text);
        layout.Root.Add(new SceneTransition { scene = LevelSceneLayout.Name });
        return button;
    }

    /// <summary>The little pinata in the card's corner: a touch shows how full the bank is now.</summary>
    private static AnimatedButton PinataButton(GameRuntime runtime, Entity content)
    {
        var image = Picture(runtime, content, "PinataButton", RewardSprites.Pinata(0), new Vector2(300, -60), new Vector2(150, 150));
        image.RaycastTarget = true;
        var animator = image.Entity.Add<Animator>();
        animator.SetClip("Pressed", GameClips.ButtonPress);
        return image.Entity.Add(new AnimatedButton { animator = animator });
    }

    /// <summary>The heading, then the avatar with the score beside it, then the goals as they ended.</summary>
    private static void Fill(GameRuntime runtime, EndGamePopup popup, PopupLayout layout, TextLabel level, string heading,
        string scoreOnly, Entity girl, Entity boy, float headingY, float scoreX)
    {
        var content = layout.Content;
        Label(runtime, content, "Heading", heading, 72, new Vector2(0, headingY), new Vector2(760, 100), Highlight);
        Label(runtime, content, "ScoreTitle", "Score", 44, new Vector2(scoreX, -40), new Vector2(400, 56), Ink);
        var score = Label(runtime, content, "ScoreText", "0", 90, new Vector2(scoreX, -105), new Vector2(500, 100), Ink);
        var goals = Group(runtime, content, "Goals", new Vector2(0, -245), GoalDisplayTemplate.Size);
        goals.LocalScale = new Vector3(GoalScale, GoalScale, 1);
        var reached = Label(runtime, content, "ScoreOnlyReached", scoreOnly, 50, new Vector2(0, -235), new Vector2(700, 80), Ink);
        popup.levelText = level;
        popup.scoreText = score;
        popup.goalGroup = goals;
        popup.scoreOnlyReachedText = reached;
        popup.girl = girl;
        popup.boy = boy;
        popup.goalPrefab = GoalDisplayTemplate.Template;
    }

    private static (Image Star, (Entity Gold, Entity White) Bursts) Star(GameRuntime runtime, Entity parent, string name,
        Vector2 position, float size)
    {
        var bursts = StarBursts(runtime, parent, name, position, size * 0.9f);
        var star = Picture(runtime, parent, name, HudSprites.StarOn, position, new Vector2(size, size));
        star.Entity.Add<Animator>().SetClip(PopupClips.StarPop, PopupClips.StarPopClip);
        return (star, bursts);
    }
}
