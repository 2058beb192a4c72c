/*
 * Loads a word list embedded in the assembly once and then tests names against it and against
 * length and character rules. Names and list lines go through the same Fold, so they can only
 * match if both sides keep using it. The fields are not changed after construction.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using Ferrok.Leaderboard.Hosting;
using Microsoft.Extensions.Options;

namespace Ferrok.Leaderboard.Names;

/// <summary>Decides whether a display name may be shown to other players: its length, its characters
/// (letters, digits, single spaces and a few joining marks; nothing a markup reader would act on)
/// and a list of blocked words, matched through case, look-alike digits and separators.</summary>
public sealed class NameCheck
{
    private const string Joiners = "-_.'";
    private readonly int _minLength;
    private readonly int _maxLength;
    /// <summary>
    /// Folded list lines without a leading "=", searched for anywhere in the folded name. Each must
    /// keep at least one letter after folding, because an empty part is found in every name.
    /// </summary>
    private readonly string[] _blockedParts;
    /// <summary>
    /// Folded list lines marked with "=", which must equal a whole word of the name: "=rat" refuses
    /// "R4t" but lets "pirate" through, while a plain "rat" would refuse both.
    /// </summary>
    private readonly HashSet<string> _blockedWords;

    public NameCheck(IOptions<LeaderboardOptions> options)
    {
        _minLength = options.Value.NameMinLength;
        _maxLength = options.Value.NameMaxLength;
        var lines = ReadWordList();
        _blockedParts = [.. lines.Where(l => !l.StartsWith('=')).Select(Fold)];
        _blockedWords = [.. lines.Where(l => l.StartsWith('=')).Select(l => Fold(l[1..]))];
    }

    public bool IsAcceptable(string? name)
    {
        if (name is null)
            return false;
        var text = name.Normalize(NormalizationForm.FormC);
        // Counts what a reader sees as characters, so a letter with a combining mark counts once.
        var length = new StringInfo(text).LengthInTextElements;
        if (length < _minLength || length > _maxLength || text != text.Trim())
            return false;
        if (!HasOnlyAllowedCharacters(text) || !text.Any(char.IsLetterOrDigit))
            return false;
        var folded = Fold(text);
        // Folding drops separators, so a part is found even when it is spread over several words,
        // as in "r-a-t".
        if (_blockedParts.Any(folded.Contains))
            return false;
        var words = text.Split([' ', '-', '_', '.', '\''], StringSplitOptions.RemoveEmptyEntries);
        return !words.Any(w => _blockedWords.Contains(Fold(w)));
    }

    private static bool HasOnlyAllowedCharacters(string text)
    {
        // Any character but a space would do as the start value. A leading space would pass this
        // loop, but the Trim comparison in IsAcceptable has already refused it.
        var previous = 'a';
        // Goes by UTF-16 units, so characters stored as surrogate pairs, such as most emoji, are
        // refused.
        foreach (var c in text)
        {
            var category = char.GetUnicodeCategory(c);
            var allowed = char.IsLetterOrDigit(c)
                || category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
                || (c == ' ' && previous != ' ')
                || Joiners.Contains(c);
            if (!allowed)
                return false;
            previous = c;
        }
        return true;
    }

    /// <summary>Lower case, look-alike digits read as letters, accents and everything but letters dropped.</summary>
    private static string Fold(string text)
    {
        var builder = new StringBuilder(text.Length);
        // FormD splits an accented letter into its base letter and a mark, and the letter test
        // below drops the mark: "É" becomes "e".
        foreach (var c in text.Normalize(NormalizationForm.FormD).ToLowerInvariant())
        {
            var letter = c switch
            {
                '0' => 'o',
                '1' => 'i',
                '3' => 'e',
                '4' => 'a',
                '5' => 's',
                '7' => 't',
                '8' => 'b',
                _ => c,
            };
            // Digits without a look-alike are dropped here, so "B4d 2" folds to "bad".
            if (char.IsLetter(letter))
                builder.Append(letter);
        }
        return builder.ToString();
    }

    private static List<string> ReadWordList()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("blocked-words.txt")
            ?? throw new InvalidOperationException("the blocked word list is not in the assembly");
        using var reader = new StreamReader(stream);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line)
        {
            line = line.Trim();
            // Blank lines and lines starting with "#" are skipped; the "=" marker stays on for the
            // constructor to sort by.
            if (line.Length > 0 && !line.StartsWith('#'))
                lines.Add(line);
        }
        return lines;
    }
}
