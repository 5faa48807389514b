/*
 * Keeps the resource paths of the home and map pictures together with the sizes they are
 * registered at. Register creates a Sprite for every path listed here, so a new path needs a
 * matching registration. LevelSceneLayout uses the paths to place pictures and shares some of the
 * sizes for its layout.
 */
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Game.Screens.Map;

/// <summary>The pictures of the home screen and the level map, by resource path.</summary>
public static class MapSprites
{
    public const string HomeBackground = "Backgrounds/Home";
    public const string MapSky = "Backgrounds/Map";
    public const string Scenery = "Map/Scenery";
    public const string LevelCurrent = "Map/LevelCurrent";
    public const string LevelPlayed = "Map/LevelPlayed";
    public const string LevelLocked = "Map/LevelLocked";
    public const string PathDot = "Map/PathDot";
    public const string Shine = "Map/Shine";
    public const string Logo = "Ui/Logo";
    public const string SettingsButton = "Ui/SettingsButton";
    public const string WheelButton = "Ui/WheelButton";
    public const string PinataButton = "Ui/PinataButton";
    public const string HomeButton = "Ui/HomeButton";
    public const string SwitchOn = "Ui/SwitchOn";
    public const string SwitchOff = "Ui/SwitchOff";
    public const string AvatarRing = "Ui/AvatarRing";

    public const int ScreenWidth = 1080;
    /// <summary>
    /// Also the step between scenery tiles on the map, so changing it moves the tiles as well as
    /// resizing the pictures.
    /// </summary>
    public const int ScreenHeight = 1920;

    /// <summary>The snowfield is wider than a portrait screen, so a landscape window sees snow on both sides too.</summary>
    public const int SceneryWidth = 1920;
    /// <summary>
    /// LevelSceneLayout uses this for the button entity and its face too, so picture and layout
    /// change size together.
    /// </summary>
    public const int ButtonSize = 200;
    public const int RoundSize = 160;

    /// <summary>
    /// Covers only the paths in this class; the stars and avatars on the map come from HudSprites.
    /// </summary>
    public static void Register(GameRuntime runtime)
    {
        var resources = runtime.Resources;
        resources.RegisterSprite(new Sprite(HomeBackground, ScreenWidth, ScreenHeight));
        resources.RegisterSprite(new Sprite(MapSky, ScreenWidth, ScreenHeight));
        resources.RegisterSprite(new Sprite(Scenery, SceneryWidth, ScreenHeight));
        // The three looks share one size because LevelButton swaps them on the same image without
        // resizing it.
        foreach (var button in new[] { LevelCurrent, LevelPlayed, LevelLocked })
            resources.RegisterSprite(new Sprite(button, ButtonSize, ButtonSize));
        // The size given here is not always the drawn one: LevelSceneLayout places the dots at 44
        // × 44.
        resources.RegisterSprite(new Sprite(PathDot, 48, 48));
        resources.RegisterSprite(new Sprite(Shine, 320, 320));
        resources.RegisterSprite(new Sprite(Logo, 960, 420));
        resources.RegisterSprite(new Sprite(SwitchOn, 200, 110));
        resources.RegisterSprite(new Sprite(SwitchOff, 200, 110));
        resources.RegisterSprite(new Sprite(AvatarRing, 200, 200));
        foreach (var round in new[] { SettingsButton, WheelButton, PinataButton, HomeButton })
            resources.RegisterSprite(new Sprite(round, RoundSize, RoundSize));
    }
}
