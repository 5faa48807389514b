using Microsoft.Extensions.Logging;
using Quillon.Commands;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Screens.Game;

namespace Quillon.CharSay;

/// <summary>
/// The first time a level shows a blocker, an element, a collectable, a special candy or a time limit, one of the
/// cast says what it is and how to clear it: the script's scene "Meet" followed by its name, started by a
/// LoadConversation line once play has begun and no other conversation is on. What has been explained is kept in
/// the preferences, so each card comes once.
/// </summary>
public sealed class FirstTimeCards : Component
{
    /// <summary>The explained things, by name, separated by commas.</summary>
    public const string ExplainedKey = "explained_cards";

    public const string ScenePrefix = "Meet";

    /// <summary>The tutorial that shows the booster bar, the first time a level offers boosters.</summary>
    public const string BoosterTutorial = "Boosters";

    public CharSay charSay = null!;
    public CharacterConvo presenter = null!;

    /// <summary>The cell the card being read points at, x + y × width, or -1.</summary>
    public int spotlightCell = -1;

    private readonly Queue<string> _waiting = new();
    private GameScene? _scene;
    private bool _tutorialRunning;

    /// <summary>Forgets everything explained, so every card comes again (the settings' reset).</summary>
    public static void ResetExplained(IPreferences preferences) => preferences.SetString(ExplainedKey, "");

    public static bool IsExplained(IPreferences preferences, string name) =>
        Array.IndexOf(preferences.GetString(ExplainedKey).Split(','), name) >= 0;

    /// <summary>The board the spotlit cell is on.</summary>
    public Sugarplum.Game.Board.GameBoard? SpotlitBoard => _scene?.gameBoard;

    /// <summary>The cards still waiting to be shown, first first.</summary>
    public IReadOnlyCollection<string> Waiting => _waiting;

    /// <summary>Queues a card for each thing of the level that the player has not met and the script explains.</summary>
    public void SetupForLevel(GameScene? scene)
    {
        StopTutorial();
        _waiting.Clear();
        _scene = scene;
        if (scene?.level is not { } level)
            return;
        foreach (var name in LevelNovelties.Of(level))
        {
            if (!IsExplained(Runtime.Preferences, name) && charSay.FindSceneByName(ScenePrefix + name) is not null)
                _waiting.Enqueue(name);
        }
        if (level.availableBoosters.ContainsValue(true) && !IsExplained(Runtime.Preferences, BoosterTutorial)
            && charSay.FindTutorialByName(BoosterTutorial) is not null)
            _waiting.Enqueue(BoosterTutorial);
    }

    protected override void Update()
    {
        if (_scene is not { IsLive: true })
        {
            // The level is over and its screen gone; so is the tour of its boosters.
            StopTutorial();
            return;
        }
        // A dialog over the level holds the tour where it is, so the dialog's buttons do not move it on.
        if (_scene.IsPopupOpen)
            return;
        if (_tutorialRunning)
        {
            charSay.UpdateTutorial();
            _tutorialRunning = charSay.currentTutorial is not null;
            return;
        }
        if (_waiting.Count == 0 || _scene is not { gameStarted: true, gameFinished: false })
            return;
        if (charSay.Enabled || presenter.IsStoryPending || CustomCommands.Instance(Runtime) is not { } registry)
            return;
        var name = _waiting.Dequeue();
        MarkExplained(name);
        Log.LogDebug("First-time card: {Name}", name);
        if (name == BoosterTutorial)
            _tutorialRunning = charSay.PostTutorial(name);
        else
        {
            registry.ExecuteCommand("LoadConversation " + ScenePrefix + name);
            spotlightCell = LevelNovelties.FirstCellOf(_scene.level, name);
        }
    }

    /// <summary>The booster tour is running.</summary>
    public bool IsTouring => _tutorialRunning;

    /// <summary>Ends the booster tour at once, when it runs; whether it did.</summary>
    public bool SkipTour()
    {
        if (!_tutorialRunning)
            return false;
        StopTutorial();
        charSay.currentTutorial = null;
        return true;
    }

    private void StopTutorial()
    {
        if (!_tutorialRunning)
            return;
        _tutorialRunning = false;
        charSay.FinishTutorial(false);
        charSay.currentTutorial = null;
    }

    private void MarkExplained(string name)
    {
        var explained = Runtime.Preferences.GetString(ExplainedKey);
        Runtime.Preferences.SetString(ExplainedKey, explained.Length == 0 ? name : explained + "," + name);
    }
}
