namespace Ferrok.LevelRunner;

public enum RunnerMode
{
    Play,
    Simulate,
}

/// <summary>One parsed command line: <c>play --level N --seed S</c> or <c>simulate --levels A-B --games G --seed S</c>.</summary>
public sealed record RunnerCommand(RunnerMode Mode, int FirstLevel, int LastLevel, int Games, int Seed)
{
    public const int HighestLevel = 200;

    public const string Usage =
        "usage: LevelRunner play --level N --seed S\n" +
        "       LevelRunner simulate --levels A-B --games G --seed S\n" +
        "levels are 1..200; G is at least 1";

    public static RunnerCommand Parse(IReadOnlyList<string> args)
    {
        if (args.Count == 0) throw new UsageException("no command given");
        var options = ReadOptions(args);
        return args[0] switch
        {
            "play" => ParsePlay(options),
            "simulate" => ParseSimulate(options),
            _ => throw new UsageException($"unknown command '{args[0]}'"),
        };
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

    private static void Expect(Dictionary<string, string> options, params string[] names)
    {
        foreach (var name in options.Keys)
            if (!names.Contains(name)) throw new UsageException($"unknown option {name}");
        foreach (var name in names)
            if (!options.ContainsKey(name)) throw new UsageException($"{name} is missing");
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
