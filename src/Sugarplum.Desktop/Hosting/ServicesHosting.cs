using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Services;
using Sugarplum.Game.Services.Client;
using Sugarplum.Game.Services.Social;
using Sugarplum.Services;
using Sugarplum.Services.Protocol;
using Sugarplum.Services.Storage;

namespace Sugarplum.Desktop.Hosting;

/// <summary>
/// The online services the game runs itself, on "services.db" beside the save: opened on a thread of their own
/// while the window opens, they keep this machine's own record and, when no server is configured, the accounts
/// too. With a server ("--server URL", else the "services_url" setting) the accounts and their records live there.
/// An API key for the server, when it asks for one, comes from SUGARPLUM_SERVICES_KEY; none is built in.
/// </summary>
internal sealed class ServicesHosting : IAsyncDisposable
{
    public const string ServerSetting = "services_url";
    public const string ApiKeyVariable = "SUGARPLUM_SERVICES_KEY";

    private readonly Task<ServicesCore> _local;
    private readonly List<HttpClient> _clients = [];

    private ServicesHosting(Task<ServicesCore> local) => _local = local;

    public static ServicesHosting Start(string dataDirectory, ILoggerFactory logging)
    {
        var settings = new ServicesSettings(StoreSettings.Sqlite(Path.Combine(dataDirectory, "services.db")))
        {
            UnguardedChildren = new HashSet<string>(StringComparer.Ordinal) { OnlineServices.MachineChild },
        };
        return new ServicesHosting(Task.Run(() => ServicesCore.OpenAsync(settings, logging, TimeProvider.System)));
    }

    public static Uri? ReadServerAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    /// <summary>Registers the game's services with the runtime: the accounts on <paramref name="server"/>, or the setting's server, or here.</summary>
    public void Register(GameRuntime runtime, Uri? server, IPreferences preferences)
    {
        server ??= ReadServerAddress(preferences.GetString(ServerSetting));
        var machine = _local.ContinueWith(opened => new ServicesClient(Client(new InProcessHandler(opened.Result.Protocol), new Uri("http://this-machine/"))),
            CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        var accounts = server is null
            ? machine
            : Task.FromResult(new ServicesClient(Client(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(10) }, server),
                Environment.GetEnvironmentVariable(ApiKeyVariable) is { Length: > 0 } key ? key : null));
        _local.ContinueWith(failed => runtime.Log.LogError(failed.Exception, "The game's own online services could not open; play goes on without them"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        runtime.Instances.Register(new OnlineServices(runtime, accounts, machine, server?.ToString() ?? "this machine"));
    }

    /// <summary>
    /// Where the game's event log and ratings go: the server of <paramref name="server"/> or the setting, else the
    /// services here. The records wait on disk until it takes them.
    /// </summary>
    public IEventSink EventSink(Uri? server, IPreferences preferences)
    {
        server ??= ReadServerAddress(preferences.GetString(ServerSetting));
        var http = server is null
            ? _local.ContinueWith(opened => Client(new InProcessHandler(opened.Result.Protocol), new Uri("http://this-machine/")),
                CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default)
            : Task.FromResult(Client(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(10) }, server));
        return new ServiceEventSink(http, ServiceEventSink.InstallationId(preferences));
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var client in _clients)
            client.Dispose();
        if (_local.IsCompletedSuccessfully)
            await _local.Result.DisposeAsync();
    }

    private HttpClient Client(HttpMessageHandler handler, Uri address)
    {
        // Event streams stay open for as long as they are listened to.
        var client = new HttpClient(handler) { BaseAddress = address, Timeout = Timeout.InfiniteTimeSpan };
        lock (_clients)
            _clients.Add(client);
        return client;
    }
}
