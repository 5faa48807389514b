using Brackwell.Game.Common;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Economy.Daily;

namespace Sugarplum.Game.Services.Promotions;

/// <summary>
/// The offerwall's tasks as the game checks them from its own progress: a level played today, a level won with
/// three stars, the wheel spun today. What was paid is kept with the progress.
/// </summary>
public sealed class LocalOfferwallTasks(IPreferences preferences, TimeProvider time, int levelCount) : IOfferwallTasks
{
    /// <summary>Invariant date text: the midnight of the day a level was last played.</summary>
    public const string DateLastLevelKey = "date_last_level";

    public const string TotalKey = "offerwall_total";
    private const string ClaimedPrefix = "offerwall_claimed_";
    private const string ClaimedForGood = "claimed";

    public static readonly OfferwallTask PlayToday = new("play_today", "Play a level today", 10, Daily: true);
    public static readonly OfferwallTask ThreeStars = new("three_stars", "Win with three stars", 30, Daily: false);
    public static readonly OfferwallTask SpinToday = new("spin_today", "Spin the wheel today", 10, Daily: true);

    public IReadOnlyList<OfferwallTask> Tasks { get; } = [PlayToday, ThreeStars, SpinToday];

    public int TotalCredits => preferences.GetInt(TotalKey);

    public OfferwallTaskState State(OfferwallTask task)
    {
        if (preferences.GetString(ClaimedPrefix + task.Id) == ClaimMark(task))
            return OfferwallTaskState.Claimed;
        return IsDone(task) ? OfferwallTaskState.Claimable : OfferwallTaskState.NotDone;
    }

    public bool TryClaim(OfferwallTask task, out int credits)
    {
        credits = 0;
        if (State(task) != OfferwallTaskState.Claimable)
            return false;
        credits = task.Credits;
        preferences.SetString(ClaimedPrefix + task.Id, ClaimMark(task));
        preferences.SetInt(TotalKey, TotalCredits + credits);
        return true;
    }

    /// <summary>Writes today as the day a level was played.</summary>
    public static void MarkLevelPlayed(IPreferences preferences, TimeProvider time) =>
        preferences.SetString(DateLastLevelKey, Today(time));

    private bool IsDone(OfferwallTask task)
    {
        if (task == PlayToday)
            return preferences.GetString(DateLastLevelKey) == Today(time);
        if (task == SpinToday)
            return preferences.GetString(PreferenceKeys.DateLastSpin) == Today(time);
        for (var level = 1; level <= levelCount; level++)
        {
            if (preferences.GetInt(PreferenceKeys.LevelStars(level)) >= 3)
                return true;
        }
        return false;
    }

    private string ClaimMark(OfferwallTask task) => task.Daily ? Today(time) : ClaimedForGood;

    private static string Today(TimeProvider time) => InvariantDateText.Write(time.GetLocalNow().DateTime.Date);
}
