using System.Globalization;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Desktop;

/// <summary>The launch options of the desktop program.</summary>
public sealed record HostOptions
{
    public const int MinWidth = 640;
    public const int MinHeight = 480;
    public const int MaxWidth = 7680;
    public const int MaxHeight = 4320;

    /// <summary>Print <see cref="Usage"/> and stop.</summary>
    public bool Help { get; init; }

    /// <summary>Opens every dialog in each of its states, one after the other, and saves a picture of each.</summary>
    public bool Gallery { get; init; }

    /// <summary>Shows every picture the game draws and plays every sound it makes.</summary>
    public bool Pictures { get; init; }
    public int? Level { get; init; }
    public int? Seed { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string? ExportArt { get; init; }

    /// <summary>Ordinary log lines go to the terminal too, not only to the log file.</summary>
    public bool Verbose { get; init; }

    /// <summary>The language of the texts ("en", "de"); the environment's choice when not given.</summary>
    public string? Language { get; init; }

    /// <summary>
    /// Draws frames as fast as the machine can instead of 60 a second; each frame still moves the
    /// game on by 1/60 s, so what happens is the same, only sooner (window tests).
    /// </summary>
    public bool Fast { get; init; }

    /// <summary>Closes the window after this many seconds (start-up measurements, window tests).</summary>
    public double? QuitAfter { get; init; }

    /// <summary>With <see cref="QuitAfter"/>: saves the last frame as a PNG here before the window closes.</summary>
    public string? Screenshot { get; init; }
    public IReadOnlyList<string> Args { get; init; } = Array.Empty<string>();

    public static readonly string Usage = string.Join(Environment.NewLine,
        "usage: FerrokSolitaire [options]",
        "  --data-dir DIR        where saves and the log go (also FERROK_DATA_DIR)",
        $"  --size WxH            window size, {MinWidth}x{MinHeight} to {MaxWidth}x{MaxHeight} (default 1280x720)",
        $"  --level N             straight into level N (1 to {GameManager.TotalLevels})",
        "  --seed S              seed of the random source (a whole number)",
        "  --language CODE       language of the texts (en, de)",
        "  --gallery             open every dialog in each state and save a picture of each",
        "  --pictures            show every picture and sound",
        "  --export-art DIR      write the pictures as PNG and the sounds as WAV, then stop",
        "  --quit-after SECONDS  close the window after this many seconds",
        "  --screenshot FILE     with --quit-after: save the last frame as a PNG first",
        "  --fast                draw frames as fast as the machine can",
        "  --verbose             print every log line, not only warnings and errors",
        "  --help                print this and stop");

    /// <summary>Reads the options; a bad one raises an <see cref="ArgumentException"/> naming it.</summary>
    /// <param name="languageExists">Whether the content holds texts for a language; the packaged content when not given.</param>
    public static HostOptions Parse(IReadOnlyList<string> args, Func<string, bool>? languageExists = null)
    {
        if (args.Any(a => a is "--help" or "-h")) return new HostOptions { Args = args, Help = true };
        var options = new HostOptions { Args = args };
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value");
            options = name switch
            {
                "--gallery" => options with { Gallery = true },
                "--pictures" => options with { Pictures = true },
                "--fast" => options with { Fast = true },
                "--verbose" => options with { Verbose = true },
                "--language" => options with { Language = ReadLanguage(Next(), languageExists ?? PackagedLanguageExists) },
                "--level" => options with { Level = ReadLevel(Next()) },
                "--seed" => options with { Seed = ReadSeed(Next()) },
                "--export-art" => options with { ExportArt = ReadFolder(FolderAfter(args, ref i), name) },
                "--quit-after" => options with { QuitAfter = ReadSeconds(Next()) },
                "--screenshot" => options with { Screenshot = ReadFolder(FolderAfter(args, ref i), name) },
                "--size" => ReadSize(options, Next()),
                DataDirectory.Option => SkipFolder(ref i, args, options),
                _ when name.StartsWith(DataDirectory.Option + "=", StringComparison.Ordinal) => options,
                _ => throw new ArgumentException($"unknown option {name}"),
            };
        }
        if (options.Screenshot != null && options.QuitAfter == null) throw new ArgumentException("--screenshot needs --quit-after");
        return options;
    }

    // The data folder has its own reader, which also sees the environment; here its value is only checked and stepped over.
    private static HostOptions SkipFolder(ref int i, IReadOnlyList<string> args, HostOptions options)
    {
        ReadFolder(FolderAfter(args, ref i), DataDirectory.Option);
        return options;
    }

    /// <summary>
    /// The value after a folder option; an option in its place means the folder was left out, so
    /// "--data-dir --level 3" is refused rather than making a folder named "--level".
    /// </summary>
    private static string FolderAfter(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return "";
        return args[++i];
    }

    private static int ReadLevel(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level >= 1 && level <= GameManager.TotalLevels
            ? level
            : throw new ArgumentException($"--level takes a level from 1 to {GameManager.TotalLevels}, not '{text}'");

    private static int ReadSeed(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new ArgumentException($"--seed takes a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'");

    private static double ReadSeconds(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0 && double.IsFinite(seconds)
            ? seconds
            : throw new ArgumentException($"--quit-after takes seconds above 0, not '{text}'");

    private static string ReadFolder(string text, string option) =>
        string.IsNullOrWhiteSpace(text) ? throw new ArgumentException($"{option} needs a folder path after it") : text;

    private static HostOptions ReadSize(HostOptions options, string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= MinWidth and <= MaxWidth && height is >= MinHeight and <= MaxHeight)
            return options with { Width = width, Height = height };
        throw new ArgumentException($"--size takes WIDTHxHEIGHT from {MinWidth}x{MinHeight} to {MaxWidth}x{MaxHeight}, not '{text}'");
    }

    private static string ReadLanguage(string text, Func<string, bool> exists)
    {
        var language = LanguageChoice.Resolve(new[] { LanguageChoice.Option, text });
        return LanguageChoice.IsWellFormed(language) && exists(language)
            ? language
            : throw new ArgumentException($"--language takes a language the game has texts for, not '{text}'");
    }

    private static bool PackagedLanguageExists(string language) =>
        Resources.NextToProgram().Exists(TranslationTable.ResourceNameOf(language));
}
