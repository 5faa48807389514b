namespace Sugarplum.Engine.Animation;

/// <summary>The clips the game registers by trigger or state name ("Pressed", "Kill", "Falling", ...).</summary>
public sealed class AnimationLibrary
{
    private readonly Dictionary<string, IAnimationClip> _clips = new(StringComparer.Ordinal);

    public void Register(string name, IAnimationClip clip) => _clips[name] = clip;

    public IAnimationClip? Find(string name) => _clips.GetValueOrDefault(name);
}
