using System.Globalization;
using Microsoft.Extensions.Logging.Abstractions;
using Sugarplum.Desktop.Persistence;
using Sugarplum.Engine.Preferences;
using Sugarplum.StoreWriter;

// Writes changes to saved progress until it is killed, telling a journal of each (see SaveJournal), for the crash
// tests: "store DIR JOURNAL SEED" through the game's store, "in-place DIR JOURNAL SEED" through a file rewritten in
// place at every change, which a kill can leave half-written (the control that shows the check can fail).
if (args is not [var how and ("store" or "in-place"), var folder, var journalPath, var seedText])
{
    Console.Error.WriteLine("usage: Sugarplum.StoreWriter store|in-place DIR JOURNAL SEED");
    return 2;
}

var seed = int.Parse(seedText, CultureInfo.InvariantCulture);
IPreferences store;
if (how == "store")
{
    var preferences = SqlitePreferences.Open(folder, TimeProvider.System, NullLogger.Instance);
    if (preferences.RecoveryNotice is { } notice)
    {
        Console.Error.WriteLine(notice);
        return 1;
    }
    store = new SaveJournal(preferences, journalPath);
}
else
{
    store = new InPlaceFile(Path.Combine(folder, InPlaceFile.FileName), journalPath);
}

var random = new Random(seed);
string[] keys = ["num_coins", "num_lives", "next_life_time", "level_score_1", "level_score_2", "level_stars_1", "player_name", "music_on"];
for (var change = 0; ; change++)
{
    var key = keys[random.Next(keys.Length)];
    switch (random.Next(10))
    {
        case 0:
            store.DeleteKey(key);
            break;
        case < 5:
            store.SetInt(key, seed * 100_000 + change);
            break;
        default:
            // Texts of up to a few pages, so that one change can span several pages of the file.
            store.SetString(key, $"{seed}:{change}:" + new string((char)('a' + change % 26), random.Next(10_000)));
            break;
    }
    if (random.Next(4) == 0)
        Thread.Sleep(random.Next(3));
}
