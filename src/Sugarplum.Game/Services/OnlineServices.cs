using Sugarplum.Engine.Core;
using Sugarplum.Game.Services.Auth;
using Sugarplum.Game.Services.Client;
using Sugarplum.Game.Services.Cloud;

namespace Sugarplum.Game.Services;

/// <summary>
/// The online services as the game reaches them, one per runtime: the accounts and the cloud database, on a
/// server when one is configured, else on the services running inside the game. The record kept before any
/// sign-in ("PLAYER_KEY2") always stays in the game's own services, on this machine. The host registers it; with
/// none registered the services are missing and play goes on without them.
/// </summary>
public sealed class OnlineServices
{
    /// <summary>The child the player record is kept at until a sign-in: this machine's own.</summary>
    public const string MachineChild = "PLAYER_KEY2";

    private readonly Task<ServicesClient> _accounts;
    private readonly Task<ServicesClient> _machine;

    /// <param name="runtime">The game the services are for: their reports are raised on its thread.</param>
    /// <param name="accounts">The services the accounts live on: a server, or the ones inside the game.</param>
    /// <param name="machine">The services inside the game, which keep this machine's own record.</param>
    /// <param name="where">Names the accounts' services in log lines (an address, or "this machine").</param>
    public OnlineServices(GameRuntime runtime, Task<ServicesClient> accounts, Task<ServicesClient> machine, string where)
    {
        _accounts = accounts;
        _machine = machine;
        Where = where;
        var log = runtime.LoggerFactory.CreateLogger("Sugarplum.Services");
        DefaultAuth = new ServiceAuth(ServiceAuth.DefaultAppName, () => _accounts, runtime.MainThread, runtime.Time);
        DefaultDatabase = new ServiceDatabase(DefaultAuth, () => _accounts, () => _machine, new HashSet<string>(StringComparer.Ordinal) { MachineChild },
            new Reachability(log, where), runtime.MainThread, runtime.Time, log);
    }

    public string Where { get; }

    public ServiceAuth DefaultAuth { get; }

    public ServiceDatabase DefaultDatabase { get; }

    public static OnlineServices? Of(GameRuntime runtime) => runtime.Instances.Find<OnlineServices>();

    /// <summary>
    /// Whether the services can be used: the game's own services have opened their store and the accounts' client
    /// is made. A server out of reach still counts as available; its requests wait for it.
    /// </summary>
    public async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        try
        {
            await Task.WhenAll(_accounts, _machine).ConfigureAwait(false);
            return DependencyStatus.Available;
        }
        catch (Exception) when (_accounts.IsFaulted || _machine.IsFaulted || _accounts.IsCanceled || _machine.IsCanceled)
        {
            return DependencyStatus.UnavailableOther;
        }
    }

    /// <summary>A second authentication instance under <paramref name="appName"/>, for an app of its own on the same services.</summary>
    public ServiceAuth CreateApp(string appName, GameRuntime runtime) => new(appName, () => _accounts, runtime.MainThread, runtime.Time);
}
