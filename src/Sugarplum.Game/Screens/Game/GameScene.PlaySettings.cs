using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Screens.Game;

public sealed partial class GameScene
{
    private PlaySettings? _playSettings;

    /// <summary>Play runs at the chosen speed from the start of the level, and follows a change made during it.</summary>
    private void FollowPlaySettings()
    {
        _playSettings = PlaySettings.Of(Runtime);
        _playSettings.Changed += ApplyGameSpeed;
        ApplyGameSpeed();
    }

    private void ApplyGameSpeed() => Runtime.Clock.TimeScale = _playSettings!.SpeedFactor;

    /// <summary>The other screens move at their own pace.</summary>
    protected override void OnDestroy()
    {
        if (_playSettings is null)
            return;
        _playSettings.Changed -= ApplyGameSpeed;
        Runtime.Clock.TimeScale = 1f;
    }
}
