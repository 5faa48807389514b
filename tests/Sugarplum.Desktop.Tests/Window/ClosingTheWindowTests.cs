using Brackwell.Game.Common;
using Microsoft.Extensions.Logging.Abstractions;
using Sugarplum.Desktop.Persistence;

namespace Sugarplum.Desktop.Tests.Window;

/// <summary>
/// The real executable, run twice on one data folder: each run closes its window in the middle of level 1, before
/// any move (the signal tests close it after one).
/// </summary>
public sealed class ClosingTheWindowTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sugarplum-close-");

    public void Dispose() => _folder.Delete(recursive: true);

    [WindowFact]
    public void Closing_the_window_on_a_level_not_yet_played_costs_nothing_and_every_saved_value_is_there_next_time()
    {
        using (var store = SqlitePreferences.Open(_folder.FullName, TimeProvider.System, NullLogger.Instance))
            store.SetInt(PreferenceKeys.SoundEnabled, 0);

        var livesAfterFirst = CloseDuringLevelOne();
        var livesAfterSecond = CloseDuringLevelOne();

        Assert.Equal((5, 5), (livesAfterFirst, livesAfterSecond));
        using var reopened = SqlitePreferences.Open(_folder.FullName, TimeProvider.System, NullLogger.Instance);
        Assert.Equal(0, reopened.GetInt(PreferenceKeys.SoundEnabled));
        Assert.False(reopened.HasKey(PreferenceKeys.NextLifeTime));
    }

    private int CloseDuringLevelOne()
    {
        var run = GameProcess.Run(["--level", "1", "--frames", "30", "--data-dir", _folder.FullName], _folder.FullName);
        Assert.True(run.ExitCode == 0, run.ToString());
        using var store = SqlitePreferences.Open(_folder.FullName, TimeProvider.System, NullLogger.Instance);
        return store.GetInt(PreferenceKeys.NumLives);
    }
}
