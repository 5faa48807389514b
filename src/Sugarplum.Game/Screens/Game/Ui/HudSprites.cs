/*
 * Gives the game screen's display pictures their resource paths and registers each as a sprite
 * with a fixed nominal size. The home screen and the settings card also fetch the two avatars by
 * these paths, so Register belongs before those layouts are built.
 */
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Game.Screens.Game.Ui;

/// <summary>The pictures of the game screen's heads-up display, by resource path, with their size at nominal scale.</summary>
public static class HudSprites
{
    public const string Panel = "Ui/HudPanel";
    public const string BarBack = "Ui/ProgressBarBack";
    public const string BarFill = "Ui/ProgressBarFill";
    public const string StarOn = "Ui/StarOn";
    public const string StarOff = "Ui/StarOff";
    public const string Tick = "Ui/GoalTick";
    public const string Cross = "Ui/GoalCross";
    public const string GirlAvatar = "Ui/GirlAvatar";
    public const string BoyAvatar = "Ui/BoyAvatar";
    public const string PauseButton = "Ui/PauseButton";

    public static void Register(GameRuntime runtime)
    {
        runtime.Resources.RegisterSprite(new Sprite(Panel, 1000, 300));
        // The bar's back and fill have equal sizes, so the full fill matches its back.
        runtime.Resources.RegisterSprite(new Sprite(BarBack, 480, 44));
        runtime.Resources.RegisterSprite(new Sprite(BarFill, 480, 44));
        // One size for the whole set lets a lit star replace an unlit one without changing
        // proportions.
        foreach (var icon in new[] { StarOn, StarOff, Tick, Cross })
            runtime.Resources.RegisterSprite(new Sprite(icon, 80, 80));
        runtime.Resources.RegisterSprite(new Sprite(GirlAvatar, 160, 160));
        runtime.Resources.RegisterSprite(new Sprite(BoyAvatar, 160, 160));
        runtime.Resources.RegisterSprite(new Sprite(PauseButton, 160, 160));
    }
}
