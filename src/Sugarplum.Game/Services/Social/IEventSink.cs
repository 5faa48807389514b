namespace Sugarplum.Game.Services.Social;

/// <summary>The service's end of the event log and the feedback store: takes a batch of records, or says it could not.</summary>
public interface IEventSink
{
    /// <summary>True when the whole batch was kept by the service; false (or a failure) keeps it waiting on disk.</summary>
    Task<bool> SendAsync(IReadOnlyList<ServiceRecord> batch, CancellationToken cancel);
}
