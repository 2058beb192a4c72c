namespace Ferrok.Leaderboard.Hosting;

/// <summary>What the command line and the environment asked for: the settings they give, the help, or why they are refused.</summary>
public sealed record ParsedCommandLine(IReadOnlyDictionary<string, string?> Settings, IReadOnlyDictionary<string, string> Host,
    bool Help, string? Error)
{
    public WebApplicationOptions BuilderOptions() => new()
    {
        Args = [],
        EnvironmentName = Host.GetValueOrDefault("--environment"),
        ContentRootPath = Host.GetValueOrDefault("--contentRoot"),
        ApplicationName = Host.GetValueOrDefault("--applicationName"),
    };
}
