using System.Globalization;
using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Preferences;

namespace Sugarplum.Game.Economy.Daily;

/// <summary>
/// The day stamps of the daily bonus and the spin wheel: month/day/year hours:minutes:seconds on a 24-hour clock,
/// written and read the same whatever the player's language, so a stamp written under one culture reads back under
/// any other.
/// </summary>
public static class InvariantDateText
{
    public const string Format = "MM/dd/yyyy HH:mm:ss";

    public static string Write(DateTime moment) => moment.ToString(Format, CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime moment) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);

    /// <summary>
    /// The stamp under <paramref name="key"/>, or null when there is none. A stamp that does not read is taken as
    /// absent, with a warning, so a damaged value costs the player nothing worse than a fresh day. A stamp later
    /// than <paramref name="now"/> (written while the clock was set ahead) is taken as today and stored so, or the
    /// day it names would keep the bonus or the free spin away until the calendar caught up with it.
    /// </summary>
    public static DateTime? Read(IPreferences preferences, string key, ILogger log, DateTime now)
    {
        if (!preferences.HasKey(key))
            return null;
        var text = preferences.GetString(key);
        if (!TryParse(text, out var moment))
        {
            log.LogWarning("The stored date '{Text}' of {Key} does not read as a date; it is taken as absent", text, key);
            return null;
        }
        if (moment <= now)
            return moment;
        log.LogWarning("The stored date '{Text}' of {Key} has not come yet; it is taken as today", text, key);
        preferences.SetString(key, Write(now.Date));
        return now.Date;
    }

    /// <summary>Hours, with their fraction, from <paramref name="since"/> to <paramref name="now"/>.</summary>
    public static double HoursBetween(DateTime since, DateTime now) => (now - since).TotalHours;
}
