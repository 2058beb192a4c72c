/*
 * Plays the desktop's notification service, so that a test sees what really crossed the bus.
 * StartAsync connects, registers the instance for its object path and then claims the service
 * name; from then on the connection calls HandleMethodAsync, which stores the call and replies to
 * it. A test awaits FirstReceived and then reads Received, a copy made under the lock that the
 * handler adds under.
 */
using Ferrok.Desktop.Notifications;
using Tmds.DBus.Protocol;

namespace Ferrok.Desktop.Tests.Notifications;

/// <summary>
/// A tiny org.freedesktop.Notifications service on a bus: it keeps each Notify call's application
/// name, title and body, and answers with a new id.
/// </summary>
internal sealed class NotificationServer : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection _connection;
    private readonly List<(string App, string Title, string Body)> _received = new();
    private uint _nextId = 1;

    private NotificationServer(DBusConnection connection) => _connection = connection;

    public static async Task<NotificationServer> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var server = new NotificationServer(connection);
        // The handler is in place before the name is claimed, so a client that finds the name
        // owned cannot call an object that is still missing.
        connection.AddMethodHandler(server);
        await connection.RequestNameAsync(DBusNotificationBus.Service);
        return server;
    }

    public string Path => DBusNotificationBus.ObjectPath;

    public bool HandlesChildPaths => false;

    /// <summary>Set at the first Notify call.</summary>
    public TaskCompletionSource FirstReceived { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public IReadOnlyList<(string App, string Title, string Body)> Received
    {
        get
        {
            lock (_received) return _received.ToArray();
        }
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != DBusNotificationBus.Service || request.MemberAsString != "Notify"
            || request.SignatureAsString != DBusNotificationBus.NotifySignature)
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }
        // Values must be read in the order of the signature: the id and the string between
        // application name and title are read just to get past them, and what follows the body is
        // left unread.
        var reader = request.GetBodyReader();
        var app = reader.ReadString();
        reader.ReadUInt32();
        reader.ReadString();
        var title = reader.ReadString();
        var body = reader.ReadString();
        lock (_received) _received.Add((app, title, body));
        using (var writer = context.CreateReplyWriter("u"))
        {
            writer.WriteUInt32(_nextId++);
            context.Reply(writer.CreateMessage());
        }
        // Set after the call is stored, so a waiter finds it in Received. Later calls come here
        // too, and TrySetResult lets them pass where SetResult would throw.
        FirstReceived.TrySetResult();
        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();
}
