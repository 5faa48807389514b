using Microsoft.Extensions.Logging;
using Sugarplum.Services.Accounts;
using Sugarplum.Services.Promotions;
using Sugarplum.Services.Protocol;
using Sugarplum.Services.Records;
using Sugarplum.Services.Storage;

namespace Sugarplum.Services;

/// <summary>
/// The online services in one piece: the store, the accounts, the record database and the protocol that answers
/// for them. The server puts it behind HTTP; the game runs it in its own process when no server is configured.
/// Further parts join with <see cref="ServiceProtocol.Add"/> and their own tables on <see cref="Store"/>.
/// </summary>
public sealed class ServicesCore : IAsyncDisposable
{
    private readonly CancellationTokenSource _stopping;

    private ServicesCore(ServiceStore store, AccountService accounts, RecordDatabase records, PromotionService promotions, ServiceProtocol protocol,
        CancellationTokenSource stopping)
    {
        Promotions = promotions;
        Store = store;
        Accounts = accounts;
        Records = records;
        Protocol = protocol;
        _stopping = stopping;
    }

    public ServiceStore Store { get; }

    public AccountService Accounts { get; }

    public RecordDatabase Records { get; }

    /// <summary>The house promotions, the offerwall's claims, the event log and the feedback store.</summary>
    public PromotionService Promotions { get; }

    public ServiceProtocol Protocol { get; }

    /// <summary>Cancelled when the core stops; long requests (event streams) end with it.</summary>
    public CancellationToken Stopping => _stopping.Token;

    public static async Task<ServicesCore> OpenAsync(ServicesSettings settings, ILoggerFactory logging, TimeProvider time, CancellationToken cancellation = default)
    {
        var store = await ServiceStore.OpenAsync(settings.Store, logging, cancellation);
        try
        {
            var accounts = await AccountService.OpenAsync(store, settings.Accounts, time, logging.CreateLogger<AccountService>(), cancellation);
            var records = await RecordDatabase.OpenAsync(store, cancellation);
            var promotions = await PromotionService.OpenAsync(store, settings.Promotions, time, Environment.TickCount, cancellation);
            var stopping = new CancellationTokenSource();
            var protocol = new ServiceProtocol(logging.CreateLogger<ServiceProtocol>());
            protocol.Add(new AccountEndpoints(accounts, settings.Accounts.ProjectId, settings.ApiKey));
            protocol.Add(new DatabaseEndpoints(records, accounts.Tokens, settings.UnguardedChildren, time, stopping.Token));
            protocol.Add(new PromotionEndpoints(promotions, time));
            return new ServicesCore(store, accounts, records, promotions, protocol, stopping);
        }
        catch
        {
            await store.DisposeAsync();
            throw;
        }
    }

    /// <summary>Ends the open event streams, each sent "cancel"; the core answers other requests still.</summary>
    public void StopStreams() => _stopping.Cancel();

    /// <summary>Ends the open streams, then closes the store.</summary>
    public async ValueTask DisposeAsync()
    {
        await _stopping.CancelAsync();
        await Store.DisposeAsync();
        _stopping.Dispose();
    }
}
