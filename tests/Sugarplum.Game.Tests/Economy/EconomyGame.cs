using Brackwell.Game.Common;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Economy;
using Sugarplum.Game.Screens;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Economy;

/// <summary>
/// The game root alone, on a configuration of 5 lives, one every 300 seconds, and a wall clock that moves only
/// when a step says so.
/// </summary>
internal sealed class EconomyGame : IDisposable
{
    public const int MaxLives = 5;
    public const int TimeToNextLife = 300;
    public const int RefillCost = 250;

    private const string Configuration =
        """{ "maxLives": 5, "timeToNextLife": 300, "livesRefillCost": 250, "initialCoins": 500 }""";

    public EconomyGame(IPreferences? store = null, TimeZoneInfo? zone = null, DateTimeOffset? now = null)
    {
        Game = HeadlessGame.Create(new HeadlessOptions
        {
            Preferences = store,
            Now = now ?? new HeadlessOptions().Now,
            Fixtures = new Dictionary<string, string> { ["game_configuration"] = Configuration },
        });
        if (zone is not null)
            Game.Time.SetLocalTimeZone(zone);
        Game.Runtime.Resources.Instantiate(CommonLayout.GameRootTemplate);
        Step(0);
    }

    public HeadlessGame Game { get; }

    public IPreferences Store => Game.Preferences;

    public LivesSystem Lives => PuzzleMatchManager.Instance(Game.Runtime).livesSystem;

    public CoinsSystem Coins => PuzzleMatchManager.Instance(Game.Runtime).coinsSystem;

    public DateTimeOffset Now => Game.Time.GetLocalNow();

    public int StoredLives
    {
        get => Store.GetInt(PreferenceKeys.NumLives);
        set => Store.SetInt(PreferenceKeys.NumLives, value);
    }

    /// <summary>Stores the next life as due that many seconds from now (negative: overdue).</summary>
    public void SetDue(double secondsFromNow) =>
        Store.SetString(PreferenceKeys.NextLifeTime, DateCode.Format(Now.AddSeconds(secondsFromNow)));

    /// <summary>Seconds from now to the stored due time.</summary>
    public double DueInSeconds
    {
        get
        {
            Assert.True(DateCode.TryParse(Store.GetString(PreferenceKeys.NextLifeTime), Game.Time.LocalTimeZone, out var due));
            return (due - Now).TotalSeconds;
        }
    }

    /// <summary>One frame of that many seconds, with the wall clock moving as far.</summary>
    public void Step(float seconds)
    {
        Game.Time.Advance(TimeSpan.FromSeconds(seconds));
        Game.Runtime.Tick(seconds);
    }

    public void Dispose() => Game.Dispose();
}
