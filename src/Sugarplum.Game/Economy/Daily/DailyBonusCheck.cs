using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Economy.Daily;

/// <summary>
/// Whether a daily bonus is due today, and which day of the track it is. The stamp kept is a midnight, so 24 hours
/// since it means the next calendar day, and 48 hours that a whole day was skipped and the track starts over.
/// </summary>
public static class DailyBonusCheck
{
    /// <summary>Today's day of the track (0 to 6) when a bonus is due, after stamping today; null when not due.</summary>
    public static int? Claim(GameRuntime runtime, string dateLastPlayedKey, string dailyBonusDayKey)
    {
        var preferences = runtime.Preferences;
        var now = runtime.Time.GetLocalNow().DateTime;
        if (InvariantDateText.Read(preferences, dateLastPlayedKey, runtime.Log) is { } last)
        {
            var hours = InvariantDateText.HoursBetween(last, now);
            if (hours < 24)
                return null;
            if (hours >= 48)
            {
                preferences.DeleteKey(dateLastPlayedKey);
                preferences.DeleteKey(dailyBonusDayKey);
            }
        }
        preferences.SetString(dateLastPlayedKey, InvariantDateText.Write(now.Date));
        var day = Math.Clamp(preferences.GetInt(dailyBonusDayKey), 0, DaysInTrack - 1);
        preferences.SetInt(dailyBonusDayKey, (day + 1) % DaysInTrack);
        runtime.Log.LogDebug("Daily bonus: day {Day}", day + 1);
        return day;
    }

    public const int DaysInTrack = 7;
}
