/*
 * Turns the command-line arguments into one checked RunnerCommand, or throws a UsageException that
 * Runner.Run prints with the usage text. Parse picks a parser by the first argument, reads the
 * rest as name and value pairs, and lets that parser refuse unknown options, convert the values
 * and then demand the missing ones. The small converters share one shape, option name and text in
 * and value out, so that Read can apply them and their messages can name the option. The data
 * folder is common to the commands and is added at the end.
 */
namespace Ferrok.LevelRunner;

/// <summary>
/// Runner.Run sends a mode without a case of its own to the campaign, so a new mode needs a case
/// there too.
/// </summary>
public enum RunnerMode
{
    Play,
    Simulate,
    Campaign,
    Daily,
}

/// <summary>
/// One parsed command line: <c>play --level N --seed S</c> (or <c>play --code C [--seed S]</c>, the deal a code names), <c>simulate --levels A-B --games G --seed S</c>
/// or <c>campaign --levels A-B --seed S</c>, each with an optional <c>--data-dir DIR</c> for the profile.
/// </summary>
public sealed record RunnerCommand(RunnerMode Mode, int FirstLevel, int LastLevel, int Games, int Seed, string? DataDirectory = null, int Threads = 0, int? DealSeed = null, DateOnly FirstDay = default)
{
    /// <summary>
    /// The range checks and their messages use this constant, but the usage text spells the number
    /// out, so change both together.
    /// </summary>
    public const int HighestLevel = 200;

    public const string Usage =
        "usage: LevelRunner play --level N --seed S [--data-dir DIR]\n" +
        "       LevelRunner play --code C [--seed S] [--data-dir DIR]\n" +
        "       LevelRunner simulate --levels A-B --games G --seed S [--threads T] [--data-dir DIR]\n" +
        "       LevelRunner campaign --levels A-B --seed S [--data-dir DIR]\n" +
        "       LevelRunner daily --from YYYY-MM-DD --days D [--data-dir DIR]\n" +
        "levels are 1..200; C is a deal code such as L12-7F3K9; G is at least 1; T threads (all cores when not given); DIR is the folder the profile lives in (a temporary one when not given)";

    /// <summary>
    /// For example, "simulate --levels 3-5 --games 10 --seed 7" gives first level 3, last level 5,
    /// 10 games, seed 7 and 0 threads.
    /// </summary>
    public static RunnerCommand Parse(IReadOnlyList<string> args)
    {
        if (args.Count == 0) throw new UsageException("no command given");
        // The command is chosen before the options are read, so an unknown command is reported
        // ahead of any malformed option.
        Func<Dictionary<string, string>, RunnerCommand> parse = args[0] switch
        {
            "play" => ParsePlay,
            "simulate" => ParseSimulate,
            "campaign" => ParseCampaign,
            "daily" => ParseDaily,
            _ => throw new UsageException($"unknown command '{args[0]}': the commands are play, simulate, campaign and daily"),
        };
        var options = ReadOptions(args);
        var command = parse(options);
        return command with { DataDirectory = Folder(options) };
    }

    // Every value given is checked before any missing option is named, so a bad value is never hidden behind one.

    private static RunnerCommand ParsePlay(Dictionary<string, string> options)
    {
        Allow(options, "--level", "--seed", "--code");
        var level = Read(options, "--level", Level);
        var seed = Read(options, "--seed", Whole);
        var code = Read(options, "--code", Code);
        if (code is not { } named)
        {
            // Without a code both options are required; when both are missing, --level is the one
            // named.
            var only = Need(level, "--level");
            return new RunnerCommand(RunnerMode.Play, only, only, 1, Need(seed, "--seed"));
        }
        // The code names the level; a --level beside it may only say the same.
        if (level is { } given && given != named.Level)
            throw new UsageException($"--level {given} and --code {named} name different levels");
        // The seed is optional here because the code already fixes the deal; it still seeds the
        // game's other draws, and is 0 when not given.
        return new RunnerCommand(RunnerMode.Play, named.Level, named.Level, 1, seed ?? 0, DealSeed: named.Seed);
    }

    private static Ferrok.Solitaire.Model.DealCode Code(string name, string text)
    {
        if (!Ferrok.Solitaire.Model.DealCode.TryParse(text, out var code))
            throw new UsageException($"{name} '{text}' is not a deal code: a code looks like L12-7F3K9");
        // A code can be well formed and still name a level outside the range, so its level is
        // checked separately.
        return IsLevel(code.Level) ? code : throw new UsageException($"{name} '{text}': level {code.Level} does not exist, levels are 1..{HighestLevel}");
    }

    private static RunnerCommand ParseSimulate(Dictionary<string, string> options)
    {
        Allow(options, "--levels", "--games", "--seed", "--threads");
        var range = Read(options, "--levels", Range);
        var games = Read(options, "--games", GameCount);
        var seed = Read(options, "--seed", Whole);
        var threads = Read(options, "--threads", ThreadCount);
        var (first, last) = Need(range, "--levels");
        // 0 threads means the option was not given; it cannot be confused with a typed value,
        // because ThreadCount refuses 0.
        return new RunnerCommand(RunnerMode.Simulate, first, last, Need(games, "--games"), Need(seed, "--seed"), Threads: threads ?? 0);
    }

    private static RunnerCommand ParseCampaign(Dictionary<string, string> options)
    {
        Allow(options, "--levels", "--seed");
        var range = Read(options, "--levels", Range);
        var seed = Read(options, "--seed", Whole);
        var (first, last) = Need(range, "--levels");
        return new RunnerCommand(RunnerMode.Campaign, first, last, 1, Need(seed, "--seed"));
    }

    /// <summary>The daily deals of D days from a date: the games count is the days.</summary>
    private static RunnerCommand ParseDaily(Dictionary<string, string> options)
    {
        Allow(options, "--from", "--days");
        var from = options.TryGetValue("--from", out var text) ? Day("--from", text) : (DateOnly?)null;
        var days = Read(options, "--days", DayCount);
        // Levels and seed are fixed fillers, as this command has no options for them. Need runs on
        // the days first, so with both options missing --days is named.
        return new RunnerCommand(RunnerMode.Daily, 1, 1, Need(days, "--days"), 0, FirstDay: Need(from, "--from"));
    }

    /// <summary>
    /// The format is exact: 2027-1-31 is refused for its one-digit month, and 2027-02-30 because
    /// there is no such day.
    /// </summary>
    private static DateOnly Day(string name, string text) =>
        DateOnly.TryParseExact(text, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var day)
            ? day
            : throw new UsageException($"{name} '{text}' is not a date such as 2027-01-31");

    private static int DayCount(string name, string text)
    {
        var days = Whole(name, text);
        return days is >= 1 and <= 3660 ? days : throw new UsageException($"{name} '{text}': the number of days must be 1 to 3660");
    }

    private static Dictionary<string, string> ReadOptions(IReadOnlyList<string> args)
    {
        // Names compare by exact case, so --Seed is a different option from --seed and Allow
        // refuses it.
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        // Index 0 is the command, and pairs start at 1. A value is taken whatever it looks like,
        // so "--seed -5" works, while "--seed --level 3" takes "--level" as the seed's text and
        // then stops at "3" as an unexpected argument.
        for (var i = 1; i < args.Count; i += 2)
        {
            var name = args[i];
            if (!name.StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"unexpected argument '{name}' where an option such as --seed belongs");
            if (i + 1 >= args.Count) throw new UsageException($"{name} needs a value");
            if (!options.TryAdd(name, args[i + 1])) throw new UsageException($"{name} given twice");
        }
        return options;
    }

    /// <summary>Besides the named options only <c>--data-dir</c> may be given.</summary>
    private static void Allow(Dictionary<string, string> options, params string[] names)
    {
        // Runs before any value is converted, so an unknown option is reported ahead of a bad
        // value.
        foreach (var name in options.Keys)
            if (!names.Contains(name) && name != DataDirectoryOption) throw new UsageException($"unknown option {name} '{options[name]}'");
    }

    /// <summary>The option's value read by <paramref name="parse"/>, or null when the option is not given.</summary>
    private static T? Read<T>(Dictionary<string, string> options, string name, Func<string, string, T> parse) where T : struct =>
        options.TryGetValue(name, out var text) ? parse(name, text) : null;

    /// <summary>
    /// Works with Read, whose null means "not given"; a value that was given but is bad has already
    /// thrown by then.
    /// </summary>
    private static T Need<T>(T? value, string name) where T : struct =>
        value ?? throw new UsageException($"{name} is missing");

    private const string DataDirectoryOption = Ferrok.Engine.DataDirectory.Option;

    /// <summary>A blank value would quietly mean the working folder, and a file cannot hold a profile.</summary>
    private static string? Folder(Dictionary<string, string> options)
    {
        if (!options.TryGetValue(DataDirectoryOption, out var value)) return null;
        if (string.IsNullOrWhiteSpace(value)) throw new UsageException($"{DataDirectoryOption} needs a folder path");
        // A relative path is resolved against the working folder here, so later code gets an
        // absolute one. The folder need not exist yet; only an existing file is refused.
        var path = Path.GetFullPath(value);
        if (File.Exists(path)) throw new UsageException($"{DataDirectoryOption} '{value}' is a file, not a folder");
        return path;
    }

    /// <summary>
    /// Accepts a leading sign but no spaces or digit separators. A number beyond the int range,
    /// such as 2147483648, fails with the same message.
    /// </summary>
    private static int Whole(string name, string text) =>
        int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new UsageException($"{name} '{text}' is not a whole number");

    private static int ThreadCount(string name, string text)
    {
        var threads = Whole(name, text);
        return threads >= 1 ? threads : throw new UsageException($"{name} '{text}': the number of threads must be at least 1");
    }

    private static int GameCount(string name, string text)
    {
        var games = Whole(name, text);
        return games >= 1 ? games : throw new UsageException($"{name} '{text}': the number of games must be at least 1");
    }

    private static int Level(string name, string text)
    {
        var level = Whole(name, text);
        return IsLevel(level) ? level : throw new UsageException($"{name} '{text}': level {level} does not exist, levels are 1..{HighestLevel}");
    }

    private static (int First, int Last) Range(string name, string text)
    {
        // "5" gives (5, 5) and "3-7" gives (3, 7). "-3" splits into an empty part and "3", and
        // "1-2-3" into three parts, so both are refused for their form.
        var parts = text.Split('-');
        if (parts.Length == 1 && IsNumber(parts[0], out var single)) return (Level(name, text), single);
        if (parts.Length != 2 || !IsNumber(parts[0], out var first) || !IsNumber(parts[1], out var last))
            throw new UsageException($"{name} '{text}' must look like A-B or a single level");
        // Both ends are checked before their order, so "300-2" is reported for level 300 and "9-4"
        // for its order; equal ends such as "5-5" pass.
        foreach (var level in new[] { first, last })
            if (!IsLevel(level)) throw new UsageException($"{name} '{text}': level {level} does not exist, levels are 1..{HighestLevel}");
        if (first > last) throw new UsageException($"{name} '{text}': the first level is after the last");
        return (first, last);
    }

    /// <summary>
    /// Digits only, without sign or spaces, unlike Whole; empty text and numbers too large for an
    /// int give false rather than throwing.
    /// </summary>
    private static bool IsNumber(string text, out int value) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out value);

    private static bool IsLevel(int level) => level is >= 1 and <= HighestLevel;
}
