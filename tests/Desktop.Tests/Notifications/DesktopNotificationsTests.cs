/*
 * Drives DesktopNotifications through a game's life with a fake session bus and fake command-line
 * tools: schedule, poll while playing, leave timers on closing, and cancel them at the next start.
 * Time is passed in as a value, so no test waits for a reminder to fall due. The plan file in the
 * temporary folder is what one instance hands to the next. The class joins the log collection, so
 * xUnit does not run it alongside other classes there, whose lines could mix with the ones counted
 * here.
 */
using Ferrok.Desktop.Notifications;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Tests.Notifications;

/// <summary>The desktop facility with made-up tools: what it runs while the game runs and when it closes.</summary>
[Collection(LogCollection.Name)]
public sealed class DesktopNotificationsTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 6, 2, 12, 0, 0);
    private readonly string _folder = Directory.CreateTempSubdirectory("ferrok-reminders-").FullName;

    private string PlanPath => Path.Combine(_folder, "reminders.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static DailyGiftReminder At(DateTime time, string body = "gift") => new(time, "Ferroks Solitaire", body);

    private DesktopNotifications Planned(FakeTools tools) => Planned(tools, new FakeSessionBus());

    /// <summary>
    /// Schedules the later reminder before the first, so the results cannot rest on the order
    /// given. A null bus stands for a session without a bus address.
    /// </summary>
    private DesktopNotifications Planned(FakeTools tools, ISessionBus? bus)
    {
        var device = new DesktopNotifications(PlanPath, bus, tools);
        device.Schedule(new[] { At(Noon.AddHours(8), "later"), At(Noon, "first") });
        return device;
    }

    [Fact]
    public void A_due_reminder_is_shown_once_on_the_bus_and_a_later_one_waits()
    {
        var tools = new FakeTools("running");
        var bus = new FakeSessionBus();
        var device = Planned(tools, bus);

        // One minute early shows nothing, the exact time shows the reminder, and a minute later it
        // must not appear again.
        device.Poll(Noon.AddMinutes(-1));
        Assert.Empty(bus.Shown);
        device.Poll(Noon);
        device.Poll(Noon.AddMinutes(1));

        Assert.Equal("first", Assert.Single(bus.Shown).Body);
        Assert.Equal("later", Assert.Single(device.Pending).Body);
        // The shown reminder has left the file as well, so a restart would not show it twice.
        Assert.Equal(new[] { "later" }, NotificationPlanFile.Read(PlanPath).Select(r => r.Body));
    }

    [Fact]
    public void Closing_leaves_a_timer_for_each_reminder_still_to_come_and_the_next_start_stops_them()
    {
        var tools = new FakeTools("running", "notify-send", "systemd-run", "systemctl");
        var device = Planned(tools);
        device.Poll(Noon);
        // Forgets the commands run so far, so that only those of the closing are examined.
        tools.Runs.Clear();

        device.LeaveTimers();
        var timer = Assert.Single(tools.Runs, r => r.Program == "systemd-run");
        // Noon plus eight hours, written as the calendar time systemd expects.
        Assert.Contains("--on-calendar=2026-06-02 20:00:00", timer.Arguments);
        Assert.Equal("later", timer.Arguments[^1]);

        tools.Runs.Clear();
        // A new instance on the same plan path plays the next start. It never saw the timer being
        // made, so it has to find it by a predictable unit name.
        var next = new DesktopNotifications(PlanPath, new FakeSessionBus(), tools);
        next.CancelAll();
        Assert.Contains(tools.Runs, r => r.Program == "systemctl" && r.Arguments.Contains("stop") && r.Arguments.Contains("ferrok-reminder-0.timer"));
    }

    /// <summary>
    /// Each row gives the session probe's answer, null when it cannot run, and the tools that are
    /// installed.
    /// </summary>
    public static TheoryData<string?, string[]> MissingTools => new()
    {
        { "running", Array.Empty<string>() },
        { "running", new[] { "systemd-run", "systemctl" } },     // nothing to show a reminder with
        { "offline", new[] { "notify-send", "systemd-run", "systemctl" } }, // no user session manager
        { null, new[] { "notify-send", "systemctl" } },         // the probe could not run
    };

    [Theory]
    [MemberData(nameof(MissingTools))]
    public void Without_the_tools_closing_leaves_nothing_and_says_so_once(string? probe, string[] present)
    {
        var tools = new FakeTools(probe, present);
        var device = Planned(tools);
        var log = new LogLines();
        using (log)
        {
            // Called twice because the message must appear only once however often closing is
            // attempted.
            device.LeaveTimers();
            device.LeaveTimers();
        }
        // Read after the capture has been disposed, when no further lines can be added.
        var lines = log.Lines;
        Assert.DoesNotContain(tools.Runs, r => r.Program is "systemd-run");
        Assert.Single(lines, l => l.Contains("not kept after the game closes", StringComparison.Ordinal));
    }

    /// <summary>
    /// The two ways to have no bus: no address at all, or an address where nothing answers. Each
    /// must give its own reason in the log.
    /// </summary>
    public static TheoryData<string, bool> NoBus => new()
    {
        { "not set", false },
        { "does not answer", true },
    };

    [Theory]
    [MemberData(nameof(NoBus))]
    public void Without_a_session_bus_the_facility_says_so_once_and_does_nothing_else(string said, bool hasAddress)
    {
        var tools = new FakeTools("running", "notify-send", "systemd-run", "systemctl");
        var bus = new FakeSessionBus(answers: false);
        var log = new LogLines();
        using (log)
        {
            var device = Planned(tools, hasAddress ? bus : null);
            // Goes through every step of a game's life, since any of them could repeat the message
            // or reach for a tool.
            device.CancelAll();
            device.Schedule(new[] { At(Noon, "first"), At(Noon.AddHours(8), "later") });
            device.Poll(Noon);
            device.LeaveTimers();
            device.LeaveTimers();
        }
        var lines = log.Lines;
        // All the tools are present here, so an empty list shows that without a bus not even the
        // session probe is run.
        Assert.Empty(tools.Runs);
        Assert.Empty(bus.Shown);
        var line = Assert.Single(lines, l => l.Contains("reminders are off", StringComparison.Ordinal));
        Assert.Contains(said, line, StringComparison.Ordinal);
    }

    [Fact]
    public void In_the_background_a_slow_tool_holds_no_frame_and_the_close_waits_for_it()
    {
        var tools = new FakeTools("running", "notify-send", "systemd-run", "systemctl");
        var bus = new FakeSessionBus();
        var device = new DesktopNotifications(PlanPath, bus, tools, background: true);
        device.Schedule(new[] { At(Noon, "first"), At(Noon.AddHours(8), "later") });
        // Holds the fake tools back until Set, as a slow system would.
        tools.Answering.Reset();

        // These three calls must return while the tools are held; if they ran a tool on this
        // thread, the test would hang here.
        device.CancelAll();
        device.Schedule(new[] { At(Noon, "first"), At(Noon.AddHours(8), "later") });
        device.Poll(Noon);
        // Locked because the background worker may be using the list at the same time.
        lock (tools.Runs) Assert.Empty(tools.Runs);

        // Has to come before LeaveTimers, which waits for the queued work and would otherwise
        // never return.
        tools.Answering.Set();
        device.LeaveTimers();
        // In order: the session probe and the start's clean-up, then the timer left for the later one.
        Assert.Equal(new[] { "systemctl", "systemctl", "systemd-run" }, tools.Runs.Select(r => r.Program));
        Assert.Equal("first", Assert.Single(bus.Shown).Body);
        Assert.Equal("later", tools.Runs[^1].Arguments[^1]);
    }
}
