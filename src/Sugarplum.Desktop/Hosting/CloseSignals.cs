using System.Runtime.InteropServices;

namespace Sugarplum.Desktop.Hosting;

/// <summary>
/// SIGTERM (a shutdown, a kill), SIGINT (Ctrl+C in a terminal) and SIGHUP (the terminal closed, the session ended)
/// ask the game to close just as the window's close button does: the quit rules run (what leaving a level costs),
/// then every change is written to the save before the process ends. A second signal ends the process at once, for a
/// game that no longer answers.
/// </summary>
internal sealed class CloseSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _requested;

    private CloseSignals()
    {
    }

    /// <summary>A signal has asked the game to close.</summary>
    public bool Requested => Volatile.Read(ref _requested) != 0;

    public static CloseSignals Listen()
    {
        var signals = new CloseSignals();
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP])
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // A system without this signal never sends it.
            }
        }
        return signals;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    // On a thread of the runtime's own: the game's thread sees the request at its next frame.
    private void Handle(PosixSignalContext context)
    {
        if (Interlocked.Exchange(ref _requested, 1) == 0)
            context.Cancel = true;
    }
}
