using Brackwell.Game.Common;
using Microsoft.Extensions.Logging.Abstractions;
using Sugarplum.Desktop.Persistence;
using Sugarplum.Desktop.Tests.Window;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Desktop.Tests.Play;

/// <summary>
/// The real game, sent the signals a system or a terminal sends, during a level and with a dialog open over it: each
/// closes the game as the window's close button does, so the level left after a move costs its life, once, and every
/// change is on disk when the process ends.
/// </summary>
[Collection(WindowInThisProcess.Name)]
public sealed class SignalTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sugarplum-signal-");

    public void Dispose() => _folder.Delete(recursive: true);

    [PlayTheory(PopupPaths.LevelGoalsPopup, PopupPaths.InGameSettingsPopup)]
    [InlineData("TERM", false)]
    [InlineData("INT", false)]
    [InlineData("HUP", false)]
    [InlineData("TERM", true)]
    [InlineData("INT", true)]
    [InlineData("HUP", true)]
    public void A_signal_closes_the_game_as_its_window_does_charging_the_level_left_and_saving_everything(string signal, bool dialogOpen)
    {
        using var screen = VirtualScreen.Start(1280, 1024);
        using var game = PlayedGame.Start(screen, "540x960", level: 1, _folder.FullName);
        game.WaitUntil(status => status.Popup == "LevelGoalsPopup", "the goals popup");
        game.Input.Keys("Return");
        var board = game.WaitUntil(status => status.ReadyForMove, "the board");
        // A drag that lines up the reds of the left column: the level has been played.
        game.Input.Drag(board.Cell(1, 6), board.Cell(0, 6));
        game.WaitUntil(status => status.Limit == 2 && status.ReadyForMove, "the move to settle");
        if (dialogOpen)
        {
            game.Input.Keys("Escape");
            game.WaitUntil(status => status.Popup == "InGameSettingsPopup", "the pause dialog");
        }

        game.Signal(signal);

        Assert.True(game.WaitForExit() == 0, game.Said);
        using var store = SqlitePreferences.Open(_folder.FullName, TimeProvider.System, NullLogger.Instance);
        Assert.Equal(4, store.GetInt(PreferenceKeys.NumLives));
        Assert.True(store.HasKey(PreferenceKeys.NextLifeTime));
    }
}
