using Brackwell.Core;
using Sugarplum.Engine.Audio;
using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Tests.Screens.Game.Ui;

/// <summary>Gives a runtime's sound service clips to play and counts the players that are playing each.</summary>
internal static class SoundProbe
{
    /// <summary>Long enough that no player goes back to its pool while a test looks.</summary>
    private const int ClipSeconds = 10;

    public static void AddClips(GameRuntime runtime, params string[] names) =>
        SoundManager.Instance(runtime).AddSounds(names.Select(name => new AudioClip(name, new float[ClipSeconds * 100], 100)));

    public static int Playing(GameRuntime runtime, string name) =>
        SoundManager.Instance(runtime).soundPool.Entity.Children
            .Select(player => player.Get<AudioSource>()!)
            .Count(source => source.Entity.ActiveSelf && source.IsPlaying && source.Clip?.Name == name);
}
