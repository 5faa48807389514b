using Brackwell.Game.Common;
using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;

namespace Sugarplum.Game.Economy;

/// <summary>
/// The lives balance and the countdown to the next life. Lives are never cached: every step reads and writes
/// "num_lives". The moment the next life is due is kept in "next_life_time" and refreshed every second, so lives
/// keep coming back while the game is closed.
/// </summary>
public sealed class LivesSystem : Component
{
    public const string NotificationTitle = "New life";
    public const string NotificationBody = "Your new life has arrived";

    /// <summary>Frame times summed in floats land a hair short of a whole second; this much counts as arrived.</summary>
    private const float ArrivalTolerance = 1e-5f;

    private static readonly TimeSpan OneSecond = TimeSpan.FromSeconds(1);

    /// <summary>Time left in the running countdown.</summary>
    public TimeSpan timeSpan;

    public bool runningCountdown;

    /// <summary>Frame time gathered since the last one-second step of the countdown.</summary>
    public float accTime;

    public readonly List<Action<TimeSpan, int>> onCountdownUpdated = [];
    public readonly List<Action<int>> onCountdownFinished = [];

    private GameConfiguration? _config;

    /// <summary>When the life last announced to a player with none is due, or null while none is announced.</summary>
    private DateTimeOffset? _announcedDue;

    private GameConfiguration Config =>
        _config ?? throw new InvalidOperationException("The lives service has not started yet.");

    private int Lives
    {
        get => Runtime.Preferences.GetInt(PreferenceKeys.NumLives);
        set => Runtime.Preferences.SetInt(PreferenceKeys.NumLives, value);
    }

    private DateTimeOffset Now => Runtime.Time.GetLocalNow();

    /// <summary>The services of a second root, which removes itself, leave the balance alone.</summary>
    protected override void Start()
    {
        if (Entity.IsDestroying)
            return;
        _config = PuzzleMatchManager.Instance(Runtime).gameConfig;
        CheckLives();
    }

    protected override void Update()
    {
        if (!runningCountdown)
            return;
        accTime += Runtime.Clock.RealDeltaTime;
        if (accTime + ArrivalTolerance < 1f)
            return;
        // A long frame still counts one second: the excess is dropped, not carried.
        accTime = 0f;
        timeSpan -= OneSecond;
        SetTimeToNextLife(WholeSeconds(timeSpan));
        ReportUpdate();
        if (WholeSeconds(timeSpan) <= 0)
        {
            StopCountdown();
            AddLife();
        }
    }

    /// <summary>Back from the background, everything is worked out again from the persisted due time.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && _config is not null)
            CheckLives();
    }

    /// <summary>Gives back the lives that came due while the game was away, and resumes the countdown.</summary>
    public void CheckLives()
    {
        runningCountdown = false;
        var lives = Lives;
        if (lives >= Config.maxLives || !Runtime.Preferences.HasKey(PreferenceKeys.NextLifeTime))
            return;
        if (!TryReadDueTime(out var due))
        {
            StartCountdown(Config.timeToNextLife);
            return;
        }
        var now = Now;
        // A due time further off than one life's wait was written while the clock was set ahead: the wait starts now.
        if (due > now)
        {
            StartCountdown(Math.Min(WholeSeconds(due - now), Config.timeToNextLife));
            return;
        }
        var overdue = WholeSeconds(now - due);
        var regained = overdue / Config.timeToNextLife;
        var reached = (long)lives + regained + 1;
        lives = (int)Math.Min(reached, Config.maxLives);
        Lives = lives;
        if (reached < Config.maxLives)
            StartCountdown(Config.timeToNextLife - (overdue - regained * Config.timeToNextLife));
        ReportFinish(lives);
    }

    public void StartCountdown(int seconds)
    {
        SetTimeToNextLife(seconds);
        timeSpan = TimeSpan.FromSeconds(seconds);
        runningCountdown = true;
        if (onCountdownUpdated.Count > 0)
            ReportUpdate();
    }

    public void StopCountdown()
    {
        runningCountdown = false;
        _announcedDue = null;
        ReportFinish(Lives);
    }

    /// <summary>
    /// Persists when the next life is due; a player with no lives is told when it arrives, once for each life: the
    /// due time refreshed every second, or worked out again on a resume, is still the life already announced.
    /// </summary>
    public void SetTimeToNextLife(int seconds)
    {
        var due = Now.AddSeconds(seconds);
        Runtime.Preferences.SetString(PreferenceKeys.NextLifeTime, DateCode.Format(due));
        if (Lives >= 1 || IsAnnounced(due) || Runtime.Instances.Find<ILocalNotifications>() is not { } notifications)
            return;
        notifications.SendNotification(NotificationTitle, NotificationBody, due.DateTime, null, false, "", "", "");
        _announcedDue = due;
    }

    /// <summary>Lives come a whole interval apart, so a due time within half of one of the announced is that life.</summary>
    private bool IsAnnounced(DateTimeOffset due) =>
        _announcedDue is { } announced && Math.Abs((due - announced).TotalSeconds) < Config.timeToNextLife / 2.0;

    /// <summary>One more life, with no cap: a rewarded life at the maximum goes above it.</summary>
    public void AddLife()
    {
        var lives = PreferenceSums.Add(Lives, 1);
        Lives = lives;
        if (lives >= Config.maxLives)
            StopCountdown();
        else if (!runningCountdown)
            StartCountdown(Config.timeToNextLife);
    }

    /// <summary>One life fewer, never below zero; a running countdown keeps its time.</summary>
    public void RemoveLife()
    {
        var lives = Math.Max(Lives - 1, 0);
        Lives = lives;
        if (lives < Config.maxLives && !runningCountdown)
            StartCountdown(Config.timeToNextLife);
    }

    /// <summary>Fills the lives to the maximum; it charges nothing, the paid refill takes its price first.</summary>
    public void RefillLives()
    {
        Lives = Config.maxLives;
        StopCountdown();
    }

    /// <summary>Adds both listeners and tells every listener the present state at once.</summary>
    public void Subscribe(Action<TimeSpan, int> update, Action<int> finish)
    {
        onCountdownUpdated.Add(update);
        onCountdownFinished.Add(finish);
        var lives = Lives;
        if (lives >= Config.maxLives)
            ReportFinish(lives);
        else
            ReportUpdate();
    }

    public void Unsubscribe(Action<TimeSpan, int> update, Action<int> finish)
    {
        onCountdownUpdated.Remove(update);
        onCountdownFinished.Remove(finish);
    }

    /// <summary>
    /// Dropping a due time that cannot be read would leave a player short of lives without them ever coming back,
    /// so the caller starts the countdown over, which stores a sound one in its place.
    /// </summary>
    private bool TryReadDueTime(out DateTimeOffset due)
    {
        var text = Runtime.Preferences.GetString(PreferenceKeys.NextLifeTime);
        if (DateCode.TryParse(text, Runtime.Time.LocalTimeZone, out due))
            return true;
        Log.LogWarning("The time of the next life, '{Text}', cannot be read; the countdown to the next life starts over", text);
        return false;
    }

    /// <summary>Whole seconds, truncated toward zero; a span beyond the counter's range is held at its end.</summary>
    private static int WholeSeconds(TimeSpan span) => (int)Math.Clamp(Math.Truncate(span.TotalSeconds), int.MinValue, int.MaxValue);

    // By index, so a listener that subscribes another one while it is told does not break the round.
    private void ReportUpdate()
    {
        var lives = Lives;
        for (var i = 0; i < onCountdownUpdated.Count; i++)
            onCountdownUpdated[i](timeSpan, lives);
    }

    private void ReportFinish(int lives)
    {
        for (var i = 0; i < onCountdownFinished.Count; i++)
            onCountdownFinished[i](lives);
    }
}
