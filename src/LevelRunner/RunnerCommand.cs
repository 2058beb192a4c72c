namespace Ferrok.LevelRunner;

public enum RunnerMode
{
    Play,
    Simulate,
    Campaign,
}

/// <summary>
/// One parsed command line: <c>play --level N --seed S</c>, <c>simulate --levels A-B --games G --seed S</c>
/// or <c>campaign --levels A-B --seed S</c>, each with an optional <c>--data-dir DIR</c> for the profile.
/// </summary>
public sealed record RunnerCommand(RunnerMode Mode, int FirstLevel, int LastLevel, int Games, int Seed, string? DataDirectory = null)
{
    public const int HighestLevel = 200;

    public const string Usage =
        "usage: LevelRunner play --level N --seed S [--data-dir DIR]\n" +
        "       LevelRunner simulate --levels A-B --games G --seed S [--data-dir DIR]\n" +
        "       LevelRunner campaign --levels A-B --seed S [--data-dir DIR]\n" +
        "levels are 1..200; G is at least 1; DIR is the folder the profile lives in (a temporary one when not given)";

    public static RunnerCommand Parse(IReadOnlyList<string> args)
    {
        if (args.Count == 0) throw new UsageException("no command given");
        var options = ReadOptions(args);
        var command = args[0] switch
        {
            "play" => ParsePlay(options),
            "simulate" => ParseSimulate(options),
            "campaign" => ParseCampaign(options),
            _ => throw new UsageException($"unknown command '{args[0]}'"),
        };
        return command with { DataDirectory = Folder(options) };
    }

    private static RunnerCommand ParsePlay(Dictionary<string, string> options)
    {
        Expect(options, "--level", "--seed");
        var level = CheckLevel(Number(options, "--level"));
        return new RunnerCommand(RunnerMode.Play, level, level, 1, Number(options, "--seed"));
    }

    private static RunnerCommand ParseSimulate(Dictionary<string, string> options)
    {
        Expect(options, "--levels", "--games", "--seed");
        var (first, last) = Range(options["--levels"]);
        var games = Number(options, "--games");
        if (games < 1) throw new UsageException("--games must be at least 1");
        return new RunnerCommand(RunnerMode.Simulate, first, last, games, Number(options, "--seed"));
    }

    private static RunnerCommand ParseCampaign(Dictionary<string, string> options)
    {
        Expect(options, "--levels", "--seed");
        var (first, last) = Range(options["--levels"]);
        return new RunnerCommand(RunnerMode.Campaign, first, last, 1, Number(options, "--seed"));
    }

    private static Dictionary<string, string> ReadOptions(IReadOnlyList<string> args)
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 1; i < args.Count; i += 2)
        {
            var name = args[i];
            if (!name.StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"unexpected argument '{name}'");
            if (i + 1 >= args.Count) throw new UsageException($"{name} needs a value");
            if (!options.TryAdd(name, args[i + 1])) throw new UsageException($"{name} given twice");
        }
        return options;
    }

    /// <summary>The named options must all be there; besides them only <c>--data-dir</c> may be.</summary>
    private static void Expect(Dictionary<string, string> options, params string[] names)
    {
        foreach (var name in options.Keys)
            if (!names.Contains(name) && name != DataDirectoryOption) throw new UsageException($"unknown option {name}");
        foreach (var name in names)
            if (!options.ContainsKey(name)) throw new UsageException($"{name} is missing");
    }

    private const string DataDirectoryOption = Ferrok.Engine.DataDirectory.Option;

    /// <summary>A blank value would quietly mean the working folder, and a file cannot hold a profile.</summary>
    private static string? Folder(Dictionary<string, string> options)
    {
        if (!options.TryGetValue(DataDirectoryOption, out var value)) return null;
        if (string.IsNullOrWhiteSpace(value)) throw new UsageException($"{DataDirectoryOption} needs a folder path");
        var path = Path.GetFullPath(value);
        if (File.Exists(path)) throw new UsageException($"{DataDirectoryOption} '{value}' is a file, not a folder");
        return path;
    }

    private static int Number(Dictionary<string, string> options, string name) =>
        int.TryParse(options[name], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new UsageException($"{name} must be a whole number, not '{options[name]}'");

    private static (int First, int Last) Range(string text)
    {
        var parts = text.Split('-');
        if (parts.Length == 1 && int.TryParse(parts[0], out var single)) return (CheckLevel(single), single);
        if (parts.Length != 2 || !int.TryParse(parts[0], out var first) || !int.TryParse(parts[1], out var last))
            throw new UsageException($"--levels must look like A-B, not '{text}'");
        CheckLevel(first);
        CheckLevel(last);
        if (first > last) throw new UsageException($"--levels {text}: the first level is after the last");
        return (first, last);
    }

    private static int CheckLevel(int level) =>
        level is >= 1 and <= HighestLevel ? level : throw new UsageException($"level {level} does not exist: levels are 1..{HighestLevel}");
}
