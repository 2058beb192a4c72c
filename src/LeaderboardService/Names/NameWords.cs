using System.Globalization;
using System.Text;

namespace Ferrok.Leaderboard.Names;

/// <summary>The words of a name as the word list reads them: the name folded by NFKC, split at spaces,
/// joining marks and a lower-to-upper change of case ("ShitHead" is two words), each word lower case with its
/// accents dropped and every letter replaced by its skeleton. A run of single letters is read as one word too,
/// so "f.u.c.k" reads as "fuck".</summary>
internal static class NameWords
{
    public static List<string> Of(string name)
    {
        var words = Split(name.Normalize(NormalizationForm.FormKC));
        var runs = new List<string>();
        var run = new StringBuilder();
        foreach (var word in words)
        {
            if (word.Length == 1)
            {
                run.Append(word);
                continue;
            }
            AddRun(runs, run);
        }
        AddRun(runs, run);
        words.AddRange(runs);
        return words;
    }

    private static void AddRun(List<string> runs, StringBuilder run)
    {
        if (run.Length > 1)
            runs.Add(run.ToString());
        run.Clear();
    }

    private static List<string> Split(string text)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        var previousLower = false;
        foreach (var c in text)
        {
            var category = char.GetUnicodeCategory(c);
            if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark)
                continue;
            if (!char.IsLetterOrDigit(c) || (previousLower && char.IsUpper(c)))
                Flush(words, word);
            if (char.IsLetterOrDigit(c))
                AppendFolded(word, c);
            previousLower = char.IsLower(c) || (char.IsDigit(c) && previousLower);
        }
        Flush(words, word);
        return words;
    }

    // One character lower case, without its accents, as its skeleton.
    private static void AppendFolded(StringBuilder word, char c)
    {
        foreach (var part in c.ToString().Normalize(NormalizationForm.FormD))
        {
            if (char.GetUnicodeCategory(part) is not UnicodeCategory.NonSpacingMark)
                word.Append(Confusables.Skeleton(char.ToLowerInvariant(part)));
        }
    }

    private static void Flush(List<string> words, StringBuilder word)
    {
        if (word.Length > 0)
            words.Add(word.ToString());
        word.Clear();
    }
}
