using Sugarplum.Engine.Core;
using Sugarplum.Game.Screens;

namespace Sugarplum.Desktop.Persistence;

/// <summary>Tells the player, once, on the banner, when saving stops working during the game.</summary>
internal sealed class SavingStoppedNotice : Component
{
    private SqlitePreferences _store = null!;

    public static void Watch(GameRuntime runtime, SqlitePreferences store)
    {
        var watch = runtime.CreateEntity(nameof(SavingStoppedNotice));
        watch.SurviveScreenChanges();
        watch.Add<SavingStoppedNotice>()._store = store;
    }

    // The writer's thread sets the notice; the banner is made here, on the game's own thread.
    protected override void Update()
    {
        if (_store.FailureNotice is not { } notice)
            return;
        NoticeBanner.Show(Runtime, notice);
        Entity.Destroy();
    }
}
