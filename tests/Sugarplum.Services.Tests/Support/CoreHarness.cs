using Microsoft.Extensions.Time.Testing;
using Sugarplum.Services.Accounts;
using Sugarplum.Services.Promotions;
using Sugarplum.Services.Protocol;
using Sugarplum.Services.Storage;

namespace Sugarplum.Services.Tests.Support;

/// <summary>
/// A services core on a fresh SQLite file in a scratch folder, with a clock the test moves, reached through the
/// same in-process client the game uses. Password hashing is cheap here; its strength is tested on its own.
/// </summary>
public sealed class CoreHarness : IAsyncDisposable
{
    private CoreHarness(ServicesCore core, FakeTimeProvider time, CapturingLogger log, string folder)
    {
        Core = core;
        Time = time;
        Log = log;
        Folder = folder;
        Client = new RestClient(new HttpClient(new InProcessHandler(core.Protocol)) { BaseAddress = new Uri("http://services.local/") });
    }

    public ServicesCore Core { get; }

    public FakeTimeProvider Time { get; }

    public CapturingLogger Log { get; }

    public string Folder { get; }

    public RestClient Client { get; }

    public string DatabaseFile => Path.Combine(Folder, "services.db");

    public static async Task<CoreHarness> OpenAsync(string? apiKey = null, int signInsPerMinute = 1000, PromotionSettings? promotions = null)
    {
        var folder = Directory.CreateTempSubdirectory("sugarplum-core-").FullName;
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 12, 24, 18, 0, 0, TimeSpan.Zero));
        var log = new CapturingLogger();
        var settings = new ServicesSettings(StoreSettings.Sqlite(Path.Combine(folder, "services.db")))
        {
            ApiKey = apiKey,
            Accounts = new AccountSettings { PasswordIterations = 1000, SignInsPerAddressPerMinute = signInsPerMinute, SignInsPerAccountPerMinute = signInsPerMinute },
            Promotions = promotions ?? new PromotionSettings(),
        };
        return new CoreHarness(await ServicesCore.OpenAsync(settings, log, time), time, log, folder);
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await Core.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }
}
