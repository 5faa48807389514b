using System.Text;
using System.Text.Json.Nodes;
using System.Threading.Channels;
using Sugarplum.Services.Records;

namespace Sugarplum.Services.Protocol;

/// <summary>
/// One server-sent event stream on a path: first a "put" of the value there, then a "put" or "patch" for every
/// committed change that reaches it, a "keep-alive" every 30 seconds of quiet, "auth_revoked" when the token it
/// was opened with runs out, and "cancel" when the services stop. A listener that falls far behind is sent the
/// whole value afresh rather than being let to hold an ever longer queue.
/// </summary>
internal sealed class RecordStream(RecordDatabase records, RecordPath path, DateTimeOffset tokenExpires, TimeProvider time)
{
    public static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(30);
    private const int QueueLength = 256;

    private readonly Channel<RecordChange?> _changes = Channel.CreateBounded<RecordChange?>(new BoundedChannelOptions(QueueLength) { SingleReader = true });
    private readonly IReadOnlyList<string> _inside = path.InsideChild;
    private volatile bool _behind;
    private long _revision = -1;
    private JsonNode? _value;

    public async Task RunAsync(Stream output, CancellationToken closed, CancellationToken stopping)
    {
        using var both = CancellationTokenSource.CreateLinkedTokenSource(closed, stopping);
        var cancellation = both.Token;
        using var listening = records.Listen(path.Child!, change => Queue(change));
        Action resynchronise = () => Queue(null);
        records.Resynchronise += resynchronise;
        try
        {
            await SendWholeAsync(output, cancellation);
            while (true)
            {
                var untilExpiry = tokenExpires - time.GetUtcNow();
                if (untilExpiry <= TimeSpan.Zero)
                {
                    await SendAsync(output, "auth_revoked", "\"credential is no longer valid\"", CancellationToken.None);
                    return;
                }
                using var wait = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
                var waitFor = untilExpiry < KeepAlive ? untilExpiry : KeepAlive;
                var ready = _changes.Reader.WaitToReadAsync(wait.Token).AsTask();
                var timeout = Task.Delay(waitFor, time, wait.Token);
                await Task.WhenAny(ready, timeout);
                await wait.CancelAsync();
                cancellation.ThrowIfCancellationRequested();
                if (!ready.IsCompletedSuccessfully)
                {
                    if (time.GetUtcNow() < tokenExpires)
                        await SendAsync(output, "keep-alive", "null", cancellation);
                    continue;
                }
                await DrainAsync(output, cancellation);
            }
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested && !closed.IsCancellationRequested)
        {
            await SendAsync(output, "cancel", "\"the service is stopping\"", CancellationToken.None);
        }
        catch (OperationCanceledException) when (closed.IsCancellationRequested)
        {
            // The client went away.
        }
        finally
        {
            records.Resynchronise -= resynchronise;
        }
    }

    private void Queue(RecordChange? change)
    {
        if (!_changes.Writer.TryWrite(change))
            _behind = true;
    }

    private async Task DrainAsync(Stream output, CancellationToken cancellation)
    {
        while (_changes.Reader.TryRead(out var change))
        {
            if (change is null || _behind)
            {
                _behind = false;
                while (_changes.Reader.TryRead(out _))
                {
                }
                await SendWholeAsync(output, cancellation);
                return;
            }
            if (change.Revision <= _revision)
                continue;
            _revision = change.Revision;
            await SendChangeAsync(output, change, cancellation);
        }
    }

    private async Task SendWholeAsync(Stream output, CancellationToken cancellation)
    {
        var (child, revision) = await records.ReadChildAsync(path.Child!, cancellation);
        _revision = revision;
        _value = JsonTree.Get(child, _inside)?.DeepClone();
        await SendAsync(output, "put", Event("/", _value), cancellation);
    }

    private async Task SendChangeAsync(Stream output, RecordChange change, CancellationToken cancellation)
    {
        var now = JsonTree.Get(change.Value, _inside)?.DeepClone();
        var written = RecordPath.Parse(RecordPath.Format(change.Path))!;
        var listened = RecordPath.Parse(RecordPath.Format(_inside))!;
        if (written.IsAtOrBelow(listened))
        {
            // The change lies inside what is listened to: it is passed on as it was made, from here.
            _value = now;
            await SendAsync(output, change.Kind, Event(RecordPath.Format(written.RelativeTo(listened)), change.Data), cancellation);
        }
        else if (listened.IsAtOrBelow(written) || change.Kind == RecordChange.Patch)
        {
            // A change above what is listened to may or may not have touched it: the new value is sent when it differs.
            if (JsonNode.DeepEquals(now, _value))
                return;
            _value = now;
            await SendAsync(output, RecordChange.Put, Event("/", now), cancellation);
        }
    }

    private static string Event(string at, JsonNode? data) =>
        "{\"path\":" + JsonValue.Create(at).ToJsonString() + ",\"data\":" + JsonTree.Serialise(data) + "}";

    private static async Task SendAsync(Stream output, string name, string data, CancellationToken cancellation)
    {
        var text = "event: " + name + "\ndata: " + data + "\n\n";
        await output.WriteAsync(Encoding.UTF8.GetBytes(text), cancellation);
        await output.FlushAsync(cancellation);
    }
}
