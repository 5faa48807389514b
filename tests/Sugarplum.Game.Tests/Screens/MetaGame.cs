using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Screens.Home;
using Sugarplum.Game.Screens.Map;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Screens;

/// <summary>
/// The real game started on the home screen or the level map with the shipped content, a store prepared before
/// start, and a wall clock that moves only when a step says so (local time is UTC).
/// </summary>
internal sealed class MetaGame : IDisposable
{
    public static readonly DateTimeOffset Morning = new(2026, 12, 1, 10, 0, 0, TimeSpan.Zero);

    public MetaGame(string screen, Action<IPreferences>? prepare = null, DateTimeOffset? now = null,
        IReadOnlyDictionary<string, string>? fixtures = null, IPreferences? store = null, TimeZoneInfo? zone = null)
    {
        var preferences = store ?? new InMemoryPreferences();
        prepare?.Invoke(preferences);
        Game = HeadlessGame.Start(new HeadlessOptions
        {
            Screen = screen,
            Preferences = preferences,
            Now = now ?? Morning,
            TimeZone = zone,
            Fixtures = fixtures ?? new Dictionary<string, string>(),
        });
    }

    public HeadlessGame Game { get; }

    public IPreferences Store => Game.Preferences;

    public PuzzleMatchManager Root => PuzzleMatchManager.Instance(Game.Runtime);

    public DateTime Now => Game.Time.GetLocalNow().DateTime;

    public LevelScene Map => Game.Find(LevelSceneLayout.Name)?.Get<LevelScene>() ?? throw new InvalidOperationException("The map is not showing.");

    public HomeScene Home => Game.Find(HomeSceneLayout.Name)?.Get<HomeScene>() ?? throw new InvalidOperationException("Home is not showing.");

    public string? Screen => Game.Runtime.Screens.Current;

    /// <summary>The popup on top of the screen now showing, when it is a <typeparamref name="T"/>.</summary>
    public T? TopPopup<T>() where T : Popup
    {
        var scene = (BaseScene?)Game.Find(LevelSceneLayout.Name)?.Get<LevelScene>() ?? Game.Find(HomeSceneLayout.Name)?.Get<HomeScene>();
        return scene is { currentPopups: [.., var top] } ? top.Get<T>() : null;
    }

    public LevelButton Button(int level) => Map.Buttons.First(button => button.numLevel == level);

    /// <summary>Moves the wall clock on without running frames.</summary>
    public void Wait(TimeSpan time) => Game.Time.Advance(time);

    public void Dispose() => Game.Dispose();
}
