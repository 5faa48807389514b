using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Services.Auth;
using Sugarplum.Game.Services.Client;

namespace Sugarplum.Game.Services.Cloud;

/// <summary>
/// The cloud JSON database, addressed by paths. Children named as this machine's own (the record kept before any
/// sign-in) live in the services inside the game and need no account; every other child is an account's, on the
/// services the accounts live on, reached with the signed-in user's token. Writes go through one queue that waits
/// out an unreachable server; reports are raised on the game's thread.
/// </summary>
public sealed class ServiceDatabase
{
    private readonly Func<Task<ServicesClient>> _accounts;
    private readonly Func<Task<ServicesClient>> _machine;
    private readonly IReadOnlySet<string> _machineChildren;
    private readonly ILogger _log;
    private int _toldNotSignedIn;

    public ServiceDatabase(ServiceAuth auth, Func<Task<ServicesClient>> accounts, Func<Task<ServicesClient>> machine, IReadOnlySet<string> machineChildren,
        Reachability reachability, MainThread mainThread, TimeProvider time, ILogger log)
    {
        Auth = auth;
        _accounts = accounts;
        _machine = machine;
        _machineChildren = machineChildren;
        Reachability = reachability;
        MainThread = mainThread;
        Time = time;
        _log = log;
        Writes = new WriteQueue(reachability, time, log);
    }

    public ServiceAuth Auth { get; }

    internal Reachability Reachability { get; }

    internal MainThread MainThread { get; }

    internal TimeProvider Time { get; }

    internal WriteQueue Writes { get; }

    internal ILogger Log => _log;

    public RecordReference GetReference(string path) => new(this, path.Trim('/'));

    /// <summary>Whether a child is this machine's own, kept inside the game.</summary>
    internal bool IsMachineChild(string path) => _machineChildren.Contains(path.Split('/')[0]);

    /// <summary>The client and token for a path: the machine's own services with no token, or the account services with the user's token; null when nobody is signed in.</summary>
    internal async Task<(ServicesClient Client, string? Token)?> RouteAsync(string path)
    {
        if (IsMachineChild(path))
            return (await _machine().ConfigureAwait(false), null);
        if (Auth.CurrentUser is not { } user)
        {
            if (Interlocked.Exchange(ref _toldNotSignedIn, 1) == 0)
                _log.LogInformation("Not signed in: nothing goes to the online services before a sign-in");
            return null;
        }
        return (await _accounts().ConfigureAwait(false), await user.TokenAsync(false).ConfigureAwait(false));
    }
}
