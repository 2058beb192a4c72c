using Ferrok.Desktop.Notifications;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Tests.Notifications;

/// <summary>The desktop facility with made-up tools: what it runs while the game runs and when it closes.</summary>
public sealed class DesktopNotificationsTests
{
    private static readonly DateTime Noon = new(2026, 6, 2, 12, 0, 0);

    private static DailyGiftReminder At(DateTime time, string body = "gift") => new(time, "Ferroks Solitaire", body);

    private static DesktopNotifications Planned(FakeTools tools)
    {
        var device = new DesktopNotifications(tools);
        device.Schedule(new[] { At(Noon.AddHours(8), "later"), At(Noon, "first") });
        return device;
    }

    [Fact]
    public void A_due_reminder_is_shown_once_and_a_later_one_waits()
    {
        var tools = new FakeTools("running", "notify-send");
        var device = Planned(tools);

        device.Poll(Noon.AddMinutes(-1));
        Assert.Empty(tools.Runs);
        device.Poll(Noon);
        device.Poll(Noon.AddMinutes(1));

        var shown = Assert.Single(tools.Runs);
        Assert.Equal("notify-send", shown.Program);
        Assert.Equal("first", shown.Arguments[^1]);
        Assert.Equal("later", Assert.Single(device.Pending).Body);
    }

    [Fact]
    public void Closing_leaves_a_timer_for_each_reminder_still_to_come_and_the_next_start_stops_them()
    {
        var tools = new FakeTools("running", "notify-send", "systemd-run", "systemctl");
        var device = Planned(tools);
        device.Poll(Noon);
        tools.Runs.Clear();

        device.LeaveTimers();
        var timer = Assert.Single(tools.Runs, r => r.Program == "systemd-run");
        Assert.Contains("--on-calendar=2026-06-02 20:00:00", timer.Arguments);
        Assert.Equal("later", timer.Arguments[^1]);

        tools.Runs.Clear();
        var next = new DesktopNotifications(tools);
        next.CancelAll();
        Assert.Contains(tools.Runs, r => r.Program == "systemctl" && r.Arguments.Contains("stop") && r.Arguments.Contains("ferrok-reminder-0.timer"));
    }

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
        var lines = new List<string>();
        void Catch(string line, bool error) => lines.Add(line);
        Log.LineWritten += Catch;
        try
        {
            device.LeaveTimers();
            device.LeaveTimers();
        }
        finally
        {
            Log.LineWritten -= Catch;
        }
        Assert.DoesNotContain(tools.Runs, r => r.Program is "systemd-run");
        Assert.Single(lines, l => l.Contains("not kept after the game closes", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_notify_send_a_due_reminder_is_dropped_quietly()
    {
        var tools = new FakeTools("running", "systemd-run", "systemctl");
        var device = Planned(tools);
        device.Poll(Noon.AddDays(1));
        device.Poll(Noon.AddDays(2));
        Assert.Empty(tools.Runs);
        Assert.Empty(device.Pending);
    }

    [Fact]
    public void In_the_background_a_slow_tool_holds_no_frame_and_the_close_waits_for_it()
    {
        var tools = new FakeTools("running", "notify-send", "systemd-run", "systemctl");
        var device = new DesktopNotifications(tools, background: true);
        device.Schedule(new[] { At(Noon, "first"), At(Noon.AddHours(8), "later") });
        tools.Answering.Reset();

        device.CancelAll();
        device.Schedule(new[] { At(Noon, "first"), At(Noon.AddHours(8), "later") });
        device.Poll(Noon);
        lock (tools.Runs) Assert.Empty(tools.Runs);

        tools.Answering.Set();
        device.LeaveTimers();
        // In order: the session probe and the start's clean-up, the reminder shown, then the timer left for the later one.
        Assert.Equal(new[] { "systemctl", "systemctl", "notify-send", "systemd-run" }, tools.Runs.Select(r => r.Program));
        Assert.Equal("later", tools.Runs[^1].Arguments[^1]);
    }
}
