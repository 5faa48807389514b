using System.Globalization;

namespace Sugarplum.Game.Economy;

/// <summary>
/// How a local moment is kept in the preferences store: the signed decimal text of a 64-bit value whose top bit
/// marks a local time and whose low 62 bits count 100-nanosecond ticks since 0001-01-01 00:00 UTC. Reading it back
/// gives the moment in the player's time zone.
/// </summary>
public static class DateCode
{
    private const long LocalMark = unchecked((long)0x8000_0000_0000_0000UL);
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFFL;

    public static long Encode(DateTimeOffset moment) => LocalMark | moment.UtcTicks;

    public static string Format(DateTimeOffset moment) => Encode(moment).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a stored code as a moment in <paramref name="zone"/>; false when the text is no 64-bit integer, lacks
    /// the local mark, or counts ticks beyond the calendar.
    /// </summary>
    public static bool TryParse(string text, TimeZoneInfo zone, out DateTimeOffset local)
    {
        local = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var code) ||
            (code & LocalMark) == 0)
            return false;
        var ticks = code & TicksMask;
        if (ticks > DateTime.MaxValue.Ticks)
            return false;
        local = TimeZoneInfo.ConvertTime(new DateTimeOffset(ticks, TimeSpan.Zero), zone);
        return true;
    }
}
