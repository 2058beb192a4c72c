using System.Globalization;

namespace Ferrok.Solitaire.Model;

/// <summary>
/// A short name for one deal: the level and the seed its board is dealt from, as <c>L12-7F3K9</c>. The
/// seed is five digits of base 32 without the letters read as digits (I, L, O, U), so a code read aloud
/// or typed again comes out the same; reading forgives case, spaces around it, and O, I or L typed for 0 or 1.
/// </summary>
public readonly record struct DealCode(int Level, int Seed)
{
    public const int SeedDigits = 5;

    /// <summary>Seeds a code can name: 32^5.</summary>
    public const int SeedCount = 1 << (5 * SeedDigits);

    /// <summary>The highest level number a code may carry; whether the level exists is the reader's to check.</summary>
    public const int MaxLevel = 999;

    private const string Digits = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";

    public override string ToString()
    {
        var chars = new char[SeedDigits];
        var rest = Seed;
        for (var i = SeedDigits - 1; i >= 0; i--, rest >>= 5) chars[i] = Digits[rest & 31];
        return string.Create(CultureInfo.InvariantCulture, $"L{Level}-{new string(chars)}");
    }

    /// <summary>The code read from <paramref name="text"/>; false (and no code) for anything that is not one.</summary>
    public static bool TryParse(string? text, out DealCode code)
    {
        code = default;
        if (text == null) return false;
        var s = text.Trim().ToUpperInvariant();
        var dash = s.IndexOf('-', StringComparison.Ordinal);
        if (s.Length < 4 || s[0] != 'L' || dash < 2 || s.Length - dash - 1 != SeedDigits) return false;
        if (!TryLevel(s.AsSpan(1, dash - 1), out var level)) return false;
        var seed = 0;
        foreach (var c in s.AsSpan(dash + 1))
        {
            var digit = DigitOf(c);
            if (digit < 0) return false;
            seed = (seed << 5) | digit;
        }
        code = new DealCode(level, seed);
        return true;
    }

    private static bool TryLevel(ReadOnlySpan<char> digits, out int level)
    {
        level = 0;
        if (digits.Length > 3 || digits[0] == '0') return false;
        foreach (var c in digits)
        {
            if (c is < '0' or > '9') return false;
            level = level * 10 + (c - '0');
        }
        return level is >= 1 and <= MaxLevel;
    }

    private static int DigitOf(char c) => c switch
    {
        'O' => 0,
        'I' or 'L' => 1,
        _ => Digits.IndexOf(c, StringComparison.Ordinal),
    };
}
