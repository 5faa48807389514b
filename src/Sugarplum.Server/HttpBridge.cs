/*
 * Turns an HTTP request into a ServiceRequest, hands it to the ServiceProtocol and writes the
 * reply to the response. The body is read whole into memory first, and one over LargestBody is
 * answered with 413 before the protocol sees it. Status and headers are set before any of the
 * reply's body goes out, either through the reply's stream delegate or as one block of bytes.
 */
using Microsoft.AspNetCore.Http.Features;
using Sugarplum.Services.Protocol;

namespace Sugarplum.Server;

/// <summary>Carries an HTTP request into the services' protocol and its reply back out, event streams included.</summary>
internal static class HttpBridge
{
    public static async Task HandleAsync(HttpContext context, ServiceProtocol protocol)
    {
        var request = context.Request;
        // A request that declares no length compares false here, so its size is judged only by the
        // running count in ReadBodyAsync.
        if (request.ContentLength > ServiceRequest.LargestBody)
        {
            context.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            return;
        }
        var body = await ReadBodyAsync(request, context.RequestAborted);
        if (body is null)
        {
            context.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            return;
        }
        var query = new Dictionary<string, string>(StringComparer.Ordinal);
        // A name given several times becomes one entry joined by commas: a=1&a=2 arrives as "1,2".
        foreach (var (name, values) in request.Query)
            query[name] = values.ToString();
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in request.Headers)
            headers[name] = values.ToString();
        var address = context.Connection.RemoteIpAddress?.ToString() ?? "unknown";
        var reply = await protocol.HandleAsync(new ServiceRequest(request.Method, request.Path.Value ?? "/", query, headers, body, address), context.RequestAborted);
        var response = context.Response;
        response.StatusCode = reply.Status;
        response.ContentType = reply.ContentType;
        foreach (var (name, value) in reply.Headers)
            response.Headers[name] = value;
        if (reply.Stream is { } stream)
        {
            response.Headers.CacheControl = "no-cache";
            // Buffering goes off before the response starts, so each event can leave as it is
            // written instead of waiting for the stream to end.
            context.Features.Get<IHttpResponseBodyFeature>()?.DisableBuffering();
            await response.StartAsync(context.RequestAborted);
            await stream(response.Body, context.RequestAborted);
            return;
        }
        // A reply with no content (204) may carry neither a body nor a length.
        if (reply.Body.Length == 0)
            return;
        response.ContentLength = reply.Body.Length;
        await response.Body.WriteAsync(reply.Body, context.RequestAborted);
    }

    private static async Task<byte[]?> ReadBodyAsync(HttpRequest request, CancellationToken cancellation)
    {
        using var kept = new MemoryStream();
        var buffer = new byte[8192];
        int read;
        while ((read = await request.Body.ReadAsync(buffer, cancellation)) > 0)
        {
            // Checked before the chunk is kept: a total of exactly LargestBody passes, one byte
            // more returns null, and an empty body gives an empty array.
            if (kept.Length + read > ServiceRequest.LargestBody)
                return null;
            kept.Write(buffer, 0, read);
        }
        return kept.ToArray();
    }
}
