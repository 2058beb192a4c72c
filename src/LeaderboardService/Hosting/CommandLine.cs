/*
 * Turns the environment and the arguments into configuration keys and texts, or into one reason
 * why the start is refused. Parse walks the environment first and the arguments second over one
 * dictionary, so an argument replaces the variable's value for the same key. Both walks, and
 * Usage, are driven by the Options table, and each text is judged by its entry's Check before it
 * is stored. The host's own settings are gathered apart, for ParsedCommandLine.BuilderOptions.
 */
using System.Text;

namespace Ferrok.Leaderboard.Hosting;

/// <summary>The service's options and environment variables, mapped onto its settings. Only these are
/// taken: an option it does not know, one without its value or a value out of range refuses the start.
/// The access token and the id secret have no option: a command line shows in every process listing.</summary>
public static class CommandLine
{
    /// <summary>
    /// An empty name makes an entry settable by its variable alone, a null variable by its option
    /// alone. The keys must match LeaderboardOptions.Section and its property names, since binding
    /// skips a key it finds no property for. The defaults in the help texts are copies of those in
    /// LeaderboardOptions and have to be changed with them.
    /// </summary>
    public static readonly ServiceOption[] Options =
    [
        new("--address", "FERROK_LB_ADDRESS", "Leaderboard:Address", "URL", "the address to listen on (http://127.0.0.1:5080)", OptionChecks.Address),
        new("--storage", "FERROK_LB_STORAGE", "Leaderboard:Storage", "STORE", "sqlite, or Redis endpoints host:port,host:port (sqlite)", OptionChecks.Storage),
        new("--data-dir", "FERROK_LB_DATA_DIR", "Leaderboard:DataDir", "DIR", "folder of the SQLite file and the id secret", OptionChecks.Folder),
        new("--season-length", "FERROK_LB_SEASON_LENGTH", "Leaderboard:SeasonLength", "D.HH:MM:SS", "length of a season, a minute or more (7.00:00:00)", OptionChecks.SeasonLength),
        new("--season-epoch", "FERROK_LB_SEASON_EPOCH", "Leaderboard:SeasonEpoch", "UTC", "start of the first season (2026-01-05T00:00:00Z)", OptionChecks.Epoch),
        new("--prizes", "FERROK_LB_PRIZES", "Leaderboard:Prizes", "RANK:COINS,...", "coins by final rank, best places first", OptionChecks.Prizes),
        new("--client-permits", "FERROK_LB_CLIENT_PERMITS", "Leaderboard:ClientPermits", "N", "requests a minute per client address, 0 for no limit (600)", OptionChecks.Permits),
        new("--user-permits", "FERROK_LB_USER_PERMITS", "Leaderboard:UserPermits", "N", "requests a minute per user id, 0 for no limit (60)", OptionChecks.Permits),
        new("--sync-every-commit", null, "Leaderboard:SyncEveryCommit", "true|false", "each SQLite commit waits for the disk (false)", OptionChecks.Switch),
        new("--parent-pid", null, "Leaderboard:ParentPid", "PID", "stop once this running process has ended", OptionChecks.RunningProcess),
        new("", "FERROK_LB_TOKEN", "Leaderboard:AccessToken", "", "", OptionChecks.Anything),
        new("", "FERROK_LB_ID_SECRET", "Leaderboard:IdSecret", "", "", OptionChecks.Anything),
    ];

    /// <summary>The host's own settings (its environment, the folder of its settings files, its name), as a
    /// test host passes them; none of them reaches the service's settings.</summary>
    public static readonly string[] HostOptions = ["--environment", "--contentRoot", "--applicationName"];

    /// <summary>
    /// The environment comes in as a function, so a caller can pass its own lookup. The first fault
    /// ends the parse, and its reason is the result's Error.
    /// </summary>
    public static ParsedCommandLine Parse(string[] args, Func<string, string?> environment)
    {
        var settings = new Dictionary<string, string?>();
        var host = new Dictionary<string, string>();
        foreach (var option in Options.Where(o => o.Variable is not null))
        {
            // A variable set to empty text counts as not set, so the default or the settings file
            // still holds.
            if (environment(option.Variable!) is not { Length: > 0 } value)
                continue;
            // The two secrets cannot end up in this message: their check refuses only empty text,
            // which was skipped above.
            if (option.Check(value) is { } why)
                return Refused($"{option.Variable} \"{value}\" {why}");
            settings[option.Key] = value;
        }
        for (var i = 0; i < args.Length; i++)
        {
            var (name, inline) = Split(args[i]);
            // Help ends the parse here, so arguments after it are not looked at.
            if (name is "--help" or "-h")
                return new ParsedCommandLine(settings, host, Help: true, Error: null);
            // Host options are taken only as --name=value; written with a space they fall through
            // and are refused as unknown.
            if (HostOptions.Contains(name) && inline is not null)
            {
                host[name] = inline;
                continue;
            }
            // The length test keeps an empty argument from matching the nameless token and secret
            // entries.
            var option = Options.FirstOrDefault(o => o.Name.Length > 0 && o.Name == name);
            if (option is null)
                return Refused($"unknown option {args[i]}");
            // Stepping i past the value keeps the loop from reading it as an option: for
            // "--storage sqlite" at 0 and 1, i becomes 1 and the loop goes on at 2. An inline
            // empty value, as in "--storage=", is not null, so it goes to the check and takes no
            // further argument.
            var value = inline ?? (i + 1 < args.Length ? args[++i] : null);
            if (value is null)
                return Refused($"{name} needs a value ({option.Value})");
            if (option.Check(value) is { } why)
                return Refused($"{name} \"{value}\" {why}");
            settings[option.Key] = value;
        }
        return new ParsedCommandLine(settings, host, Help: false, Error: null);
    }

    public static string Usage()
    {
        var text = new StringBuilder("Usage: Ferrok.LeaderboardService [options]\n\nThe leaderboard web service of Ferrok Solitaire.\n\nOptions:\n");
        // Names are padded to 36 characters so the help texts line up.
        foreach (var option in Options.Where(o => o.Name.Length > 0))
            text.Append($"  {option.Name + " " + option.Value,-36} {option.Help}\n");
        text.Append($"  {"--environment=NAME",-36} the host's environment (Production)\n");
        text.Append($"  {"--help",-36} this text\n\nEnvironment (the command line wins):\n");
        // FERROK_LB_ADDRESS is listed "as --address"; a variable without an option shows its
        // configuration key instead.
        foreach (var option in Options.Where(o => o.Variable is not null))
            text.Append($"  {option.Variable,-36} {(option.Name.Length > 0 ? "as " + option.Name : option.Key)}\n");
        text.Append("\nThe access token (FERROK_LB_TOKEN) and the id secret (FERROK_LB_ID_SECRET) are never taken from the command line.\n");
        return text.ToString();
    }

    private static (string Name, string? Value) Split(string arg)
    {
        // The first equals sign divides, so "--storage=host:6379,ssl=true" gives "--storage" and
        // "host:6379,ssl=true".
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    /// <summary>
    /// The dictionaries are empty so that nothing gathered before the fault is applied.
    /// </summary>
    private static ParsedCommandLine Refused(string why) => new(new Dictionary<string, string?>(), new Dictionary<string, string>(), Help: false, Error: why);
}
