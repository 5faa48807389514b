using System.Diagnostics;
using System.Text.Json.Nodes;
using Sugarplum.Game.Services.Client;

namespace Sugarplum.Load;

/// <summary>
/// One simulated player: signs up, listens to its record, then writes it again and again, each write after the
/// last one came back through its stream, timing the write's answer and the change's arrival.
/// </summary>
internal sealed class Player(ServicesClient client, int number)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Dictionary<int, long> _sentAt = [];
    private readonly SemaphoreSlim _arrived = new(0);
    private AuthTokens? _account;
    private int _lastSeen = -1;

    public List<double> WriteMilliseconds { get; } = [];

    public List<double> EventMilliseconds { get; } = [];

    public int Failures { get; private set; }

    /// <summary>What the first failed write was told, to say in the summary.</summary>
    public string? FirstFailure { get; private set; }

    public async Task SignUpAsync(string run)
    {
        _account = await client.SignUpAsync($"load-{run}-{number}@example.com", "load-test-password-" + number);
    }

    /// <summary>Opens the stream and waits for its first event, the record as it stands.</summary>
    public async Task<Task> ListenAsync(CancellationToken stop)
    {
        var opened = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var listening = Task.Run(async () =>
        {
            try
            {
                await foreach (var change in client.ListenAsync(_account!.Uid, _account.IdToken, stop))
                {
                    opened.TrySetResult();
                    if (change.Name is "put" && change.Data != "null" && JsonNode.Parse(change.Data)?["Coins"]?.GetValue<int>() is { } coins)
                        Seen(coins);
                    else if (change.Name is "patch")
                        continue;
                }
            }
            catch (OperationCanceledException)
            {
            }
            catch (Exception error)
            {
                opened.TrySetException(error);
            }
        }, CancellationToken.None);
        await opened.Task.WaitAsync(Patience, stop);
        return listening;
    }

    public async Task WriteUntilAsync(CancellationToken stop)
    {
        for (var coins = 0; !stop.IsCancellationRequested; coins++)
        {
            var record = "{\"Name\":\"player " + number + "\",\"Coins\":" + coins + "}";
            var started = Stopwatch.GetTimestamp();
            lock (_sentAt)
                _sentAt[coins] = started;
            try
            {
                await client.PutAsync(_account!.Uid, record, _account.IdToken, CancellationToken.None);
            }
            catch (ServicesError error)
            {
                Failures++;
                FirstFailure ??= error.Code + ": " + error.InnerException?.Message;
                continue;
            }
            WriteMilliseconds.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            // The next write waits for this one's event, so every change is timed on its own.
            while (Volatile.Read(ref _lastSeen) < coins)
            {
                if (!await _arrived.WaitAsync(Patience, CancellationToken.None))
                {
                    Failures++;
                    break;
                }
            }
        }
    }

    private void Seen(int coins)
    {
        long sent;
        lock (_sentAt)
        {
            if (!_sentAt.Remove(coins, out sent))
                return;
        }
        EventMilliseconds.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
        Volatile.Write(ref _lastSeen, coins);
        _arrived.Release();
    }
}
