using Brackwell.Core;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>The lost level: a sad little tune, then rain falling on it for as long as it is open.</summary>
public sealed class LosePopup : EndGamePopup
{
    public const string LoseSound = "Lose";
    public const string RainSound = "Rain";

    protected override void Start()
    {
        base.Start();
        var sounds = SoundManager.Instance(Runtime);
        sounds.PlaySound(LoseSound);
        sounds.PlaySound(RainSound, loop: true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Runtime.Instances.Find<SoundManager>()?.StopSound(RainSound);
    }
}
