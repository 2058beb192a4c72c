using System.Text.Json;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Reads and checks the packaged "store" file. A missing or malformed file is a broken build and
/// stops the start with a <see cref="ContentException"/> that names the file.
/// </summary>
public static class StoreContentFile
{
    public const string ResourceName = "store";

    /// <summary>The start-up check: throws when the file cannot serve the store.</summary>
    public static void Check(Resources resources) => Load(resources);

    public static StoreContent Load(Resources resources)
    {
        var fileName = resources.RelativeName(resources.PathOf(ResourceName));
        var content = Parse(resources.ReadText(ResourceName), fileName);
        Validate(content, fileName);
        return content;
    }

    private static StoreContent Parse(string text, string fileName)
    {
        try
        {
            return JsonSerializer.Deserialize(text, StoreJsonContext.Default.StoreContent)
                ?? throw new ContentException(fileName, "holds no store object");
        }
        catch (JsonException e)
        {
            throw new ContentException(fileName, "not valid JSON: " + e.Message, e);
        }
    }

    private static void Validate(StoreContent content, string fileName)
    {
        if (content.Products.Count == 0) throw new ContentException(fileName, "lists no products");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var product in content.Products)
        {
            if (string.IsNullOrWhiteSpace(product.Id)) throw new ContentException(fileName, "a product has no Id");
            if (!seen.Add(product.Id)) throw new ContentException(fileName, $"product '{product.Id}' is listed twice");
            if (product.Price < 0) throw new ContentException(fileName, $"product '{product.Id}' has a negative price");
            if (!IsCurrencyCode(product.Currency))
                throw new ContentException(fileName, $"product '{product.Id}' needs a three-letter currency code, not '{product.Currency}'");
        }
    }

    private static bool IsCurrencyCode(string code) => code.Length == 3 && code.All(c => c is >= 'A' and <= 'Z');
}
