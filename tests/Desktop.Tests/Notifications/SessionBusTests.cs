/*
 * Runs DesktopNotifications over a DBusNotificationBus against a real dbus-daemon. xUnit builds
 * the class anew for each test and disposes it afterwards, so no test shares a bus or a reminders
 * file with another. One test follows a due reminder through Schedule, Poll and Flush to the
 * server's list; the other gives an address without a listener and reads the log.
 */
using Ferrok.Desktop.Notifications;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Tests.Notifications;

/// <summary>The facility on a real session bus of the test's own, with a notification service registered on it.</summary>
[Collection(LogCollection.Name)]
public sealed class SessionBusTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 6, 2, 12, 0, 0);
    private readonly PrivateSessionBus _bus = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("ferrok-reminders-").FullName;

    public void Dispose()
    {
        _bus.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// No tool is present in this FakeTools and its probe answer is "offline", which does not count
    /// as a running session, so the bus is what is left to show a reminder.
    /// </summary>
    private DesktopNotifications Facility(string address) =>
        new(Path.Combine(_folder, "reminders.json"), new DBusNotificationBus(address), new FakeTools("offline"), background: true);

    [Fact]
    public async Task A_due_reminder_arrives_at_the_notification_service_with_its_title_and_body()
    {
        using var server = await NotificationServer.StartAsync(_bus.Address);
        var device = Facility(_bus.Address);
        device.Schedule(new[]
        {
            new DailyGiftReminder(Noon, "Ferroks Solitaire", "Your daily gift is waiting"),
            new DailyGiftReminder(Noon.AddHours(8), "Ferroks Solitaire", "Your gift runs out tonight"),
        });

        device.Poll(Noon);
        Assert.True(device.Flush(TimeSpan.FromSeconds(10)));
        await server.FirstReceived.Task.WaitAsync(TimeSpan.FromSeconds(10));

        // Two reminders were scheduled, but the poll was for noon and the second is due at 20:00,
        // so one call alone may have arrived.
        var shown = Assert.Single(server.Received);
        Assert.Equal((NotificationCommands.AppName, "Ferroks Solitaire", "Your daily gift is waiting"), shown);
    }

    [Fact]
    public void A_bus_address_where_nothing_listens_is_logged_once_and_shows_nothing()
    {
        var log = new LogLines();
        using (log)
        {
            var device = Facility(_bus.Nowhere);
            device.Schedule(new[] { new DailyGiftReminder(Noon, "Ferroks Solitaire", "gift") });
            // Polling, cancelling and leaving timers all follow on the same dead address, and the
            // assertion below still allows a single "off" line.
            device.Poll(Noon);
            device.CancelAll();
            device.LeaveTimers();
        }
        var lines = log.Lines;
        var line = Assert.Single(lines, l => l.Contains("reminders are off", StringComparison.Ordinal));
        Assert.Contains("does not answer", line, StringComparison.Ordinal);
        Assert.DoesNotContain(lines, l => l.Contains("failed", StringComparison.Ordinal));
    }
}
