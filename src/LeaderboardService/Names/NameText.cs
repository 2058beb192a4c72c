using System.Text;

namespace Ferrok.Leaderboard.Names;

/// <summary>Whether a text is Unicode text at all: every surrogate paired, no noncharacter (U+FFFE, U+FDD0, ...)
/// and nothing unassigned. Anything else cannot be normalised, so it is refused before any check reads it.</summary>
public static class NameText
{
    public static bool IsWellFormed(string text)
    {
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var used) != System.Buffers.OperationStatus.Done)
                return false;
            if (IsNoncharacter(rune.Value) || Rune.GetUnicodeCategory(rune) == System.Globalization.UnicodeCategory.OtherNotAssigned)
                return false;
            rest = rest[used..];
        }
        return true;
    }

    private static bool IsNoncharacter(int value) => value is >= 0xFDD0 and <= 0xFDEF || (value & 0xFFFE) == 0xFFFE;
}
