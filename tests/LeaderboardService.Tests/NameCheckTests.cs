/*
 * Asks the running service whether a name is acceptable and compares the text of its answer,
 * "true" or "false". Each row is one name, checked over HTTP against a service of its own, so the
 * rows show the rule from outside and do not depend on how it is built.
 */
namespace Ferrok.Leaderboard.Tests;

public sealed class NameCheckTests : IDisposable
{
    private readonly ServiceFactory _service = new();

    /// <summary>
    /// Two to 24 characters pass: the alphabet up to x is accepted, and up to y refused. Some
    /// refused rows look like plain Latin but hold Cyrillic, Greek or full-width letters, so
    /// retyping them would lose the case. Such letters are not refused in themselves, as "Титан"
    /// and "Ｊｏｙ" show. "Bassist" beside "Big Ass" shows that a word inside a longer one need not
    /// count.
    /// </summary>
    [Theory]
    [InlineData("Ada", "true")]
    [InlineData("Ada Lovelace", "true")]
    [InlineData("Jürgen_Müller-2", "true")]
    [InlineData("O'Neil", "true")]
    [InlineData("Zoë", "true")]
    [InlineData("Scunthorpe Fan", "true")]
    [InlineData("Classic", "true")]
    [InlineData("Ab", "true")]
    [InlineData("A", "false")]
    [InlineData("", "false")]
    [InlineData("   ", "false")]
    [InlineData(" Ada", "false")]
    [InlineData("Ada ", "false")]
    [InlineData("Ada  Lovelace", "false")]
    [InlineData("abcdefghijklmnopqrstuvwxy", "false")]
    [InlineData("abcdefghijklmnopqrstuvwx", "true")]
    [InlineData("<b>Ada</b>", "false")]
    [InlineData("Ada & Bob", "false")]
    [InlineData("Ada#1", "false")]
    [InlineData("Ada%20", "false")]
    [InlineData("[color=red]x", "false")]
    [InlineData("Ada\u200bX", "false")]
    [InlineData("Ada\tX", "false")]
    [InlineData("---", "false")]
    [InlineData("FUCK", "false")]
    [InlineData("f.u.c.k", "false")]
    [InlineData("Sh1tHead", "false")]
    [InlineData("Bassist", "true")]
    [InlineData("Big Ass", "false")]
    [InlineData("Admin", "false")]
    [InlineData("ｆｕｃｋ", "false")]
    [InlineData("fuсk", "false")]
    [InlineData("ѕhit", "false")]
    [InlineData("ѕhіt Ηead", "false")]
    [InlineData("f u c k", "false")]
    [InlineData("ShitHead", "false")]
    [InlineData("Fückface", "false")]
    [InlineData("Βig Αss", "false")]
    [InlineData("therapist", "true")]
    [InlineData("The Therapist", "true")]
    [InlineData("shitake", "true")]
    [InlineData("Pussycat", "true")]
    [InlineData("Dickens", "true")]
    [InlineData("Cocktail Hour", "true")]
    [InlineData("Титан", "true")]
    [InlineData("Ｊｏｙ", "true")]
    public async Task A_name_is_acceptable_only_by_its_length_characters_and_words(string name, string answer)
    {
        using var game = _service.Game();

        var (status, body) = await game.CheckName(name);

        // An unacceptable name is still a request answered properly: the verdict is in the body,
        // and the status stays 200.
        Assert.Equal(System.Net.HttpStatusCode.OK, status);
        Assert.Equal(answer, body);
    }

    public void Dispose() => _service.Dispose();
}
