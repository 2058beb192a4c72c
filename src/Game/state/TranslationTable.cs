/*
 * Holds one language's texts as a key-to-text dictionary and loads it from the game's resources.
 * Load settles which language to use, then Parse reads that resource and turns its JSON into a
 * table. Lookup answers null for an unknown key, which leaves the choice of fallback to the
 * caller.
 */
using System.Text.Json;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The terms of one language, read from "Translations\{language}": a JSON object of key to text.
/// </summary>
public sealed class TranslationTable
{
    public const string Folder = "Translations";
    public const string DefaultLanguage = "en";

    private readonly IReadOnlyDictionary<string, string> _terms;

    public TranslationTable(string language, IReadOnlyDictionary<string, string> terms)
    {
        Language = language;
        _terms = terms;
    }

    public string Language { get; }

    public static TranslationTable Empty { get; } = new(DefaultLanguage, new Dictionary<string, string>());

    public IEnumerable<string> Keys => _terms.Keys;

    public string? Lookup(string key) => _terms.TryGetValue(key, out var text) ? text : null;

    /// <summary>
    /// Reads the table of <paramref name="language"/>; an unknown language falls back to English,
    /// whose table must be there.
    /// </summary>
    public static TranslationTable Load(Resources resources, string language)
    {
        // The form of the language is checked first, because the name becomes part of a resource
        // path; an ill-formed one is not even looked up.
        if (!LanguageChoice.IsWellFormed(language) || !resources.Exists(ResourceNameOf(language)))
        {
            // A missing English table logs nothing here and goes on to Parse, where ReadText has
            // to deal with the absent resource.
            if (language != DefaultLanguage) Log.Info("No texts for language '{0}'; using English", language);
            language = DefaultLanguage;
        }
        return Parse(resources, language);
    }

    public static string ResourceNameOf(string language) => Folder + "\\" + language;

    private static TranslationTable Parse(Resources resources, string language)
    {
        var name = ResourceNameOf(language);
        var text = resources.ReadText(name);
        try
        {
            var terms = JsonSerializer.Deserialize(text, TranslationJsonContext.Default.DictionaryStringString);
            // The JSON literal null deserializes to a null dictionary; throwing JsonException here
            // sends it through the catch below, so it is reported like malformed JSON.
            return new TranslationTable(language, terms ?? throw new JsonException("no object"));
        }
        catch (JsonException e)
        {
            throw new ContentException(resources.RelativeName(resources.PathOf(name)), "not a JSON object of texts: " + e.Message, e);
        }
    }
}
