using Brackwell.Core;
using Brackwell.Game.Common;
using Quillon.Commands;
using Quillon.Dev;
using Sugarplum.Engine.Audio;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Economy;
using Sugarplum.Game.Economy.Pinata;
using Sugarplum.Game.Framework;
using Sugarplum.Game.Framework.Audio;
using Sugarplum.Game.Services;

namespace Sugarplum.Game.Screens;

/// <summary>
/// What every screen carries: the loader of the game root, the sound service, the command registry and the
/// developer console (which a shipped game removes as it is made).
/// </summary>
public static class CommonLayout
{
    public const string GameRootTemplate = "PuzzleMatchManager";
    // As many players as the mix has voices: a cascade's bursts and an award's candies start many sounds together.
    private const int SoundPlayers = MixingAudioOutput.MaxVoices;

    /// <summary>The sounds every screen's buttons and dialogs play; the board brings its own.</summary>
    private static readonly string[] InterfaceSounds = ["Button", "BuyPopButton", "CoinsPopButton", "Open", "Close", "Win", "WinStar", "Lose", "Rain"];

    public static void RegisterTemplates(GameRuntime runtime)
    {
        runtime.Resources.RegisterTemplate(new EntityTemplate(GameRootTemplate, r =>
        {
            var root = r.CreateEntity("PuzzleMatchManager");
            root.Add<PuzzleMatchManager>();
            root.Add<LivesSystem>();
            root.Add<CoinsSystem>();
            root.Add<PinataSystem>();
            return root;
        }));
        runtime.Resources.RegisterTemplate(SoundFx.Template);
    }

    public static void AddGameRoot(GameRuntime runtime)
    {
        runtime.CreateEntity("Loader").Add(new Loader { gameManager = runtime.Resources.GetTemplate(GameRootTemplate) });
        var music = runtime.CreateEntity("BackgroundMusic");
        var source = music.Add(new AudioSource { Clip = SoundLibrary.Shared("BackgroundMusic") });
        music.Add(new BackgroundMusic { audioSource = source });

        var sound = runtime.CreateEntity("SoundManager");
        var pool = new PoolFactory(runtime, sound).Make(SoundFx.Template, SoundPlayers);
        sound.Add(new SoundManager { soundPool = pool, sounds = [.. InterfaceSounds.Select(SoundLibrary.Shared)] });
        sound.Add<MuteShortcut>();

        runtime.CreateEntity("CustomCommands").Add<CustomCommands>();
        DeveloperCanvasLayout.Build(runtime);
        ServicesLayout.Build(runtime);
        PlatformLayout.Add(runtime);
    }
}
