namespace Ferrok.Leaderboard.Hosting;

/// <summary>One setting the service takes from its command line (and an environment variable): the check
/// of its text answers why it is refused, or null when it is fit.</summary>
public sealed record ServiceOption(string Name, string? Variable, string Key, string Value, string Help, Func<string, string?> Check);
