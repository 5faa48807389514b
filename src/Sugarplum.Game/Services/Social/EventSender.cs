using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Services.Social;

/// <summary>
/// Sends the waiting records to the service in batches: every little while, or at once when a batch is full. A
/// batch the service did not take stays on disk for the next try.
/// </summary>
public sealed class EventSender : Component
{
    public const int BatchSize = 50;

    /// <summary>Seconds between tries while records wait.</summary>
    public float interval = 15f;

    public EventOutbox outbox = null!;

    /// <summary>The service's end; with none, records wait on disk.</summary>
    public IEventSink? sink;

    private float _sinceTry;
    private Task<bool>? _sending;
    private IReadOnlyList<ServiceRecord> _batch = [];
    private CancellationTokenSource? _cancel;

    protected override void Awake() => Entity.SurviveScreenChanges();

    protected override void Update()
    {
        if (sink is null)
            return;
        if (_sending is { IsCompleted: true } sent)
            Finish(sent);
        if (_sending is not null)
            return;
        _sinceTry += Runtime.Clock.RealDeltaTime;
        if (outbox.Count == 0 || (_sinceTry < interval && outbox.Count < BatchSize))
            return;
        _sinceTry = 0;
        _batch = outbox.Peek(BatchSize);
        _cancel = new CancellationTokenSource();
        _sending = sink.SendAsync(_batch, _cancel.Token);
    }

    private void Finish(Task<bool> sent)
    {
        _sending = null;
        _cancel?.Dispose();
        _cancel = null;
        if (sent.IsCompletedSuccessfully && sent.Result)
        {
            outbox.RemoveSent(_batch);
            return;
        }
        Log.LogDebug("The service did not take {Count} records ({Reason}); they wait for the next try", _batch.Count,
            sent.Exception?.GetBaseException().Message ?? "refused");
    }

    protected override void OnDestroy() => _cancel?.Cancel();
}
