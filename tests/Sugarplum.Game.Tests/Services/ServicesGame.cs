using Brackwell.Core;
using Brackwell.Game.Common;
using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Services;
using Sugarplum.Game.Services.Advertising;
using Sugarplum.Game.Services.Promotions;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Services;

/// <summary>
/// The real game with its online services on a valid application key (unless a test gives another), every
/// promotion slot filled, and a wall clock that moves only with the frames.
/// </summary>
internal sealed class ServicesGame : IDisposable
{
    public const string Key = "1A2B3C4D";
    public static readonly DateTimeOffset Morning = new(2026, 12, 1, 10, 0, 0, TimeSpan.Zero);

    public ServicesGame(string screen = "HomeScene", Action<IPreferences>? prepare = null, ServicePlatform? platform = null,
        bool developer = false, IPreferences? store = null)
    {
        var preferences = store ?? new InMemoryPreferences();
        prepare?.Invoke(preferences);
        Game = HeadlessGame.Start(new HeadlessOptions
        {
            Screen = screen,
            Preferences = preferences,
            Now = Morning,
            DeveloperConsole = developer,
            Services = platform ?? new ServicePlatform { AdAppKey = Key, VideoSeconds = 4 },
        });
        Game.Frames(1);
    }

    public HeadlessGame Game { get; }

    public IPreferences Store => Game.Preferences;

    public PuzzleMatchManager Root => PuzzleMatchManager.Instance(Game.Runtime);

    public AdController Ads => AdController.Instance(Game.Runtime)!;

    public PlatformServices Services => PlatformLayout.Services(Game.Runtime);

    public HouseAdNetwork House => (HouseAdNetwork)Services.Ads;

    public BannerStrip? Banner => Game.Find(BannerStrip.Name)?.Get<BannerStrip>();

    public T? Overlay<T>(string name) where T : class => Game.Find(name)?.Get<T>();

    /// <summary>The messages logged, the game's chatter included, in order.</summary>
    public IEnumerable<string> Lines => Game.Logs.Entries.Where(entry => entry.Level >= LogLevel.Debug).Select(entry => entry.Message);

    public IEnumerable<string> AdLines => Lines.Where(line => line.StartsWith(AdController.Tag, StringComparison.Ordinal));

    public string? Screen => Game.Runtime.Screens.Current;

    /// <summary>The screen's popup on top, when it is a <typeparamref name="T"/>.</summary>
    public T? TopPopup<T>() where T : Popup
    {
        foreach (var name in new[] { "LevelScene", "HomeScene", "GameScene" })
        {
            if (Game.Find(name)?.Get<BaseScene>() is { currentPopups: [.., var top] })
                return top.Get<T>();
        }
        return null;
    }

    /// <summary>Goes to another screen the way the game does, through the fade, and waits for it to settle.</summary>
    public void ChangeScreen(string scene)
    {
        Game.Runtime.CreateEntity("ScreenChange").Add(new SceneTransition { scene = scene }).PerformTransition();
        Game.Seconds(1.2f);
    }

    public void Dispose() => Game.Dispose();
}
