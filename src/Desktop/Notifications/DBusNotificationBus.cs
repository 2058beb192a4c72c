using Ferrok.Solitaire;
using Tmds.DBus.Protocol;

namespace Ferrok.Desktop.Notifications;

/// <summary>
/// The freedesktop notification service (org.freedesktop.Notifications, method Notify) on the
/// session bus. Every call is asynchronous; the worker awaits it, never a frame.
/// </summary>
public sealed class DBusNotificationBus : ISessionBus, IDisposable
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string NotifySignature = "susssasa{sv}i";
    public const string AddressVariable = "DBUS_SESSION_BUS_ADDRESS";

    /// <summary>The urgency hint of a plain reminder: normal (0 low, 1 normal, 2 critical).</summary>
    public const byte NormalUrgency = 1;

    /// <summary>How long the service may show a reminder: its own choice.</summary>
    public const int ServerDefaultTimeout = -1;

    private DBusConnection? _connection;

    public DBusNotificationBus(string address) => Address = address;

    /// <summary>The session bus this user's session names; none when the session has none.</summary>
    public static DBusNotificationBus? FromEnvironment() =>
        Environment.GetEnvironmentVariable(AddressVariable) is { Length: > 0 } address ? new DBusNotificationBus(address) : null;

    public string Address { get; }

    public async Task<(bool Connected, string? Reason)> ConnectAsync()
    {
        try
        {
            var connection = new DBusConnection(new DBusConnectionOptions(Address) { AutoConnect = false });
            await connection.ConnectAsync().AsTask().WaitAsync(ToolRunner.Timeout).ConfigureAwait(false);
            _connection = connection;
            return (true, null);
        }
        catch (Exception e) when (e is DBusExceptionBase or TimeoutException or IOException or System.Net.Sockets.SocketException or ArgumentException)
        {
            return (false, e.Message);
        }
    }

    public async Task NotifyAsync(DailyGiftReminder reminder)
    {
        if (_connection is not { } connection) return;
        await connection.CallMethodAsync(NotifyMessage(connection, reminder), static (m, _) => m.GetBodyReader().ReadUInt32(), null)
            .WaitAsync(ToolRunner.Timeout).ConfigureAwait(false);
    }

    private static MessageBuffer NotifyMessage(DBusConnection connection, DailyGiftReminder reminder)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", NotifySignature, MessageFlags.None);
        writer.WriteString(NotificationCommands.AppName);
        writer.WriteUInt32(0);
        writer.WriteString(string.Empty);
        writer.WriteString(reminder.Title);
        writer.WriteString(reminder.Body);
        writer.WriteArray(Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("urgency");
        writer.WriteVariantByte(NormalUrgency);
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(ServerDefaultTimeout);
        return writer.CreateMessage();
    }

    public void Dispose() => _connection?.Dispose();
}
