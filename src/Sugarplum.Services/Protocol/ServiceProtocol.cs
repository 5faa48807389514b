using Microsoft.Extensions.Logging;

namespace Sugarplum.Services.Protocol;

/// <summary>
/// Answers requests with the first endpoint that claims them; anything unclaimed is 404. A failure inside an
/// endpoint is logged by method and path only (a query can carry a token) and answered with 500.
/// </summary>
public sealed class ServiceProtocol
{
    private readonly List<IServiceEndpoint> _endpoints = [];
    private readonly ILogger _log;

    public ServiceProtocol(ILogger log) => _log = log;

    public void Add(IServiceEndpoint endpoint) => _endpoints.Add(endpoint);

    public async Task<ServiceReply> HandleAsync(ServiceRequest request, CancellationToken cancellation)
    {
        try
        {
            foreach (var endpoint in _endpoints)
            {
                if (endpoint.TryHandle(request, cancellation) is { } reply)
                    return await reply;
            }
            return ServiceReply.Json(404, """{"error":"Not found"}""");
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            throw;
        }
        catch (Exception error)
        {
            _log.LogError(error, "{Method} {Path} failed", request.Method, request.Path);
            return ServiceReply.Json(500, """{"error":"Internal error"}""");
        }
    }
}
