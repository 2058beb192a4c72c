/*
 * Checks the argument lists that NotificationCommands builds, without starting a program. The
 * lists are split at their "--" element, so a text that looks like an option or a shell command
 * has to come back behind it as one untouched element. Two further tests cover how the session
 * manager's answer is judged and how a program is looked up along a path string, the latter with a
 * temporary folder that is removed even when an assertion fails.
 */
using Ferrok.Desktop.Notifications;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Tests.Notifications;

/// <summary>The command lines built for a reminder: every text one argument, nothing for a shell to read.</summary>
public sealed class NotificationCommandTests
{
    public static TheoryData<string, string> Texts => new()
    {
        { "Ferroks Solitaire", "Your daily gift is waiting!" },
        { "Say \"hi\"", "a; rm -rf ~; echo 'done'" },
        { "$(whoami)", "`date` && exit | tee" },
        { "-u critical", "--icon=/etc/passwd" },
        { "", "  spaced  text\nwith a new line  " },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Shown_reminders_pass_title_and_body_whole_after_the_end_of_options(string title, string body)
    {
        var arguments = NotificationCommands.ShowArguments(new DailyGiftReminder(new DateTime(2026, 6, 2, 12, 0, 0), title, body));
        var end = arguments.ToList().IndexOf("--");
        // IndexOf gives -1 when there is no "--"; Skip(end + 1) would then skip nothing and
        // compare the options too, so that case is caught first with a clearer message.
        Assert.True(end >= 0, "options must end before the texts");
        // Exactly two elements may follow, so an empty title must still be there as an element of
        // its own.
        Assert.Equal(new[] { title, body }, arguments.Skip(end + 1));
    }

    [Theory]
    [InlineData(0, 2026, 6, 2, 12, 0, "--on-calendar=2026-06-02 12:00:00", "--unit=ferrok-reminder-0")]
    [InlineData(5, 2026, 12, 31, 21, 5, "--on-calendar=2026-12-31 21:05:00", "--unit=ferrok-reminder-5")]
    [InlineData(11, 2027, 1, 3, 9, 30, "--on-calendar=2027-01-03 09:30:00", "--unit=ferrok-reminder-11")]
    public void Timers_run_notify_send_at_the_reminders_local_time(int index, int year, int month, int day, int hour, int minute, string calendar, string unit)
    {
        var reminder = new DailyGiftReminder(new DateTime(year, month, day, hour, minute, 0), "T; \"x\"", "B 'y'");
        var arguments = NotificationCommands.TimerArguments(reminder, index, "/usr/bin/notify-send").ToList();
        var end = arguments.IndexOf("--");
        Assert.Contains("--user", arguments.Take(end));
        Assert.Contains(calendar, arguments.Take(end));
        Assert.Contains(unit, arguments.Take(end));
        // Two "--" elements occur here: the first ends the timer's options, the second belongs to
        // the nested ShowArguments list. IndexOf stops at the first, so the program's path and
        // that whole list remain to be compared.
        Assert.Equal(new[] { "/usr/bin/notify-send" }.Concat(NotificationCommands.ShowArguments(reminder)), arguments.Skip(end + 1));
    }

    [Fact]
    public void Stopping_names_every_timer_a_run_may_leave()
    {
        var arguments = NotificationCommands.StopArguments(DesktopNotifications.MaxTimers);
        Assert.Equal(new[] { "--user", "stop" }, arguments.Take(2));
        foreach (var i in Enumerable.Range(0, DesktopNotifications.MaxTimers))
            Assert.Contains(NotificationCommands.UnitName(i) + ".timer", arguments);
    }

    [Theory]
    [InlineData("running\n", true)]
    [InlineData("degraded\n", true)]
    [InlineData("offline\n", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_user_session_answers_only_when_its_manager_runs(string? answer, bool answers) =>
        Assert.Equal(answers, NotificationCommands.SessionAnswers(answer));

    [Fact]
    public void Programs_are_found_only_on_the_path()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            // An empty file will do, as only its name is looked for. The path lists a folder that
            // does not exist first, which the search has to pass over.
            File.WriteAllText(Path.Combine(folder, "notify-send"), "");
            var path = string.Join(Path.PathSeparator, "/no/such/folder", folder);
            Assert.Equal(Path.Combine(folder, "notify-send"), ToolRunner.FindOnPath("notify-send", path));
            Assert.Null(ToolRunner.FindOnPath("systemd-run", path));
            Assert.Null(ToolRunner.FindOnPath("notify-send", null));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
