namespace Sugarplum.Services.Protocol;

/// <summary>
/// One part of the services' protocol. The protocol asks each part in turn; a part answers the requests that are
/// its own and returns null for the rest, so new parts join without changing the others.
/// </summary>
public interface IServiceEndpoint
{
    Task<ServiceReply>? TryHandle(ServiceRequest request, CancellationToken cancellation);
}
