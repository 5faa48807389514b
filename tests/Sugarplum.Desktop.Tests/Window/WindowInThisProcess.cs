namespace Sugarplum.Desktop.Tests.Window;

/// <summary>
/// Raylib has one window per process, so the tests that open it in the test process take turns; the play tests,
/// each with a screen and a game of their own, wait for them too, so no window is drawn while another starts.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowInThisProcess
{
    public const string Name = "The window in this process";
}
