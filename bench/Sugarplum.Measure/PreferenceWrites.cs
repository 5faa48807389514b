using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Sugarplum.Desktop.Persistence;

namespace Sugarplum.Measure;

/// <summary>How long the main thread waits for one preference write on the player's store, file and all.</summary>
internal static class PreferenceWrites
{
    public static List<double> Measure(string folder, int writes)
    {
        var times = new List<double>(writes);
        var keys = Enumerable.Range(0, 8).Select(key => $"measure{key}").ToArray();
        using (var store = SqlitePreferences.Open(folder, TimeProvider.System, NullLogger.Instance))
        {
            for (var i = 0; i < writes; i++)
            {
                var started = Stopwatch.GetTimestamp();
                store.SetInt(keys[i % keys.Length], i);
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        }
        return times;
    }
}
