/*
 * Names the dialogs' pictures and registers each with the runtime's resources at a fixed width and
 * height. Register handles pictures of one size together in a loop. A constant added here also
 * needs an entry in Register, or this class will not make its sprite known.
 */
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>The pictures of the game screen's dialogs, by resource path, with their size at nominal scale.</summary>
public static class PopupSprites
{
    public const string PanelTall = "Popups/PanelTall";
    public const string PanelShort = "Popups/PanelShort";
    public const string Ribbon = "Popups/Ribbon";
    public const string ButtonGreen = "Popups/ButtonGreen";
    public const string ButtonRed = "Popups/ButtonRed";
    public const string ButtonGold = "Popups/ButtonGold";
    public const string SoundOn = "Popups/SoundOn";
    public const string SoundOff = "Popups/SoundOff";
    public const string MusicOn = "Popups/MusicOn";
    public const string MusicOff = "Popups/MusicOff";
    public const string CloseButton = "Popups/CloseButton";
    /// <summary>
    /// The path is under Ui, unlike the others, yet Register adds it with the round buttons.
    /// </summary>
    public const string PauseButton = "Ui/PauseButton";
    public const string Coin = "Popups/Coin";

    public static void Register(GameRuntime runtime)
    {
        var resources = runtime.Resources;
        resources.RegisterSprite(new Sprite(PanelTall, 900, 1200));
        resources.RegisterSprite(new Sprite(PanelShort, 900, 720));
        resources.RegisterSprite(new Sprite(Ribbon, 820, 180));
        foreach (var pill in new[] { ButtonGreen, ButtonRed, ButtonGold })
            resources.RegisterSprite(new Sprite(pill, 520, 160));
        // An on picture and its off picture have the same size, so swapping them keeps the shape.
        foreach (var round in new[] { SoundOn, SoundOff, MusicOn, MusicOff, CloseButton, PauseButton })
            resources.RegisterSprite(new Sprite(round, 160, 160));
        resources.RegisterSprite(new Sprite(Coin, 100, 100));
    }
}
