using System.Numerics;
using Brackwell.Game.Common;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Screens.Game.Boosters;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Board.Boosters;

/// <summary>A game on a level fixture with a stock of boosters, and the player's hand on the booster bar.</summary>
internal static class BoosterScreen
{
    public static HeadlessGame Start(string[] rows, Dictionary<BoosterType, int> stock, Func<int, int, string?>? element = null,
        Dictionary<string, string>? fixtures = null, int coins = 0, string? level = null)
    {
        var preferences = new InMemoryPreferences();
        foreach (var (booster, count) in stock)
            preferences.SetInt(PreferenceKeys.NumBoosters(booster), count);
        preferences.SetInt(PreferenceKeys.NumCoins, coins);
        var all = new Dictionary<string, string>(fixtures ?? []) { ["Levels/1"] = level ?? LevelFixture.Json(rows, element: element) };
        return HeadlessGame.StartPlaying(new HeadlessOptions { Preferences = preferences, Fixtures = all });
    }

    public static BuyBoosterButton Button(this HeadlessGame game, BoosterType booster)
    {
        var bar = game.Board.boosterBar!;
        return booster switch
        {
            BoosterType.Lollipop => bar.button1,
            BoosterType.Bomb => bar.button2,
            BoosterType.Switch => bar.button3,
            _ => bar.button4,
        };
    }

    /// <summary>Clicks an interface element in its middle and waits for its button to answer.</summary>
    public static void Click(this HeadlessGame game, Sugarplum.Engine.Core.Entity element)
    {
        var point = ScreenPointOf(element);
        game.PointerDown(point);
        game.Frames(1);
        game.PointerUp(point);
        game.Frames(1);
        game.Seconds(Brackwell.Core.AnimatedButton.ClickDelay);
    }

    /// <summary>Presses the booster's button, then lets the overlay fade in.</summary>
    public static void Arm(this HeadlessGame game, BoosterType booster)
    {
        game.Click(game.Button(booster).Entity);
        game.Seconds(0.5f);
    }

    /// <summary>A press and release on a board cell, a frame each.</summary>
    public static void Tap(this HeadlessGame game, int x, int y)
    {
        game.PointerDownAtCell(x, y);
        game.Frames(1);
        game.PointerUpAtCell(x, y);
        game.Frames(1);
    }

    public static Vector2 ScreenPointOf(Sugarplum.Engine.Core.Entity element)
    {
        var (min, max) = ScreenRectOf(element);
        return (min + max) / 2;
    }

    /// <summary>An interface element's rectangle in screen pixels: its upper left and lower right corners.</summary>
    public static (Vector2 Min, Vector2 Max) ScreenRectOf(Sugarplum.Engine.Core.Entity element)
    {
        var canvas = element.Runtime.World.Canvases.First(c => IsUnder(element, c.Entity));
        var rect = element.Get<RectTransform>()!.CanvasRect;
        return (canvas.ToScreen(new Vector2(rect.X, rect.Y + rect.Height)), canvas.ToScreen(new Vector2(rect.X + rect.Width, rect.Y)));
    }

    private static bool IsUnder(Sugarplum.Engine.Core.Entity entity, Sugarplum.Engine.Core.Entity root)
    {
        for (var e = entity; e is not null; e = e.Parent)
        {
            if (e == root)
                return true;
        }
        return false;
    }
}
