namespace Ferrok.Leaderboard.Names;

/// <summary>The skeleton of a lower-case letter: the Latin letter it is drawn like (Cyrillic and Greek
/// look-alikes, dotless and barred forms) and the digits that stand in for letters. Full-width and other
/// compatibility forms are folded before this by NFKC.</summary>
internal static class Confusables
{
    private static readonly Dictionary<char, char> Map = Build(
        // Cyrillic
        "а a", "в b", "е e", "ё e", "к k", "м m", "н h", "о o", "р p", "с c", "т t", "у y", "х x", "ѕ s", "і i",
        "ї i", "ј j", "ԁ d", "ԛ q", "ԝ w", "һ h", "ӏ l", "ү y", "ь b", "г r", "п n", "з e", "ђ h", "ћ h",
        // Greek
        "α a", "β b", "ε e", "η n", "ι i", "κ k", "ν v", "ο o", "ρ p", "τ t", "υ u", "χ x", "ω w", "ζ z", "μ u",
        "ς c", "σ o", "γ y",
        // Latin forms and digits
        "ı i", "ł l", "ø o", "đ d", "ħ h", "ŧ t", "ɡ g", "0 o", "1 i", "3 e", "4 a", "5 s", "7 t", "8 b", "9 g");

    public static char Skeleton(char lower) => Map.GetValueOrDefault(lower, lower);

    private static Dictionary<char, char> Build(params string[] pairs) => pairs.ToDictionary(p => p[0], p => p[2]);
}
