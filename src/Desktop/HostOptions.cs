namespace Ferrok.Desktop;

/// <summary>The launch options of the desktop program.</summary>
public sealed record HostOptions
{
    /// <summary>Opens every dialog in each of its states, one after the other, and saves a picture of each.</summary>
    public bool Gallery { get; init; }

    /// <summary>Shows every picture the game draws and plays every sound it makes.</summary>
    public bool Pictures { get; init; }
    public int? Level { get; init; }
    public int? Seed { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string? ExportArt { get; init; }

    /// <summary>The language of the texts ("en", "de"); the environment's choice when not given.</summary>
    public string? Language { get; init; }

    /// <summary>
    /// Draws frames as fast as the machine can instead of 60 a second; each frame still moves the
    /// game on by 1/60 s, so what happens is the same, only sooner (window tests).
    /// </summary>
    public bool Fast { get; init; }

    /// <summary>Closes the window after this many seconds (start-up measurements, window tests).</summary>
    public double? QuitAfter { get; init; }
    public IReadOnlyList<string> Args { get; init; } = Array.Empty<string>();

    public const string Usage =
        "usage: FerrokSolitaire [--data-dir DIR] [--size WxH] [--gallery] [--pictures] [--level N] [--seed S] [--export-art DIR] [--quit-after SECONDS] [--fast] [--language CODE]";

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions { Args = args };
        for (var i = 0; i < args.Count; i++)
        {
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--gallery": options = options with { Gallery = true }; break;
                case "--pictures": options = options with { Pictures = true }; break;
                case "--fast": options = options with { Fast = true }; break;
                case "--language": options = options with { Language = Ferrok.Solitaire.LanguageChoice.Resolve(new[] { "--language", Next() }) }; break;
                case "--level": options = options with { Level = PositiveInt(Next(), "--level") }; break;
                case "--seed": options = options with { Seed = int.Parse(Next()) }; break;
                case "--export-art": options = options with { ExportArt = Next() }; break;
                case "--quit-after":
                    var text = Next();
                    options = options with { QuitAfter = double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 ? s : throw new ArgumentException($"--quit-after takes seconds above 0, not '{text}'") };
                    break;
                case "--size":
                    var parts = Next().Split('x');
                    if (parts.Length != 2) throw new ArgumentException("--size takes WIDTHxHEIGHT, for example 1280x720");
                    options = options with { Width = PositiveInt(parts[0], "--size"), Height = PositiveInt(parts[1], "--size") };
                    break;
                case "--data-dir": i++; break;
                default:
                    if (!args[i].StartsWith("--data-dir=", StringComparison.Ordinal))
                        throw new ArgumentException($"unknown option {args[i]}");
                    break;
            }
        }
        return options;
    }

    private static int PositiveInt(string text, string option) =>
        int.TryParse(text, out var value) && value > 0 ? value : throw new ArgumentException($"{option} takes a whole number above 0, not '{text}'");
}
