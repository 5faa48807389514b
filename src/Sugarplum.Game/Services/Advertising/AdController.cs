using System.Globalization;
using Brackwell.Core;
using Brackwell.Game.Common;
using Brackwell.Game.Popups;
using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Economy;
using Sugarplum.Game.Framework.Popups;

namespace Sugarplum.Game.Services.Advertising;

/// <summary>
/// The one bridge between the game and the advertising service: it starts the service, keeps the banner along the
/// bottom of the menu screens, turns rewarded videos into coins or a life and offerwall credits into coins, and
/// switches advertising off for a number of days. It lives for the whole run; a second one removes itself.
/// </summary>
public sealed partial class AdController : Component
{
    /// <summary>Begins every line this controller logs, so the advertising story reads apart from the rest.</summary>
    public const string Tag = "house-ads:";

    public const string LifeReward = "Life";
    public const string RewardTitle = "Reward";
    public const string LifeRewardText = "You earned {0} life!";
    public const string CoinsRewardText = "You earned {0} coins!";

    /// <summary>Banners and interstitials are shown; set with the layout, cleared while advertising is off.</summary>
    public bool showAds;

    /// <summary>The offerwall's total as read at start.</summary>
    public int offerWallCoins;

    /// <summary>False until the online services have started; the coin service and the game screen read it.</summary>
    public bool servicesInited;

    /// <summary>The offerwall's running credit total, as last reported.</summary>
    public int offerwallRunningCount;

    /// <summary>The offerwall's total when it was last opened.</summary>
    public int lastTotal;

    /// <summary>The advertising service, set with the layout.</summary>
    public IAdMediation? mediation;

    /// <summary>The application key, from the player's settings; set with the layout.</summary>
    public string? appKey;

    private bool _subscribed;
    private bool _layoutShowAds;

    /// <summary>The running controller of this runtime, or null.</summary>
    public static AdController? Instance(GameRuntime runtime) => runtime.Instances.Find<AdController>();

    /// <summary>True once the service took the application key; without one, nothing is loaded or shown.</summary>
    public bool IsServiceStarted { get; private set; }

    /// <summary>Claims the instance's place as soon as it exists, so a screen change in the first frame finds it.</summary>
    protected override void Awake()
    {
        if (Instance(Runtime) is { } existing && existing != this)
        {
            Entity.Destroy();
            return;
        }
        Runtime.Instances.Register(this);
        Entity.SurviveScreenChanges();
        _layoutShowAds = showAds;
    }

    /// <summary>The live instance listens to every event of the service, once; it never stops listening.</summary>
    protected override void OnEnable()
    {
        if (_subscribed || Instance(Runtime) != this || mediation is null)
            return;
        mediation.Subscribe(this);
        _subscribed = true;
    }

    protected override void OnDestroy() => Runtime.Instances.Unregister(this);

    protected override void Start()
    {
        if (Entity.IsDestroying)
            return;
        StartUp();
    }

    private void StartUp()
    {
        Log.LogDebug("{Tag} ValidateIntegration", Tag);
        mediation?.ValidateIntegration();
        Log.LogDebug("{Tag} engine version {Version}", Tag, typeof(GameRuntime).Assembly.GetName().Version);
        Log.LogDebug("{Tag} init", Tag);
        if (mediation is null)
            Log.LogDebug("{Tag} no advertising service: no promotion is shown", Tag);
        else if (AdAppKey.Problem(appKey) is { } problem)
            Log.LogDebug("{Tag} {Problem}: no promotion is shown", Tag, problem);
        else
        {
            mediation.Init(appKey!);
            IsServiceStarted = true;
            Log.LogDebug("{Tag} LoadInterstitial", Tag);
            mediation.LoadInterstitial();
            mediation.SetClientSideCallbacks(true);
        }
        offerWallCoins = Runtime.Preferences.GetInt(PreferenceKeys.OfferwallCoins);
        if (IsSwitchedOff(Runtime))
            showAds = false;
        // A run that opens straight on a level keeps the board clear: the banner waits for a menu screen.
        if (showAds && Runtime.Find("GameScene") is null)
            LoadBanner();
    }

    /// <summary>The online services have started: analytics may be logged from now on.</summary>
    public void ServicesReady() => servicesInited = true;

    /// <summary>
    /// Switches advertising off for <paramref name="days"/> days, now and at the next starts until then; 0 still
    /// takes the banner away and keeps advertising off for the rest of this run.
    /// </summary>
    public void DisableAds(int days)
    {
        if (showAds)
            mediation?.DestroyBanner();
        var until = Runtime.Time.GetLocalNow().AddDays(days);
        Runtime.Preferences.SetString(PreferenceKeys.AdShowTime, DateCode.Format(until));
        showAds = false;
    }

    /// <summary>
    /// Switches advertising back on at once: the stored moment is forgotten and the layout's choice applies again,
    /// with the banner on a menu screen.
    /// </summary>
    public void EnableAds()
    {
        Runtime.Preferences.SetString(PreferenceKeys.AdShowTime, "");
        showAds = _layoutShowAds;
        if (showAds && Runtime.Find("GameScene") is null)
            LoadBanner();
    }

    /// <summary>How long the player's "Show promotions" switched off keeps them off: for good, as far as a player can tell.</summary>
    public const int SwitchedOffDays = 36500;

    /// <summary>The player's "Show promotions": off switches advertising off for good, on switches it back on at once.</summary>
    public static void ShowPromotions(GameRuntime runtime, bool show)
    {
        if (Instance(runtime) is not { } ads || show == !IsSwitchedOff(runtime))
            return;
        if (show)
            ads.EnableAds();
        else
            ads.DisableAds(SwitchedOffDays);
    }

    /// <summary>True while "AdShowTime" lies in the future.</summary>
    public static bool IsSwitchedOff(GameRuntime runtime)
    {
        var text = runtime.Preferences.GetString(PreferenceKeys.AdShowTime);
        return text.Length > 0 && DateCode.TryParse(text, runtime.Time.LocalTimeZone, out var until)
            && runtime.Time.GetLocalNow() - until < TimeSpan.Zero;
    }

    /// <summary>Shows an interstitial if one is ready and loads the next; otherwise loads one for next time.</summary>
    public void ShowInterstitialStep()
    {
        if (!IsServiceStarted)
            return;
        if (mediation!.IsInterstitialReady())
        {
            mediation.ShowInterstitial();
            mediation.LoadInterstitial();
            return;
        }
        mediation.LoadInterstitial();
        Log.LogDebug("{Tag} no interstitial was ready", Tag);
    }

    /// <summary>
    /// The advertising of a change of screen: on the way to the map an interstitial (not on the first visit of the
    /// run, and only from level 5 on) and the banner, the banner on the way home, and none on the game screen.
    /// </summary>
    public static void BeforeScreenChange(GameRuntime runtime, string scene, bool firstVisitToMap)
    {
        if (Instance(runtime) is not { showAds: true } ads)
            return;
        switch (scene)
        {
            case "LevelScene":
                if (!firstVisitToMap && runtime.Preferences.GetInt(PreferenceKeys.NextLevel) > 4)
                    ads.ShowInterstitialStep();
                ads.LoadBanner();
                break;
            case "HomeScene":
                ads.LoadBanner();
                break;
            case "GameScene":
                ads.DestroyBanner();
                break;
        }
    }

    /// <summary>The standard banner along the bottom of the screen.</summary>
    public void LoadBanner()
    {
        if (!IsServiceStarted)
            return;
        Log.LogDebug("{Tag} loadBanner", Tag);
        mediation!.LoadBanner();
    }

    public void DestroyBanner()
    {
        if (IsServiceStarted)
            mediation!.DestroyBanner();
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.LogDebug("{Tag} OnApplicationPause = {Paused}", Tag, paused ? "True" : "False");
        mediation?.OnApplicationPause(paused);
    }

    /// <summary>A reward is granted whether or not the map is there to say so.</summary>
    private void Reward(string format, int amount)
    {
        if (Runtime.Find("LevelScene")?.Get<BaseScene>() is not { } map)
            return;
        var text = string.Format(CultureInfo.InvariantCulture, format, amount);
        map.OpenPopup<AlertPopup>(FrameworkPopups.AlertPath, popup =>
        {
            popup.SetTitle(RewardTitle);
            popup.SetText(text);
        });
    }

    private static bool TryReadCredit(IReadOnlyDictionary<string, object?> map, string key, out int value)
    {
        value = 0;
        if (!map.TryGetValue(key, out var raw))
            return false;
        switch (raw)
        {
            case int number:
                value = number;
                return true;
            case long number when number is >= int.MinValue and <= int.MaxValue:
                value = (int)number;
                return true;
            case string text:
                return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
            default:
                return false;
        }
    }

    private PuzzleMatchManager Root => PuzzleMatchManager.Instance(Runtime);
}
