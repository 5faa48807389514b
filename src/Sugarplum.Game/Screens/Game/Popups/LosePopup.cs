using Brackwell.Core;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>The lost level, with rain falling on it for as long as it is open.</summary>
public sealed class LosePopup : EndGamePopup
{
    public const string RainSound = "Rain";

    protected override void Start()
    {
        base.Start();
        SoundManager.Instance(Runtime).PlaySound(RainSound, loop: true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Runtime.Instances.Find<SoundManager>()?.StopSound(RainSound);
    }
}
