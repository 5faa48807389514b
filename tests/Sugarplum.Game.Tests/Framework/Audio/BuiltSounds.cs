using Sugarplum.Engine.Audio;
using Sugarplum.Game.Framework.Audio;

namespace Sugarplum.Game.Tests.Framework.Audio;

/// <summary>Every clip built once at the default rate, shared by the tests that only read it.</summary>
public sealed class BuiltSounds
{
    public IReadOnlyList<AudioClip> Clips { get; } = SoundLibrary.BuildAll();

    public AudioClip this[string name] => Clips.Single(clip => clip.Name == name);
}
