using Sugarplum.Desktop.Tests.Window;
using Sugarplum.Headless;

namespace Sugarplum.Desktop.Tests.Play;

/// <summary>
/// A play test needs Xvfb for a private screen and xdotool for real input; skipped, saying which is missing. A test
/// that goes through dialogs names them, and waits, skipped as pending, until the game has every one of them.
/// </summary>
public sealed class PlayTheoryAttribute : TheoryAttribute
{
    public PlayTheoryAttribute(params string[] dialogs)
    {
        var missing = (string[])[.. new[] { "Xvfb", "xdotool" }.Where(program => Display.FindOnPath(program) is null)];
        if (missing.Length > 0)
        {
            Skip = $"The play test needs {string.Join(" and ", missing)} (Debian: apt-get install xvfb xdotool)";
            return;
        }
        using var game = HeadlessGame.Create();
        var pending = (string[])[.. dialogs.Where(path => game.Runtime.Resources.FindTemplate(path) is null)];
        if (pending.Length > 0)
            Skip = $"Pending: the game has no {string.Join(", ", pending)} yet";
    }
}
