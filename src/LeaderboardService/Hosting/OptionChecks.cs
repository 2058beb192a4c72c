/*
 * Judges whether a setting's text can be used, answering null when it can and otherwise the end of
 * a sentence that CommandLine.Parse puts after the name and the quoted value. The checks hand back
 * no parsed value: the configuration keeps the text and binding converts it later. ServiceSetup
 * runs the storage and prize checks again on the bound options, which covers values that came from
 * a settings file.
 */
using System.Globalization;
using StackExchange.Redis;

namespace Ferrok.Leaderboard.Hosting;

/// <summary>The checks of the settings' texts, shared by the command line, the environment and the settings file.</summary>
public static class OptionChecks
{
    /// <summary>
    /// ServiceSetup holds the bound season length to this same limit; the refusal texts say "a
    /// minute" in words and must follow a change.
    /// </summary>
    public static readonly TimeSpan ShortestSeason = TimeSpan.FromMinutes(1);

    public static string? Address(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && uri.AbsolutePath == "/"
            ? null
            : "is not an http:// or https:// address with a port (such as http://127.0.0.1:5080)";

    /// <summary>"sqlite", or Redis endpoints each with its port ("10.0.0.5:6379,10.0.0.6:6379"), with options after them.</summary>
    public static string? Storage(string text)
    {
        // Case is ignored here as in ServiceSetup.IsSqlite; the two must agree on what means
        // SQLite.
        if (string.Equals(text, ServiceSetup.SqliteStorage, StringComparison.OrdinalIgnoreCase))
            return null;
        const string Refusal = "is neither \"sqlite\" nor Redis endpoints with their ports (such as 10.0.0.5:6379,10.0.0.6:6379)";
        // Parts with an equals sign are connection options and need no port: "host:6379,ssl=true"
        // leaves "host:6379". Demanding a port of the rest refuses a misspelt "sqlit", which would
        // otherwise pass as a host name. Empty parts stay in, so a doubled comma is refused too.
        var endpoints = text.Split(',', StringSplitOptions.TrimEntries).Where(p => !p.Contains('=', StringComparison.Ordinal)).ToArray();
        if (endpoints.Length == 0 || !endpoints.All(HasPort))
            return Refusal;
        try
        {
            // The library's own parser judges the option parts set aside above.
            return ConfigurationOptions.Parse(text).EndPoints.Count > 0 ? null : Refusal;
        }
        catch (ArgumentException)
        {
            return Refusal;
        }
    }

    /// <summary>
    /// A bare "7" is seven days; "00:00:30" parses but is too short, as is a negative length.
    /// </summary>
    public static string? SeasonLength(string text) =>
        !TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out var length) ? "is not a length such as 7.00:00:00"
        : length < ShortestSeason ? "is shorter than a minute"
        : null;

    public static string? Epoch(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out _)
            ? null
            : "is not a date and time such as 2026-01-05T00:00:00Z";

    public static string? Prizes(string text)
    {
        try
        {
            // Using the real parser means this accepts exactly what the service can load later.
            PrizeTable.Parse(text);
            return null;
        }
        catch (FormatException refused)
        {
            return $"is not rank:coins pairs ({refused.Message})";
        }
    }

    /// <summary>
    /// NumberStyles.None takes digits alone, so "-1", "+5" and " 5" fail, as does a number too
    /// large for an int.
    /// </summary>
    public static string? Permits(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _) ? null : "is not a whole number of 0 or more";

    public static string? Switch(string text) => bool.TryParse(text, out _) ? null : "is neither true nor false";

    /// <summary>
    /// The folder need not exist yet; ServiceSetup.DataDirectory creates it.
    /// </summary>
    public static string? Folder(string text) => string.IsNullOrWhiteSpace(text) ? "is empty" : null;

    public static string? Anything(string text) => string.IsNullOrEmpty(text) ? "is empty" : null;

    /// <summary>A process that runs now: one already gone would stop the service as soon as it started.</summary>
    public static string? RunningProcess(string text) =>
        !int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id <= 0 ? "is not a process id"
        : !ProcessLife.Of(id).IsAlive() ? "names no running process"
        : null;

    private static bool HasPort(string endpoint)
    {
        // The last colon is used because an IPv6 endpoint such as [::1]:6379 has others before it.
        // A colon at 0 means there is no host.
        var colon = endpoint.LastIndexOf(':');
        return colon > 0 && int.TryParse(endpoint[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var port)
            && port is > 0 and <= 65535;
    }
}
