using Brackwell.Game.Common;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Economy;
using Sugarplum.Game.Economy.Popups;
using Sugarplum.Game.Screens.Game;
using Sugarplum.Game.Tests.Screens.Game;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Economy;

/// <summary>
/// The game screen with the shipped configuration, standing in for the level map that carries the widgets; play
/// has started, so the goals popup is gone.
/// </summary>
internal sealed class EconomyScreen : IDisposable
{
    /// <summary>The screen with these balances, and a configuration JSON in place of the shipped one when given.</summary>
    public EconomyScreen(int lives, int coins = 500, string? configuration = null)
    {
        Game = HeadlessGame.Start(new HeadlessOptions
        {
            Fixtures = configuration is null
                ? new Dictionary<string, string>()
                : new Dictionary<string, string> { ["game_configuration"] = configuration },
        });
        Game.PassGoalsPopup();
        Store.SetInt(PreferenceKeys.NumLives, lives);
        Store.SetInt(PreferenceKeys.NumCoins, coins);
    }

    public HeadlessGame Game { get; }

    public IPreferences Store => Game.Preferences;

    public GameScene Scene => Game.Board.gameScene;

    public PuzzleMatchManager Root => PuzzleMatchManager.Instance(Game.Runtime);

    public LivesSystem Lives => Root.livesSystem;

    public int StoredLives => Store.GetInt(PreferenceKeys.NumLives);

    public int StoredCoins => Store.GetInt(PreferenceKeys.NumCoins);

    /// <summary>The lives popup opened on the screen, once it has started.</summary>
    public BuyLivesPopup OpenLivesPopup()
    {
        BuyLivesPopup? opened = null;
        Scene.OpenPopup<BuyLivesPopup>(BuyLivesPopup.Path, popup => opened = popup);
        Game.Frames(3);
        return opened ?? throw new InvalidOperationException("The lives popup did not open.");
    }

    public void Dispose() => Game.Dispose();
}
