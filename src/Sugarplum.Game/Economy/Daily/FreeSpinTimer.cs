using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Economy.Daily;

/// <summary>
/// The wheel's free spin by the day: one a calendar day, counted from the midnight of the last spin. While today's
/// is spent the wheel shows the time left to the next midnight, less a second.
/// </summary>
public static class FreeSpinTimer
{
    public const string Available = "Free Spin Available";
    public const string Free = "Free Spin";

    private static readonly TimeSpan LastSecondOfDay = new(23, 59, 59);

    /// <summary>Time since the last spin's midnight, or null when the wheel was never spun (or its stamp is unreadable).</summary>
    public static TimeSpan? SinceLastSpin(GameRuntime runtime, string dateLastSpinKey)
    {
        var now = runtime.Time.GetLocalNow().DateTime;
        return InvariantDateText.Read(runtime.Preferences, dateLastSpinKey, runtime.Log, now) is { } last ? now - last : null;
    }

    /// <summary>Today's free spin is spent: fewer than 24 hours since the last spin's midnight.</summary>
    public static bool IsSpent(TimeSpan? sinceLastSpin) => sinceLastSpin is { TotalHours: < 24 };

    /// <summary>What is left of the day, as a time of day: 23:59:59 less the time since the last spin's midnight.</summary>
    public static TimeSpan Countdown(TimeSpan sinceLastSpin)
    {
        var left = (LastSecondOfDay - sinceLastSpin).Ticks % TimeSpan.TicksPerDay;
        return new TimeSpan(left < 0 ? left + TimeSpan.TicksPerDay : left);
    }

    /// <summary>Hours, minutes and seconds, two digits each.</summary>
    public static string Format(TimeSpan countdown) =>
        $"{countdown.Hours:00}:{countdown.Minutes:00}:{countdown.Seconds:00}";
}
