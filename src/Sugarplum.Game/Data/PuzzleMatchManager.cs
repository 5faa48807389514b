using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Economy;
using Sugarplum.Game.Economy.Pinata;

namespace Brackwell.Game.Common;

/// <summary>
/// The game root: it lives for the whole run, survives every screen change, holds the configuration and the
/// in-memory choices of this launch, and writes the preference keys every other part expects to exist.
/// </summary>
public sealed class PuzzleMatchManager : Component
{
    public GameConfiguration gameConfig = null!;
    public LivesSystem livesSystem = null!;
    public CoinsSystem coinsSystem = null!;
    public PinataSystem pinataSystem = null!;
    public int lastSelectedLevel;
    public int lastDevelopedLevel;
    public int lastRewardedLevel;
    public bool unlockedNextLevel;

    /// <summary>The running root of this runtime.</summary>
    public static PuzzleMatchManager Instance(GameRuntime runtime) => runtime.Instances.Get<PuzzleMatchManager>();

    /// <summary>Claims the root's place as soon as it exists, so a loader on the same screen sees it.</summary>
    protected override void Awake()
    {
        var existing = Runtime.Instances.Find<PuzzleMatchManager>();
        if (existing is null)
            Runtime.Instances.Register(this);
        else if (existing != this)
            Entity.Destroy();
        Entity.SurviveScreenChanges();
    }

    protected override void OnDestroy() => Runtime.Instances.Unregister(this);

    protected override void Start()
    {
        livesSystem = Entity.Get<LivesSystem>()!;
        coinsSystem = Entity.Get<CoinsSystem>()!;
        pinataSystem = Entity.Get<PinataSystem>()!;
        gameConfig = FileUtils.LoadConfiguration(Runtime.Resources.Content);
        WriteFirstStartKeys();
        lastDevelopedLevel = CountLevels(Runtime.Resources.Content);
    }

    /// <summary>Keys that exist are never touched, so only a first start writes anything.</summary>
    private void WriteFirstStartKeys()
    {
        var preferences = Runtime.Preferences;
        void Default(string key, int value)
        {
            if (!preferences.HasKey(key))
                preferences.SetInt(key, value);
        }
        Default(PreferenceKeys.NumLives, gameConfig.maxLives);
        Default(PreferenceKeys.NumCoins, gameConfig.initialCoins);
        Default(PreferenceKeys.SoundEnabled, 1);
        Default(PreferenceKeys.MusicEnabled, 1);
        Default(PreferenceKeys.OfferwallCoins, 0);
        Default(PreferenceKeys.GameSpeed, 0);
        Default(PreferenceKeys.ReducedMotion, 0);
    }

    /// <summary>Level files run from 1 without gaps; the first missing number ends the count.</summary>
    public static int CountLevels(IContentSource content)
    {
        var count = 0;
        while (FileUtils.FileExists(content, "Levels/" + (count + 1)))
            count++;
        return count;
    }
}
