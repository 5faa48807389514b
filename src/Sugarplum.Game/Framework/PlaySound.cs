using Sugarplum.Engine.Core;

namespace Brackwell.Core;

/// <summary>Lets a button or a popup play, loop or stop a sound by name through the sound service.</summary>
public sealed class PlaySound : Component
{
    public void Play(string name) => SoundManager.Instance(Runtime).PlaySound(name, loop: false);

    public void PlayLooped(string name) => SoundManager.Instance(Runtime).PlaySound(name, loop: true);

    public void Stop(string name) => SoundManager.Instance(Runtime).StopSound(name);
}
