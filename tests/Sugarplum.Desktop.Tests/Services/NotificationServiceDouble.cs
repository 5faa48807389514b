/*
 * Answers Notify calls on a given bus and passes the contents of the first one to whoever awaits
 * First. StartAsync connects, registers the handler and takes the well-known name; after that the
 * connection calls HandleMethodAsync for requests to Path. Later notifications are answered with
 * fresh ids, but their contents are not kept.
 */
using Tmds.DBus.Protocol;

namespace Sugarplum.Desktop.Tests.Services;

/// <summary>
/// A small stand-in for the desktop's notification service: it owns its name on the bus and keeps every
/// notification it is asked to show.
/// </summary>
internal sealed class NotificationServiceDouble : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection _connection;
    /// <summary>
    /// Continuations run asynchronously so that a test awaiting First does not resume inside
    /// HandleMethodAsync, on the connection's own call.
    /// </summary>
    private readonly TaskCompletionSource<ReceivedNotification> _first = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private uint _lastId;

    private NotificationServiceDouble(DBusConnection connection) => _connection = connection;

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    /// <summary>The first notification shown.</summary>
    public Task<ReceivedNotification> First => _first.Task;

    public static async Task<NotificationServiceDouble> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var service = new NotificationServiceDouble(connection);
        // The handler goes in before the name is requested, so a caller that can find the name
        // also finds something to answer it.
        connection.AddMethodHandler(service);
        await connection.RequestNameAsync("org.freedesktop.Notifications");
        return service;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != "org.freedesktop.Notifications" || request.MemberAsString != "Notify")
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }
        // The body can only be read in the order it was sent, so the replaced id, the icon and the
        // actions are read and dropped to reach the fields after them.
        var reader = request.GetBodyReader();
        var appName = reader.ReadString();
        reader.ReadUInt32();
        reader.ReadString();
        var summary = reader.ReadString();
        var body = reader.ReadString();
        reader.ReadArrayOfString();
        var hints = reader.ReadDictionaryOfStringToVariantValue();
        // A notification without the hint gets an empty category rather than failing here.
        var category = hints.TryGetValue("category", out var value) ? value.GetString() : "";
        using (var writer = context.CreateReplyWriter("u"))
        {
            // Incremented before use, so the first id is 1; zero is not a valid notification id.
            writer.WriteUInt32(++_lastId);
            context.Reply(writer.CreateMessage());
        }
        _first.TrySetResult(new ReceivedNotification(appName, summary, body, category));
        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();
}
