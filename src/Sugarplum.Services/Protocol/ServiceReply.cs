using System.Text;

namespace Sugarplum.Services.Protocol;

/// <summary>
/// What the services answer: a status, headers, and either a body of bytes or a stream written until the client
/// goes away or the services stop.
/// </summary>
public sealed class ServiceReply
{
    private ServiceReply(int status, string contentType, byte[] body, Func<Stream, CancellationToken, Task>? stream)
    {
        Status = status;
        ContentType = contentType;
        Body = body;
        Stream = stream;
    }

    public int Status { get; }

    public string ContentType { get; }

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[] Body { get; }

    /// <summary>For an event stream: writes its events to the output until cancelled or done; null for a plain reply.</summary>
    public Func<Stream, CancellationToken, Task>? Stream { get; }

    public static ServiceReply Json(int status, string json) => new(status, "application/json; charset=utf-8", Encoding.UTF8.GetBytes(json), null);

    public static ServiceReply Empty(int status) => new(status, "application/json; charset=utf-8", [], null);

    public static ServiceReply EventStream(Func<Stream, CancellationToken, Task> write) => new(200, "text/event-stream", [], write);

    public ServiceReply WithHeader(string name, string value)
    {
        Headers[name] = value;
        return this;
    }
}
