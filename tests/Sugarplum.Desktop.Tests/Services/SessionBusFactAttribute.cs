using Sugarplum.Desktop.Tests.Window;

namespace Sugarplum.Desktop.Tests.Services;

/// <summary>A test on a private session bus needs dbus-daemon and its session settings; skipped, saying so, without them.</summary>
public sealed class SessionBusFactAttribute : FactAttribute
{
    public SessionBusFactAttribute()
    {
        if (Display.FindOnPath("dbus-daemon") is null || !File.Exists(PrivateSessionBus.SessionConfig))
            Skip = "The notification test needs a session bus daemon (Debian: apt-get install dbus)";
    }
}
