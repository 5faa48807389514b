/*
 * Checks that a day's stamp is written and parsed in one month-first form under each of the given
 * cultures, and that stored text outside that form reads as null and logs a warning. The first
 * test calls Write and TryParse directly under a culture it installs for the moment; the second
 * fills a MetaGame's store through the constructor and hands the game's log and clock to Read.
 */
using System.Globalization;
using Brackwell.Game.Common;
using Sugarplum.Game.Economy.Daily;
using Sugarplum.Game.Tests.Screens;

namespace Sugarplum.Game.Tests.Economy.Daily;

public sealed class InvariantDateTextTests
{
    // The game runs without the system's culture data, so the cultures are made here: separators and patterns
    // that a culture-bound format or parse would pick up.
    [Theory]
    [InlineData(".", ":", "dd.MM.yyyy")]
    [InlineData("-", ".", "yyyy-MM-dd")]
    [InlineData("/", "\u066B", "dd/MM/yyyy")]
    public void A_stamp_reads_and_writes_the_same_in_every_culture(string dateSeparator, string timeSeparator, string shortDate)
    {
        var before = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so its format can only be altered on a clone.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.DateSeparator = dateSeparator;
        culture.DateTimeFormat.TimeSeparator = System.Text.RegularExpressions.Regex.Unescape(timeSeparator);
        culture.DateTimeFormat.ShortDatePattern = shortDate;
        CultureInfo.CurrentCulture = culture;
        try
        {
            var midnight = new DateTime(2026, 12, 25);
            var text = InvariantDateText.Write(midnight);

            Assert.Equal("12/25/2026 00:00:00", text);
            Assert.True(InvariantDateText.TryParse(text, out var read));
            Assert.Equal(midnight, read);
        }
        finally
        {
            // Put back even when an assertion fails, or later code on this thread would run under
            // the altered culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("25.12.2026 00:00:00")]
    [InlineData("not a date")]
    [InlineData("")]
    public void A_stamp_that_does_not_read_counts_as_absent_with_a_warning(string stored)
    {
        using var game = new MetaGame("LevelScene", store => store.SetString(PreferenceKeys.DateLastSpin, stored));

        Assert.Null(InvariantDateText.Read(game.Store, PreferenceKeys.DateLastSpin, game.Game.Runtime.Log, game.Game.Runtime.Time.GetLocalNow().DateTime));
        Assert.Contains(game.Game.Logs.Entries, entry =>
            entry.Level == Microsoft.Extensions.Logging.LogLevel.Warning && entry.Message.Contains(PreferenceKeys.DateLastSpin, StringComparison.Ordinal));
    }
}
