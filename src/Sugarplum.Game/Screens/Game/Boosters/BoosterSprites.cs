/*
 * Holds the resource paths of the booster pictures and registers a sprite for each, so that
 * layouts can fetch them by the same constants.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Game.Screens.Game.Boosters;

/// <summary>The pictures of the booster buttons and the shop, by resource path, with their size at nominal scale.</summary>
public static class BoosterSprites
{
    public const string Button = "Ui/BoosterButton";
    public const string Badge = "Ui/BoosterBadge";
    public const string Plus = "Ui/BoosterPlus";
    public const string Banner = "Ui/BoosterBanner";

    public const int IconPixels = 200;
    public const int BadgePixels = 72;

    /// <summary>
    /// The switch binds before the plus, so Bomb gives "Ui/BoosterBomb". Any value not named here
    /// takes the colour bomb's picture, so a new booster needs its own case.
    /// </summary>
    public static string Icon(BoosterType booster) => "Ui/Booster" + booster switch
    {
        BoosterType.Lollipop => "Lollipop",
        BoosterType.Bomb => "Bomb",
        BoosterType.Switch => "Switch",
        _ => "ColorBomb",
    };

    public static void Register(GameRuntime runtime)
    {
        var resources = runtime.Resources;
        resources.RegisterSprite(new Sprite(Button, IconPixels, IconPixels));
        // Goes through the enumeration and builds each path with Icon, so the registered paths
        // match those the buttons ask for.
        foreach (var booster in Enum.GetValues<BoosterType>())
            resources.RegisterSprite(new Sprite(Icon(booster), IconPixels, IconPixels));
        resources.RegisterSprite(new Sprite(Badge, BadgePixels, BadgePixels));
        resources.RegisterSprite(new Sprite(Plus, BadgePixels, BadgePixels));
        resources.RegisterSprite(new Sprite(Banner, 1000, 300));
    }
}
