namespace Ferrok.Solitaire;

/// <summary>
/// Picks the language of the texts: <c>--language CODE</c> on the command line, then the
/// <c>FERROK_LANGUAGE</c> environment variable, then English.
/// </summary>
public static class LanguageChoice
{
    public const string Option = "--language";
    public const string EnvironmentVariable = "FERROK_LANGUAGE";

    public static string Resolve(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == Option && i + 1 < args.Count) return Normalise(args[i + 1]);
            if (args[i].StartsWith(Option + "=", StringComparison.Ordinal)) return Normalise(args[i][(Option.Length + 1)..]);
        }
        var fromEnvironment = environment(EnvironmentVariable);
        return string.IsNullOrWhiteSpace(fromEnvironment) ? TranslationTable.DefaultLanguage : Normalise(fromEnvironment);
    }

    /// <summary>Language codes are short letter codes ("de", "pt-br"); anything else is not a file name we look up.</summary>
    public static bool IsWellFormed(string language) =>
        language.Length is >= 2 and <= 8 && language.All(c => c is >= 'a' and <= 'z' or '-');

    private static string Normalise(string language) => language.Trim().ToLowerInvariant();
}
