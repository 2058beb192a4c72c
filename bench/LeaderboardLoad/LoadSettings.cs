using System.Globalization;

namespace Ferrok.LeaderboardLoad;

/// <summary>What one run does: "seed", "day-seed", "floor" (a path with no handler: the server's own cost), "health", "fetch", "submit",
/// "day-fetch", "day-submit" (each a player new to the day, since a second result of a player is refused) against a service, or
/// "sqlite" reads of its file. The requests go over raw keep-alive connections by default
/// ("--client httpclient" for the framework's client, to see what the generator itself costs).</summary>
internal sealed record LoadSettings(string Mode, string[] Urls, string Token, int Connections, int Players, TimeSpan Duration, string Database,
    string Client, TimeSpan Warmup)
{
    public const string Usage = "usage: LeaderboardLoad seed|day-seed|floor|health|fetch|submit|day-fetch|day-submit|sqlite [--urls U1,U2] [--connections N] [--players N] [--seconds S] [--warmup S] [--client raw|httpclient] [--db FILE]";

    private static readonly string[] Modes = { "seed", "day-seed", "floor", "health", "fetch", "submit", "day-fetch", "day-submit", "sqlite" };
    private static readonly string[] Options = { "--urls", "--connections", "--players", "--seconds", "--warmup", "--client", "--db" };

    /// <summary>The run the arguments ask for; an <see cref="ArgumentException"/> names what is wrong with them.</summary>
    public static LoadSettings Parse(string[] args)
    {
        if (args.Length == 0 || !Modes.Contains(args[0])) throw new ArgumentException("the first argument is the mode");
        if (args.Length % 2 == 0) throw new ArgumentException($"{args[^1]} needs a value");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 1; i + 1 < args.Length; i += 2)
        {
            if (!Options.Contains(args[i])) throw new ArgumentException($"unknown option {args[i]}");
            values[args[i]] = args[i + 1];
        }
        string Get(string name, string fallback) => values.GetValueOrDefault(name, fallback);
        // A warm-up may be left out (0 s); every other number is above 0.
        int Int(string name, int fallback, int least = 1) =>
            int.TryParse(Get(name, fallback.ToString(CultureInfo.InvariantCulture)), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= least
                ? n : throw new ArgumentException($"{name} needs a whole number of at least {least}");
        if (Get("--client", "raw") is not ("raw" or "httpclient")) throw new ArgumentException("--client is raw or httpclient");
        return new LoadSettings(
            args[0],
            Get("--urls", "http://127.0.0.1:5080").Split(',', StringSplitOptions.RemoveEmptyEntries),
            Environment.GetEnvironmentVariable("FERROK_LB_TOKEN") ?? "",
            Int("--connections", 16),
            Int("--players", 10_000),
            TimeSpan.FromSeconds(Int("--seconds", 5)),
            Get("--db", ""),
            Get("--client", "raw"),
            TimeSpan.FromSeconds(Int("--warmup", 3, least: 0)));
    }
}
