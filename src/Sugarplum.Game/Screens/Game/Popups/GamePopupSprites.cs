using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>The pictures of the game screen's own dialogs, by resource path, with their size at nominal scale.</summary>
public static class GamePopupSprites
{
    public const string SoundOn = "Popups/SoundOn";
    public const string SoundOff = "Popups/SoundOff";
    public const string MusicOn = "Popups/MusicOn";
    public const string MusicOff = "Popups/MusicOff";
    public const string Coin = "Popups/Coin";

    public static void Register(GameRuntime runtime)
    {
        var resources = runtime.Resources;
        foreach (var round in new[] { SoundOn, SoundOff, MusicOn, MusicOff })
            resources.RegisterSprite(new Sprite(round, 160, 160));
        resources.RegisterSprite(new Sprite(Coin, 100, 100));
    }
}
