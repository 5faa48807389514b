using Sugarplum.Desktop.Tests.Window;

namespace Sugarplum.Desktop.Tests.Play;

/// <summary>A play test needs Xvfb for a private screen and xdotool for real input; skipped, saying which is missing.</summary>
public sealed class PlayTheoryAttribute : TheoryAttribute
{
    public PlayTheoryAttribute()
    {
        var missing = (string[])[.. new[] { "Xvfb", "xdotool" }.Where(program => Display.FindOnPath(program) is null)];
        if (missing.Length > 0)
            Skip = $"The play test needs {string.Join(" and ", missing)} (Debian: apt-get install xvfb xdotool)";
    }
}
