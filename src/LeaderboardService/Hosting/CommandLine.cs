/*
 * Feeds short option names and environment variables into the configuration under the full
 * "Leaderboard:" keys from which the settings are bound. Both tables map an outside name to such a
 * key, and AddTo applies them in a fixed order that decides which source wins.
 */
namespace Ferrok.Leaderboard.Hosting;

/// <summary>The service's short options and environment variables, mapped onto its settings.
/// The access token has no option: a command line shows in every process listing.</summary>
public static class CommandLine
{
    public static readonly Dictionary<string, string> Switches = new()
    {
        ["--address"] = "Leaderboard:Address",
        ["--storage"] = "Leaderboard:Storage",
        ["--data-dir"] = "Leaderboard:DataDir",
        ["--season-length"] = "Leaderboard:SeasonLength",
        ["--season-epoch"] = "Leaderboard:SeasonEpoch",
        ["--prizes"] = "Leaderboard:Prizes",
        ["--client-permits"] = "Leaderboard:ClientPermits",
        ["--user-permits"] = "Leaderboard:UserPermits",
        ["--sync-every-commit"] = "Leaderboard:SyncEveryCommit",
        ["--parent-pid"] = "Leaderboard:ParentPid",
    };

    private static readonly Dictionary<string, string> Variables = new()
    {
        ["FERROK_LB_ADDRESS"] = "Leaderboard:Address",
        ["FERROK_LB_STORAGE"] = "Leaderboard:Storage",
        ["FERROK_LB_DATA_DIR"] = "Leaderboard:DataDir",
        ["FERROK_LB_SEASON_LENGTH"] = "Leaderboard:SeasonLength",
        ["FERROK_LB_SEASON_EPOCH"] = "Leaderboard:SeasonEpoch",
        ["FERROK_LB_PRIZES"] = "Leaderboard:Prizes",
        ["FERROK_LB_TOKEN"] = "Leaderboard:AccessToken",
        ["FERROK_LB_ID_SECRET"] = "Leaderboard:IdSecret",
        ["FERROK_LB_CLIENT_PERMITS"] = "Leaderboard:ClientPermits",
        ["FERROK_LB_USER_PERMITS"] = "Leaderboard:UserPermits",
    };

    /// <summary>
    /// Must run before anything reads the configuration for its settings. Sources added later
    /// override earlier ones, so with FERROK_LB_USER_PERMITS=30 and --user-permits 90 the limit is
    /// 90, and either one beats a settings file added before this call.
    /// </summary>
    public static void AddTo(ConfigurationManager configuration, string[] args)
    {
        var fromEnvironment = new Dictionary<string, string?>();
        foreach (var (variable, key) in Variables)
        {
            // A variable set to an empty text counts as unset, so it cannot blank out a value from
            // an earlier source.
            if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value)
                fromEnvironment[key] = value;
        }
        configuration.AddInMemoryCollection(fromEnvironment);
        configuration.AddCommandLine(args, Switches);
    }
}
