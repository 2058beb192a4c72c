using System.Globalization;

namespace Ferrok.LeaderboardLoad;

/// <summary>What one run does: "seed", "floor" (a path with no handler: the server's own cost), "health", "fetch", "submit" against a
/// service, or "sqlite" reads of its file. The requests go over raw keep-alive connections by default
/// ("--client httpclient" for the framework's client, to see what the generator itself costs).</summary>
internal sealed record LoadSettings(string Mode, string[] Urls, string Token, int Connections, int Players, TimeSpan Duration, string Database,
    string Client, TimeSpan Warmup)
{
    public static LoadSettings Parse(string[] args)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 1; i + 1 < args.Length; i += 2)
            values[args[i]] = args[i + 1];
        string Get(string name, string fallback) => values.GetValueOrDefault(name, fallback);
        int Int(string name, int fallback) => int.Parse(Get(name, fallback.ToString(CultureInfo.InvariantCulture)), CultureInfo.InvariantCulture);
        if (args.Length == 0)
            throw new ArgumentException("usage: LeaderboardLoad seed|floor|health|fetch|submit|sqlite [--urls U1,U2] [--connections N] [--players N] [--seconds S] [--warmup S] [--client raw|httpclient] [--db FILE]");
        return new LoadSettings(
            args[0],
            Get("--urls", "http://127.0.0.1:5080").Split(',', StringSplitOptions.RemoveEmptyEntries),
            Environment.GetEnvironmentVariable("FERROK_LB_TOKEN") ?? "",
            Int("--connections", 16),
            Int("--players", 10_000),
            TimeSpan.FromSeconds(Int("--seconds", 5)),
            Get("--db", ""),
            Get("--client", "raw"),
            TimeSpan.FromSeconds(Int("--warmup", 3)));
    }
}
