using System.Net;
using System.Net.Http.Headers;

namespace Sugarplum.Services.Protocol;

/// <summary>
/// Lets an <see cref="HttpClient"/> talk to a services core in the same process, with no socket: each request is
/// handed to the protocol as the server would hand it, and an event stream is read as it is written. So the game
/// uses one client whether its services run on a server or inside it.
/// </summary>
public sealed class InProcessHandler(ServiceProtocol protocol) : HttpMessageHandler
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var uri = request.RequestUri ?? throw new ArgumentException("A request needs an address", nameof(request));
        var body = request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
        if (body.Length > ServiceRequest.LargestBody)
            return new HttpResponseMessage(HttpStatusCode.RequestEntityTooLarge) { RequestMessage = request };
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in request.Headers)
            headers[name] = string.Join(", ", values);
        if (request.Content is not null)
        {
            foreach (var (name, values) in request.Content.Headers)
                headers[name] = string.Join(", ", values);
        }
        var query = FormFields.Parse(uri.Query);
        var serviceRequest = new ServiceRequest(request.Method.Method, Uri.UnescapeDataString(uri.AbsolutePath), query, headers, body, "in-process");
        // The services run on the thread pool, as behind a socket: never on the caller's thread or its context.
        var reply = await Task.Run(() => protocol.HandleAsync(serviceRequest, cancellationToken), cancellationToken).ConfigureAwait(false);
        var response = new HttpResponseMessage((HttpStatusCode)reply.Status) { RequestMessage = request };
        if (reply.Stream is { } stream)
        {
            var queue = new ByteQueue();
            _ = Task.Run(async () =>
            {
                try
                {
                    await stream(queue.Writer, queue.ReaderClosed);
                }
                catch (OperationCanceledException)
                {
                    // The reader closed the stream.
                }
                finally
                {
                    queue.Complete();
                }
            }, CancellationToken.None);
            response.Content = new StreamContent(queue.Reader);
        }
        else
            response.Content = new ByteArrayContent(reply.Body);
        response.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(reply.ContentType);
        foreach (var (name, value) in reply.Headers)
        {
            if (!response.Headers.TryAddWithoutValidation(name, value))
                response.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return response;
    }
}
