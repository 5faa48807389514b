using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Economy.Daily;

/// <summary>
/// Whether a daily bonus is due today, and which day of the track it is. The stamp kept is a midnight, so 24 hours
/// since it means the next calendar day, and 48 hours that a whole day was skipped and the track starts over. A day
/// counts as given only once its gift is collected: a bonus shown and never collected is shown again.
/// </summary>
public static class DailyBonusCheck
{
    public const int DaysInTrack = 7;

    /// <summary>Today's day of the track (0 to 6) when a bonus is due; null when today's was collected.</summary>
    public static int? Due(GameRuntime runtime, string dateLastPlayedKey, string dailyBonusDayKey)
    {
        var now = runtime.Time.GetLocalNow().DateTime;
        if (InvariantDateText.Read(runtime.Preferences, dateLastPlayedKey, runtime.Log, now) is { } last)
        {
            var hours = InvariantDateText.HoursBetween(last, now);
            if (hours < 24)
                return null;
            if (hours >= 48)
                return 0;
        }
        return Math.Clamp(runtime.Preferences.GetInt(dailyBonusDayKey), 0, DaysInTrack - 1);
    }

    /// <summary>The gift of <paramref name="day"/> was collected: today is stamped and the track moves on.</summary>
    public static void Collected(GameRuntime runtime, string dateLastPlayedKey, string dailyBonusDayKey, int day)
    {
        var preferences = runtime.Preferences;
        preferences.SetString(dateLastPlayedKey, InvariantDateText.Write(runtime.Time.GetLocalNow().DateTime.Date));
        preferences.SetInt(dailyBonusDayKey, (day + 1) % DaysInTrack);
        runtime.Log.LogDebug("Daily bonus: day {Day}", day + 1);
    }
}
