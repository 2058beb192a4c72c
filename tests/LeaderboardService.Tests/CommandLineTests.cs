/*
 * Feeds CommandLine.Parse argument arrays together with a lookup function that stands in for
 * environment variables, then inspects the error, the help flag or the resulting settings. Nothing
 * is started and the machine's real environment is not consulted, so results depend on what each
 * test passes in. Refusals are expected to quote the option or variable and its value, which is
 * what the message fragments check.
 */
using System.Diagnostics;
using Ferrok.Leaderboard.Hosting;

namespace Ferrok.Leaderboard.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Obtained once for the class; it supplies a well-formed process id that fails because the
    /// process has ended, unlike "-3", which is no id at all.
    /// </summary>
    private static readonly int GoneProcess = EndedProcessId();

    /// <summary>
    /// Each message is a fragment that the error must contain. Rows cover both the separate and the
    /// "=" form, and 00:00:59 sits one second under the one-minute minimum. Configuration keys such
    /// as Leaderboard:AccessToken are refused as options too.
    /// </summary>
    public static TheoryData<string[], string> Refusals => new()
    {
        { ["--storge", "sqlite"], "unknown option --storge" },
        { ["--Leaderboard:AccessToken=stolen"], "unknown option --Leaderboard:AccessToken=stolen" },
        { ["--Leaderboard:AccessToken", "stolen"], "unknown option --Leaderboard:AccessToken" },
        { ["/address", "http://127.0.0.1:1"], "unknown option /address" },
        { ["sqlite"], "unknown option sqlite" },
        { ["--season-length", "abc"], "--season-length \"abc\"" },
        { ["--season-length", "0"], "--season-length \"0\" is shorter than a minute" },
        { ["--season-length=00:00:59"], "--season-length \"00:00:59\" is shorter than a minute" },
        { ["--sync-every-commit", "maybe"], "--sync-every-commit \"maybe\"" },
        { ["--storage", "nosuchthing"], "--storage \"nosuchthing\"" },
        { ["--storage", "10.0.0.5:6379,nosuchthing"], "--storage \"10.0.0.5:6379,nosuchthing\"" },
        { ["--parent-pid", GoneProcess.ToString(System.Globalization.CultureInfo.InvariantCulture)], "names no running process" },
        { ["--parent-pid", "-3"], "--parent-pid \"-3\" is not a process id" },
        { ["--prizes", "garbage"], "--prizes \"garbage\"" },
        { ["--prizes", "3:100,1:500"], "--prizes \"3:100,1:500\"" },
        { ["--client-permits", "-5"], "--client-permits \"-5\"" },
        { ["--user-permits", "lots"], "--user-permits \"lots\"" },
        { ["--address", "somewhere"], "--address \"somewhere\"" },
        { ["--address", "ftp://127.0.0.1:21"], "--address \"ftp://127.0.0.1:21\"" },
        { ["--season-epoch", "last week"], "--season-epoch \"last week\"" },
        { ["--data-dir"], "--data-dir needs a value" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void An_option_unknown_without_its_value_or_out_of_range_is_refused_by_name(string[] args, string message)
    {
        // The lookup answers null for each name, so the error can stem from the arguments alone.
        var parsed = CommandLine.Parse(args, _ => null);

        Assert.False(parsed.Help);
        Assert.NotNull(parsed.Error);
        Assert.Contains(message, parsed.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Known_options_in_either_form_and_the_environment_become_settings_and_the_command_line_wins()
    {
        // The permits are given twice, 5 here and 0 on the command line. The expected "0" shows
        // both that the command line wins and that zero is a real value, not a missing one.
        var environment = new Dictionary<string, string> { ["FERROK_LB_TOKEN"] = "secret", ["FERROK_LB_CLIENT_PERMITS"] = "5" };
        // The storage value contains an "=" of its own in abortConnect=false, so the option must
        // be split at the first one. The parent id is this test's own process, which is certain to
        // be running.
        string[] args = ["--address", "http://127.0.0.1:5099", "--storage=10.0.0.5:6379,10.0.0.6:6380,abortConnect=false", "--season-length", "1.00:00:00",
            "--prizes", "1:10,5:1", "--client-permits", "0", "--sync-every-commit", "true", "--parent-pid", $"{Environment.ProcessId}"];

        // GetValueOrDefault returns null for a variable that is not in the dictionary, the same
        // answer as for an unset one.
        var parsed = CommandLine.Parse(args, environment.GetValueOrDefault);

        Assert.Null(parsed.Error);
        Assert.Equal("secret", parsed.Settings["Leaderboard:AccessToken"]);
        Assert.Equal("0", parsed.Settings["Leaderboard:ClientPermits"]);
        Assert.Equal("10.0.0.5:6379,10.0.0.6:6380,abortConnect=false", parsed.Settings["Leaderboard:Storage"]);
        Assert.Equal("1.00:00:00", parsed.Settings["Leaderboard:SeasonLength"]);
    }

    [Theory]
    [InlineData("FERROK_LB_SEASON_LENGTH", "abc")]
    [InlineData("FERROK_LB_USER_PERMITS", "-1")]
    [InlineData("FERROK_LB_STORAGE", "nosuchthing")]
    public void An_environment_variable_out_of_range_is_refused_by_name(string variable, string value)
    {
        var parsed = CommandLine.Parse([], name => name == variable ? value : null);

        // The message has to open with the variable's name, so the user is pointed to the
        // environment and not to an option they never typed.
        Assert.StartsWith($"{variable} \"{value}\"", parsed.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_help_names_every_option_and_no_secret_has_one()
    {
        // Help is asked for after a valid option, so the flag must be recognised in a later
        // position as well.
        var parsed = CommandLine.Parse(["--client-permits", "3", "--help"], _ => null);
        var usage = CommandLine.Usage();

        Assert.True(parsed.Help);
        // Entries with an empty name have no command-line form and are left out, since an empty
        // string is contained in any text.
        Assert.All(CommandLine.Options.Where(o => o.Name.Length > 0), o => Assert.Contains(o.Name, usage, StringComparison.Ordinal));
        // The "or" joins the two key patterns and binds tighter than "&&", so the name condition
        // applies to both secrets.
        Assert.DoesNotContain(CommandLine.Options, o => o.Name.Length > 0 && o.Key is "Leaderboard:AccessToken" or "Leaderboard:IdSecret");
    }

    private static int EndedProcessId()
    {
        // Runs the Unix command "true", which ends at once; waiting for it makes sure the id
        // returned belongs to a finished process.
        using var ended = Process.Start("true");
        ended.WaitForExit();
        return ended.Id;
    }
}
