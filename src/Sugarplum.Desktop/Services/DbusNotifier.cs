/*
 * Sends each notification as a D-Bus method call and falls back to the logging notifier when that
 * fails. Show starts ShowAsync without awaiting it; ShowAsync takes the connection from
 * ConnectAsync, has Notify build the message and awaits the reply. Once ConnectAsync has connected
 * or marked the bus unreachable, later calls get that same outcome with no new attempt. Sends can
 * overlap, so a semaphore guards the connection and the unreachable mark while they are settled.
 */
using Microsoft.Extensions.Logging;
using Sugarplum.Game.Services.Notifications;
using Tmds.DBus.Protocol;

namespace Sugarplum.Desktop.Services;

/// <summary>
/// Shows notifications through the desktop's notification service on the session bus. The bus is reached at the
/// first notification; a desktop with no session bus, or none that shows notifications, gets them in the log, and
/// the game plays on.
/// </summary>
internal sealed class DbusNotifier(string? busAddress, ILogger log) : IDesktopNotifier, IDisposable
{
    public const string ServiceName = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    private const string AppName = "Sugarplum";

    /// <summary>Let the desktop decide how long a notification stays.</summary>
    private const int DesktopDecidesExpiry = -1;

    private readonly SemaphoreSlim _connecting = new(1, 1);
    private readonly LoggedNotifier _fallback = new(log);
    private DBusConnection? _connection;
    private bool _unreachable;

    public void Show(DesktopNotification notification) => _ = ShowAsync(notification);

    public async Task ShowAsync(DesktopNotification notification)
    {
        try
        {
            if (await ConnectAsync() is not { } connection)
            {
                _fallback.Show(notification);
                return;
            }
            // Awaiting the reply lets an error from the service reach the catch below, so the
            // notification still gets to the log.
            await connection.CallMethodAsync(Notify(connection, notification));
        }
        catch (Exception failure) when (failure is DBusErrorReplyException or DBusConnectionException or DBusMessageException or ObjectDisposedException)
        {
            log.LogWarning("The desktop did not show the notification '{Title}': {Reason}", notification.Title, failure.Message);
            _fallback.Show(notification);
        }
    }

    private static MessageBuffer Notify(DBusConnection connection, DesktopNotification notification)
    {
        using var writer = connection.GetMessageWriter();
        // The signature fixes the order and types of the writes below: string, uint32, three
        // strings, a string array, a dictionary of string to variant, then an int32. Change both
        // together.
        writer.WriteMethodCallHeader(ServiceName, ObjectPath, ServiceName, "Notify", "susssasa{sv}i");
        writer.WriteString(AppName);
        // The id of a notification to replace; 0 makes this a new one.
        writer.WriteUInt32(0);
        writer.WriteString(notification.Icon);
        writer.WriteString(notification.Title);
        writer.WriteString(notification.Body);
        writer.WriteArray(Array.Empty<string>());
        // Urgency has to go out as a byte, hence the cast: 2 is critical, 1 is normal.
        writer.WriteDictionary(new Dictionary<string, VariantValue>
        {
            // The channel stands as the notification's own category, in the form the desktop keeps for vendors.
            ["category"] = "x-sugarplum." + notification.Channel.Id,
            ["urgency"] = (byte)(notification.Channel.HighPriority ? 2 : 1),
            ["desktop-entry"] = "sugarplum",
        });
        writer.WriteInt32(DesktopDecidesExpiry);
        return writer.CreateMessage();
    }

    private async Task<DBusConnection?> ConnectAsync()
    {
        // Waits outside the try, so a wait that throws does not release a slot it never took.
        await _connecting.WaitAsync();
        try
        {
            // Null here means an earlier attempt failed.
            if (_connection is not null || _unreachable)
                return _connection;
            if (string.IsNullOrEmpty(busAddress))
            {
                _unreachable = true;
                log.LogInformation("There is no session bus: notifications go to the log");
                return null;
            }
            var connection = new DBusConnection(busAddress);
            try
            {
                await connection.ConnectAsync();
            }
            catch (Exception failure) when (failure is DBusConnectFailedException or DBusConnectionException or IOException or System.Net.Sockets.SocketException)
            {
                // Not yet stored in the field, so Dispose would never reach this connection.
                connection.Dispose();
                _unreachable = true;
                log.LogWarning("The session bus cannot be reached ({Reason}): notifications go to the log", failure.Message);
                return null;
            }
            _connection = connection;
            return connection;
        }
        finally
        {
            _connecting.Release();
        }
    }

    public void Dispose()
    {
        _connection?.Dispose();
        _connecting.Dispose();
    }
}
