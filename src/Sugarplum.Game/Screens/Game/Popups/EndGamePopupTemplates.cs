using System.Numerics;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game.Ui;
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
    private static readonly Vector2 CardSize = new(900, 1040);

    private const float StarSize = 250;
    private const float SideStarSize = 200;

    private static Entity BuildWin(GameRuntime runtime)
    {
        var layout = PopupLayout.Dialog(runtime, "WinPopup", CardSize);
        var level = layout.Title("Level");
        var replay = layout.Button("Play again");
        var content = layout.Content;

        // The middle star stands higher and larger than its neighbours, the three set in a shallow arc.
        var (star1, bursts1) = Star(runtime, content, "Star1", new Vector2(-245, 190), SideStarSize);
        var (star2, bursts2) = Star(runtime, content, "Star2", new Vector2(0, 225), StarSize);
        var (star3, bursts3) = Star(runtime, content, "Star3", new Vector2(245, 190), SideStarSize);
        var (girl, boy) = Avatars(runtime, content, new Vector2(-250, -80), 180);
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
            defaultButton = replay,
        };
        Fill(runtime, popup, layout, level, "Sweet victory!", "Target score reached!", girl, boy, headingY: 40, scoreX: 80);
        layout.Root.Add(popup);
        replay.onClick += popup.OnReplayButtonPressed;
        return layout.Root;
    }

    private static Entity BuildLose(GameRuntime runtime)
    {
        var layout = PopupLayout.Dialog(runtime, "LosePopup", CardSize);
        var level = layout.Title("Level");
        var replay = layout.Button("Try again");
        // Where the won card has its stars, the lost one has the avatar under a drizzle.
        var (girl, boy) = Avatars(runtime, layout.Content, new Vector2(0, 205), 230);
        Rain(runtime, layout.Content, new Vector2(0, 230), new Vector2(330, 260), 14);
        var popup = new LosePopup { defaultButton = replay };
        Fill(runtime, popup, layout, level, "So close!", "Target score not reached", girl, boy, headingY: 40, scoreX: 0);
        layout.Root.Add(popup);
        replay.onClick += popup.OnReplayButtonPressed;
        return layout.Root;
    }

    /// <summary>The heading, then the avatar with the score beside it, then the goals as they ended.</summary>
    private static void Fill(GameRuntime runtime, EndGamePopup popup, PopupLayout layout, TextLabel level, string heading,
        string scoreOnly, Entity girl, Entity boy, float headingY, float scoreX)
    {
        var content = layout.Content;
        Label(runtime, content, "Heading", heading, 72, new Vector2(0, headingY), new Vector2(760, 100), Highlight);
        Label(runtime, content, "ScoreTitle", "Score", 46, new Vector2(scoreX, -30), new Vector2(400, 60), Ink);
        var score = Label(runtime, content, "ScoreText", "0", 96, new Vector2(scoreX, -105), new Vector2(500, 110), Ink);
        var goals = Group(runtime, content, "Goals", new Vector2(0, -270), GoalDisplayTemplate.Size);
        var reached = Label(runtime, content, "ScoreOnlyReached", scoreOnly, 50, new Vector2(0, -270), new Vector2(700, 80), Ink);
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
