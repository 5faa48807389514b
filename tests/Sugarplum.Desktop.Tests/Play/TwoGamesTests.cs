/*
 * Runs the game twice against one temporary data folder: the first stays open on a virtual screen
 * while the second is run to its end. The second must exit with code 1 and a message naming the
 * folder. The first must then still show its popup, exit with 0 on TERM and leave a store that
 * holds five lives.
 */
using Brackwell.Game.Common;
using Microsoft.Extensions.Logging.Abstractions;
using Sugarplum.Desktop.Persistence;
using Sugarplum.Desktop.Tests.Window;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Desktop.Tests.Play;

/// <summary>Two starts of the real game on one data folder: the second is refused, and the first one's progress is its own.</summary>
[Collection(WindowInThisProcess.Name)]
public sealed class TwoGamesTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sugarplum-two-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// The refusal must come whichever option the second game is started with, so each row tries
    /// another one.
    /// </summary>
    [PlayTheory(PopupPaths.LevelGoalsPopup)]
    [InlineData("--level", "1")]
    [InlineData("--screen", "LevelScene")]
    public void A_second_game_on_the_same_data_folder_says_the_first_is_running_and_changes_nothing(string option, string value)
    {
        using var screen = VirtualScreen.Start(1280, 1024);
        using var first = PlayedGame.Start(screen, "540x960", level: 1, _folder.FullName);
        first.WaitUntil(status => status.Popup == "LevelGoalsPopup", "the goals popup");

        var second = GameProcess.Run([option, value, "--frames", "5", "--data-dir", _folder.FullName], _folder.FullName);

        Assert.True(second.ExitCode == 1, second.ToString());
        Assert.Equal($"Sugarplum is already running with the data folder {_folder.FullName}; switch to that window, or start this one with another folder (--data-dir DIR).",
            second.Errors.Trim());
        // The first plays on, and closes with its own progress.
        var board = first.WaitUntil(status => status.Popup == "LevelGoalsPopup", "the goals popup, still there");
        Assert.Equal(3, board.Limit);
        first.Signal("TERM");
        Assert.True(first.WaitForExit() == 0, first.Said);
        // Opened only after the first game has exited, so the count read is what that game left
        // behind on closing.
        using var store = SqlitePreferences.Open(_folder.FullName, TimeProvider.System, NullLogger.Instance);
        Assert.Equal(5, store.GetInt(PreferenceKeys.NumLives));
    }
}
