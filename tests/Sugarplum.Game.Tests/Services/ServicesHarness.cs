using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Services;
using Sugarplum.Game.Services.Client;
using Sugarplum.Headless;
using Sugarplum.Services;
using Sugarplum.Services.Accounts;
using Sugarplum.Services.Protocol;
using Sugarplum.Services.Records;
using Sugarplum.Services.Storage;

namespace Sugarplum.Game.Tests.Services;

/// <summary>
/// A headless game with its online services: the game's own services on a scratch SQLite file and, for a shared
/// server, a second services core standing in for the server, both reached with no socket. The services' entity
/// is made as the game makes it. <see cref="Until"/> runs frames until a condition holds, failing after a generous
/// bounded wait; the services answer on threads of their own.
/// </summary>
public sealed class ServicesHarness : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _folder;
    private readonly List<HttpClient> _clients = [];

    private ServicesHarness(HeadlessGame game, ServicesCore machine, ServicesCore server, string folder)
    {
        Game = game;
        Machine = machine;
        Server = server;
        _folder = folder;
    }

    public HeadlessGame Game { get; }

    public GameRuntime Runtime => Game.Runtime;

    /// <summary>The services inside the game.</summary>
    public ServicesCore Machine { get; }

    /// <summary>The services the accounts live on: a server's, or <see cref="Machine"/> itself.</summary>
    public ServicesCore Server { get; }

    public bool Shared => Server != Machine;

    public Entity Entity => Runtime.Find(ServicesLayout.EntityName)!;

    public AccountAuth Auth => Entity.Get<AccountAuth>()!;

    public PlayerSaveManager Saves => Entity.Get<PlayerSaveManager>()!;

    public PlayerBehaviour Player => Entity.Get<PlayerBehaviour>()!;

    public IEnumerable<string> Lines => Game.Logs.Entries.Select(entry => entry.Message);

    /// <summary>Cuts the game off from the server while set, as a network down would.</summary>
    public bool ServerDown
    {
        get => _cut.Down;
        set => _cut.Down = value;
    }

    /// <summary>While set, the server answers every request with 500, as one whose database is away would.</summary>
    public bool ServerFailing
    {
        get => _cut.Failing;
        set => _cut.Failing = value;
    }

    private readonly CuttableHandler _cut = new();

    public static async Task<ServicesHarness> OpenAsync(bool shared = false, bool build = true)
    {
        var folder = Directory.CreateTempSubdirectory("sugarplum-game-services-").FullName;
        var game = HeadlessGame.Create();
        var machine = await Core(Path.Combine(folder, "machine.db"), unguarded: true);
        var server = shared ? await Core(Path.Combine(folder, "server.db"), unguarded: false) : machine;
        var harness = new ServicesHarness(game, machine, server, folder);
        var machineClient = new ServicesClient(harness.Client(machine));
        var accountsClient = shared ? new ServicesClient(harness.Client(server, harness._cut)) : machineClient;
        game.Runtime.Instances.Register(new OnlineServices(game.Runtime, Task.FromResult(accountsClient), Task.FromResult(machineClient), shared ? "the test server" : "this machine"));
        if (build)
            ServicesLayout.Build(game.Runtime);
        return harness;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails the test after a generous wait.</summary>
    public void Until(Func<bool> done, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed > Patience)
                Assert.Fail($"Still waiting for {what} after {Patience.TotalSeconds} s");
            Game.Frames(1);
            Thread.Sleep(1);
        }
    }

    /// <summary>Fills the sign-in fields and creates the account (or, with <paramref name="create"/> false, signs in), as the form's buttons do.</summary>
    public void SignInThroughForm(string email, string displayName = "", bool create = true) => OnGameThread(() =>
    {
        Auth.email = email;
        Auth.password = "candy-cane-42";
        Auth.displayName = displayName;
        if (create)
            Auth.SignIn();
        else
            _ = Auth.SigninWithEmailAsync();
    });

    /// <summary>Runs <paramref name="work"/> on the game's thread, as a press in a frame would.</summary>
    public void OnGameThread(Action work) => Runtime.MainThread.Run(work);

    /// <summary>The revision of a child on a core: it grows with every write, so an unchanged one shows nothing was written.</summary>
    public static async Task<long> RevisionAsync(ServicesCore core, string child) => (await core.Records.ReadChildAsync(child)).Revision;

    public static async Task<string?> StoredAsync(ServicesCore core, string child) =>
        (await core.Records.ReadChildAsync(child)).Value?.ToJsonString();

    public async Task<string> SignUpOnServerAsync(string email, string password = "candy-cane-42")
    {
        var signed = await Server.Accounts.SignUpAsync(email, password, null, "test");
        return signed.Account.Uid;
    }

    public async ValueTask DisposeAsync()
    {
        Game.Dispose();
        foreach (var client in _clients)
            client.Dispose();
        await Machine.DisposeAsync();
        if (Shared)
            await Server.DisposeAsync();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A request still on its way out as the services closed may hold a file a moment longer; the folder is scratch.
        }
    }

    /// <summary>Writes <paramref name="json"/> at a child as another client would, straight into a core.</summary>
    public static Task WriteAsOtherClientAsync(ServicesCore core, string child, string json) =>
        core.Records.PutAsync(RecordPath.Parse(child)!, JsonTree.Parse(json));

    private HttpClient Client(ServicesCore core, CuttableHandler? cut = null)
    {
        HttpMessageHandler handler = new InProcessHandler(core.Protocol);
        if (cut is not null)
        {
            cut.InnerHandler = handler;
            handler = cut;
        }
        var client = new HttpClient(handler) { BaseAddress = new Uri("http://services.test/"), Timeout = Timeout.InfiniteTimeSpan };
        _clients.Add(client);
        return client;
    }

    private sealed class CuttableHandler : DelegatingHandler
    {
        public volatile bool Down;
        public volatile bool Failing;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (Down)
                throw new HttpRequestException("Connection refused");
            return Failing
                ? Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.InternalServerError) { Content = new StringContent("{\"error\":\"Internal error\"}") })
                : base.SendAsync(request, cancellationToken);
        }
    }

    private static Task<ServicesCore> Core(string file, bool unguarded) =>
        ServicesCore.OpenAsync(new ServicesSettings(StoreSettings.Sqlite(file))
        {
            Accounts = new AccountSettings { PasswordIterations = 1000, SignInsPerAddressPerMinute = 1000, SignInsPerAccountPerMinute = 1000 },
            UnguardedChildren = unguarded ? new HashSet<string>(StringComparer.Ordinal) { OnlineServices.MachineChild } : new HashSet<string>(),
        }, NullLoggerFactory.Instance, TimeProvider.System);
}
