using Brackwell.Game.Common;
using Sugarplum.Engine.Audio;
using Sugarplum.Engine.Core;

namespace Brackwell.Core;

/// <summary>
/// The music under every screen. One per runtime: it survives screen changes, and a second one, made when a screen
/// that also carries one is loaded again, removes itself. It plays from the start, muted while music is switched off.
/// </summary>
public sealed class BackgroundMusic : Component
{
    public AudioSource audioSource = null!;

    protected override void Awake()
    {
        if (Runtime.Instances.Find<BackgroundMusic>() is { } existing && existing != this)
        {
            Entity.Destroy();
            return;
        }
        Runtime.Instances.Register(this);
        Entity.SurviveScreenChanges();
    }

    protected override void Start()
    {
        audioSource.Mute = Runtime.Preferences.GetInt(PreferenceKeys.MusicEnabled) == 0;
        audioSource.Loop = true;
        audioSource.Play();
    }

    protected override void OnDestroy() => Runtime.Instances.Unregister(this);
}
