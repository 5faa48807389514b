using Sugarplum.Engine.Core;
using Sugarplum.Game.Services.Promotions;

namespace Sugarplum.Game.Services;

/// <summary>Notes the day a level is played, for the offerwall's task of playing one today.</summary>
public sealed class LevelPlayMark : Component
{
    protected override void Start()
    {
        if (Runtime.Find("GameScene") is not null)
            LocalOfferwallTasks.MarkLevelPlayed(Runtime.Preferences, Runtime.Time);
    }
}
