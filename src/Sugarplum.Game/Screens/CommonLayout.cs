using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Audio;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Screens;

/// <summary>What every screen carries: the loader of the game root and the sound service.</summary>
public static class CommonLayout
{
    public const string GameRootTemplate = "PuzzleMatchManager";
    private const string SoundPlayerTemplate = "Sound/SoundPlayer";
    private const int SoundPlayers = 8;

    public static void RegisterTemplates(GameRuntime runtime)
    {
        runtime.Resources.RegisterTemplate(new EntityTemplate(GameRootTemplate, r =>
        {
            var root = r.CreateEntity("PuzzleMatchManager");
            root.Add<PuzzleMatchManager>();
            return root;
        }));
        runtime.Resources.RegisterTemplate(new EntityTemplate(SoundPlayerTemplate, r =>
        {
            var player = r.CreateEntity("SoundPlayer");
            player.Add<AudioSource>();
            return player;
        }));
    }

    public static void AddGameRoot(GameRuntime runtime)
    {
        runtime.CreateEntity("Loader").Add(new Loader { gameManager = runtime.Resources.GetTemplate(GameRootTemplate) });
        var sound = runtime.CreateEntity("SoundManager");
        var pool = new PoolFactory(runtime, sound).Make(runtime.Resources.GetTemplate(SoundPlayerTemplate), SoundPlayers);
        sound.Add(new SoundManager { soundPool = pool });
    }
}
