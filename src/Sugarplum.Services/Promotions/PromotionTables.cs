/*
 * Holds the SQL that creates the promotion tables and the rows a new catalogue is seeded with.
 * PromotionService.OpenAsync hands Schema to the store first and inserts Defaults afterwards,
 * because the rows need their table. That insert skips an id already present, so a changed or
 * switched-off default survives the next start, while a deleted one comes back. The service's
 * queries repeat these table and column names as plain text, so a rename has to be made in both
 * places.
 */
using Sugarplum.Services.Storage;

namespace Sugarplum.Services.Promotions;

/// <summary>The tables of the promotions' part: the catalogue, the offerwall's claims, the event log and the feedback.</summary>
internal static class PromotionTables
{
    /// <summary>
    /// The same tables in two SQL dialects, SQLite first and PostgreSQL second, so a change to one
    /// belongs in the other too. Times are BIGINT in the second because its INTEGER has 32 bits,
    /// too few for Unix milliseconds. The key (installation, task, day) is what pays a claim once:
    /// a repeated insert conflicts and adds no row. IF NOT EXISTS leaves an existing table's
    /// columns as they are.
    /// </summary>
    public static readonly StoreSchema Schema = new("promotions",
        """
        CREATE TABLE IF NOT EXISTS promotions (id TEXT PRIMARY KEY, title TEXT NOT NULL, line TEXT NOT NULL, sprite TEXT NOT NULL, active INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS offerwall_claims (installation TEXT NOT NULL, task TEXT NOT NULL, day TEXT NOT NULL, credits INTEGER NOT NULL,
            claimed_ms INTEGER NOT NULL, PRIMARY KEY (installation, task, day));
        CREATE TABLE IF NOT EXISTS event_log (id INTEGER PRIMARY KEY AUTOINCREMENT, installation TEXT NOT NULL, name TEXT NOT NULL, value REAL,
            parameters TEXT NOT NULL, happened_ms INTEGER NOT NULL, received_ms INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS event_log_by_received ON event_log (received_ms);
        CREATE TABLE IF NOT EXISTS feedback (id INTEGER PRIMARY KEY AUTOINCREMENT, installation TEXT NOT NULL, stars INTEGER NOT NULL,
            level INTEGER NOT NULL, version TEXT NOT NULL, received_ms INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS feedback_by_received ON feedback (received_ms);
        """,
        """
        CREATE TABLE IF NOT EXISTS promotions (id TEXT PRIMARY KEY, title TEXT NOT NULL, line TEXT NOT NULL, sprite TEXT NOT NULL, active INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS offerwall_claims (installation TEXT NOT NULL, task TEXT NOT NULL, day TEXT NOT NULL, credits INTEGER NOT NULL,
            claimed_ms BIGINT NOT NULL, PRIMARY KEY (installation, task, day));
        CREATE TABLE IF NOT EXISTS event_log (id BIGSERIAL PRIMARY KEY, installation TEXT NOT NULL, name TEXT NOT NULL, value DOUBLE PRECISION,
            parameters TEXT NOT NULL, happened_ms BIGINT NOT NULL, received_ms BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS event_log_by_received ON event_log (received_ms);
        CREATE TABLE IF NOT EXISTS feedback (id BIGSERIAL PRIMARY KEY, installation TEXT NOT NULL, stars INTEGER NOT NULL,
            level INTEGER NOT NULL, version TEXT NOT NULL, received_ms BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS feedback_by_received ON feedback (received_ms);
        """);

    /// <summary>The promotions a new catalogue starts with; a host may add, change or switch off rows.</summary>
    public static readonly IReadOnlyList<HousePromotion> Defaults =
    [
        new("wheel", "Spin the wheel!", "One free spin every day, right on the map.", "Ui/WheelButton"),
        new("pinata", "Fill the pinata", "Every star you win drops coins into it.", "Ui/PinataButton"),
        new("colour-bomb", "Line up five", "Five in a row make a colour bomb that clears a whole colour.", "Game/ColorBomb"),
        new("daily", "A gift every day", "Come back tomorrow: each day in a row brings a bigger gift.", "Daily/DayActive"),
    ];
}
