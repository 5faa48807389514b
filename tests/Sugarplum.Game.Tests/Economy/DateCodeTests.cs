/*
 * Checks the text form in which the economy stores a moment. One fixed value pins the format and
 * its independence from the writer's offset; a second reads the same text back in a zone of its
 * own. The property then sends generated moments through Format and TryParse and compares the
 * instant and the offset.
 */
using FsCheck.Xunit;
using Sugarplum.Game.Economy;

namespace Sugarplum.Game.Tests.Economy;

public class DateCodeTests
{
    private static readonly DateTimeOffset ChristmasMorning = new(2026, 12, 1, 10, 0, 0, TimeSpan.Zero);

    [Fact]
    public void A_known_moment_is_stored_as_its_utc_ticks_with_the_top_bit_set()
    {
        Assert.Equal("-8584054876854775808", DateCode.Format(ChristmasMorning));
        Assert.Equal("-8584054876854775808", DateCode.Format(ChristmasMorning.ToOffset(TimeSpan.FromHours(-7))));
    }

    [Fact]
    public void A_stored_moment_reads_back_in_the_local_time_zone()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Tinsel", new TimeSpan(5, 30, 0), "Tinsel", "Tinsel");

        Assert.True(DateCode.TryParse("-8584054876854775808", zone, out var local));

        Assert.Equal(new DateTimeOffset(2026, 12, 1, 15, 30, 0, new TimeSpan(5, 30, 0)), local);
        Assert.Equal(local.Offset, new TimeSpan(5, 30, 0));
    }

    /// <summary>Any moment of the calendar, in any zone from 12 hours behind to 14 ahead, reads back unchanged.</summary>
    [Property]
    public bool Every_moment_reads_back_as_the_same_moment_in_the_local_zone(ulong tickPick, short offsetPick)
    {
        // Keeps the moment at least a day from both ends of the calendar, so that an offset of up
        // to 14 hours cannot push the local time out of range.
        var ticks = (long)(tickPick % (ulong)(DateTime.MaxValue.Ticks - 2 * TimeSpan.TicksPerDay)) + TimeSpan.TicksPerDay;
        var moment = new DateTimeOffset(ticks, TimeSpan.Zero);
        // The remainder lies in 0 to 1560, giving -720 to 840 minutes.
        var offset = TimeSpan.FromMinutes(-720 + Math.Abs(offsetPick % 1561));
        var zone = TimeZoneInfo.CreateCustomTimeZone("Zone", offset, "Zone", "Zone");

        return DateCode.TryParse(DateCode.Format(moment), zone, out var local) &&
               local.UtcTicks == moment.UtcTicks && local.Offset == offset;
    }
}
