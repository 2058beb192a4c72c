using System.Globalization;
using System.Reflection;
using System.Text;
using Ferrok.Leaderboard.Hosting;
using Microsoft.Extensions.Options;

namespace Ferrok.Leaderboard.Names;

/// <summary>Decides whether a display name may be shown to other players: its length, its characters
/// (letters, digits, single spaces and a few joining marks; nothing a markup reader would act on)
/// and a list of blocked words, matched at the start of a word of the name after folding (see
/// <see cref="NameWords"/>), with a few allowed words that start like a blocked one.</summary>
public sealed class NameCheck
{
    private const string Joiners = "-_.'";
    private readonly int _minLength;
    private readonly int _maxLength;
    private readonly string[] _blockedStarts;
    private readonly HashSet<string> _blockedWords;
    private readonly HashSet<string> _allowedWords;

    public NameCheck(IOptions<LeaderboardOptions> options)
    {
        _minLength = options.Value.NameMinLength;
        _maxLength = options.Value.NameMaxLength;
        var lines = ReadWordList();
        _blockedStarts = [.. lines.Where(l => l[0] is not ('=' or '+')).Select(Folded)];
        _blockedWords = [.. lines.Where(l => l[0] == '=').Select(l => Folded(l[1..]))];
        _allowedWords = [.. lines.Where(l => l[0] == '+').Select(l => Folded(l[1..]))];
    }

    public bool IsAcceptable(string? name)
    {
        if (name is null || !NameText.IsWellFormed(name))
            return false;
        var text = name.Normalize(NormalizationForm.FormC);
        var length = new StringInfo(text).LengthInTextElements;
        if (length < _minLength || length > _maxLength || text != text.Trim())
            return false;
        if (!HasOnlyAllowedCharacters(text) || !text.Any(char.IsLetterOrDigit))
            return false;
        return !NameWords.Of(text).Any(IsBlocked);
    }

    private bool IsBlocked(string word) =>
        !_allowedWords.Contains(word) && (_blockedWords.Contains(word) || _blockedStarts.Any(word.StartsWith));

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

    private static string Folded(string word) => string.Concat(NameWords.Of(word));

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
