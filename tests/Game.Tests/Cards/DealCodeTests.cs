/*
 * Checks the text form of a deal: the letter L, a level from 1 to 999, a hyphen and five
 * characters for the seed. Codes are written with ToString and read with TryParse, which answers
 * false for unfit text and does not throw. The tests cover exact round trips, loose typing,
 * refused shapes and random text.
 */
using Ferrok.Solitaire.Model;

namespace Ferrok.Game.Tests.Cards;

public class DealCodeTests
{
    /// <summary>Codes at the edges of what a code holds come back as they were written.</summary>
    [Theory]
    [InlineData(1, 0, "L1-00000")]
    [InlineData(12, 7_654_321, "L12-79JXH")]
    [InlineData(200, DealCode.SeedCount - 1, "L200-ZZZZZ")]
    [InlineData(999, 1, "L999-00001")]
    public void A_code_is_written_and_read_back_the_same(int level, int seed, string text)
    {
        // The seed is written in base 32 with digits and capitals, leaving out I, L, O and U.
        // 7,654,321 splits into 7, 9, 18, 29 and 17, which reads 79JXH, and the highest seed is
        // ZZZZZ.
        var code = new DealCode(level, seed);

        Assert.Equal(text, code.ToString());
        Assert.True(DealCode.TryParse(text, out var read));
        Assert.Equal(code, read);
    }

    /// <summary>What a player types by hand: other case, spaces around it, O for 0, I or L for 1.</summary>
    [Theory]
    [InlineData(" l12-7f3k9 ", 12, "L12-7F3K9")]
    [InlineData("L12-O0IL1", 12, "L12-00111")]
    [InlineData("\tL5-ABCDE\n", 5, "L5-ABCDE")]
    public void A_code_typed_loosely_reads_as_the_code_it_means(string typed, int level, string meant)
    {
        Assert.True(DealCode.TryParse(typed, out var code));
        Assert.Equal(level, code.Level);
        Assert.Equal(meant, code.ToString());
    }

    /// <summary>
    /// Spaces are forgiven around a code but not inside it. A level may not have a sign, a leading
    /// zero or non-Latin digits, and one too long for an int must be refused without an overflow. U
    /// has no look-alike digit and is refused.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("L")]
    [InlineData("L-")]
    [InlineData("L12")]
    [InlineData("L12-")]
    [InlineData("L-7F3K9")]
    [InlineData("12-7F3K9")]
    [InlineData("X12-7F3K9")]
    [InlineData("L12-7F3K")]
    [InlineData("L12-7F3K9Q")]
    [InlineData("L12_7F3K9")]
    [InlineData("L12--7F3K")]
    [InlineData("L0-7F3K9")]
    [InlineData("L012-7F3K9")]
    [InlineData("L1000-7F3K9")]
    [InlineData("L-12-7F3K")]
    [InlineData("L+1-7F3K9")]
    [InlineData("L1 2-7F3K9")]
    [InlineData("L12-7F3U9")]
    [InlineData("L12-7F 39")]
    [InlineData("L12-7F3K\u00e9")]
    [InlineData("L\u0661\u0662-7F3K9")]
    [InlineData("L99999999999-7F3K9")]
    [InlineData("L12-7F3K9-7F3K9")]
    public void Anything_but_a_code_is_refused(string? text)
    {
        Assert.False(DealCode.TryParse(text, out var code));
        Assert.Equal(default, code);
    }

    /// <summary>Garbage of every shape is refused or read, never thrown at.</summary>
    [Fact]
    public void Random_text_never_throws_and_what_reads_writes_back_to_the_same_code()
    {
        // The fixed seed makes a failing text come up again on the next run.
        var random = new Ferrok.Engine.RandomSource(26);
        const string alphabet = "L0123456789-ABCDEFGHIJKLMNOPQRSTUVWXYZ lo\u00e9\0";
        for (var i = 0; i < 20_000; i++)
        {
            var chars = new char[random.Range(0, 12)];
            for (var k = 0; k < chars.Length; k++) chars[k] = alphabet[random.Range(0, alphabet.Length)];
            // An extra L in front of about a third of the texts lets more of them get past the
            // first check.
            var text = (random.Range(0, 3) == 0 ? "L" : "") + new string(chars);
            if (!DealCode.TryParse(text, out var code)) continue;
            // The comparison starts from the code that was read, not from the text, because
            // loosely typed text is not written back letter for letter.
            Assert.True(DealCode.TryParse(code.ToString(), out var again), text);
            Assert.Equal(code, again);
        }
    }
}
