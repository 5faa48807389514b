using Brackwell.Game.Common;
using Microsoft.Extensions.Logging.Abstractions;
using Sugarplum.Desktop.Persistence;

namespace Sugarplum.Desktop.Tests.Window;

/// <summary>The real executable, run twice on one data folder: each run closes its window in the middle of level 1.</summary>
public sealed class ClosingTheWindowTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sugarplum-close-");

    public void Dispose() => _folder.Delete(recursive: true);

    [WindowFact]
    public void Closing_the_window_in_the_middle_of_a_level_costs_a_life_and_every_saved_value_is_there_next_time()
    {
        using (var store = SqlitePreferences.Open(_folder.FullName, TimeProvider.System, NullLogger.Instance))
            store.SetInt(PreferenceKeys.SoundEnabled, 0);

        var livesAfterFirst = CloseDuringLevelOne();
        var livesAfterSecond = CloseDuringLevelOne();

        Assert.True(livesAfterFirst > 0, $"The first run left {livesAfterFirst} lives");
        Assert.Equal(livesAfterFirst - 1, livesAfterSecond);
        using var reopened = SqlitePreferences.Open(_folder.FullName, TimeProvider.System, NullLogger.Instance);
        Assert.Equal(0, reopened.GetInt(PreferenceKeys.SoundEnabled));
        Assert.True(reopened.HasKey(PreferenceKeys.NextLifeTime));
    }

    private int CloseDuringLevelOne()
    {
        var run = GameProcess.Run(["--level", "1", "--frames", "30", "--data-dir", _folder.FullName], _folder.FullName);
        Assert.True(run.ExitCode == 0, run.ToString());
        using var store = SqlitePreferences.Open(_folder.FullName, TimeProvider.System, NullLogger.Instance);
        return store.GetInt(PreferenceKeys.NumLives);
    }
}
