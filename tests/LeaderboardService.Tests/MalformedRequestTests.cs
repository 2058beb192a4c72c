/*
 * Sends malformed and borderline requests to the submission, fetch and name check endpoints and
 * compares the status of each answer. Submission bodies are built by altering one valid JSON text,
 * so that a case differs from an accepted body in one respect. After a submission the season is
 * read back, which ties the status to what was stored: a line exists exactly when the answer was
 * 204. The cases share one ServiceFactory field, made anew for each of them because xUnit creates
 * an instance of the class per test case.
 */
using System.Net;
using System.Text;

namespace Ferrok.Leaderboard.Tests;

public sealed class MalformedRequestTests : IDisposable
{
    private const string Ada = "3f2504e0-4f89-41d3-9a0c-0305e82c3301";
    private readonly ServiceFactory _service = new();

    /// <summary>
    /// Puts braces around members given as text, for bodies that lack most of what a submission
    /// needs.
    /// </summary>
    private static string Body(string members) => "{" + members + "}";

    /// <summary>
    /// Returns the valid submission with one piece of its text exchanged. string.Replace throws on
    /// an empty search text, so a call without arguments searches for U+0000 instead, which the
    /// template does not contain, and gets the body back unchanged. For example,
    /// Valid("\"Score\":12", "\"Score\":151") alters only the score. The search must match the
    /// template exactly, or the body stays valid without notice.
    /// </summary>
    private static string Valid(string replace = "", string with = "") =>
        $$"""{"userId":"{{Ada}}","name":"Ada","nameSource":"User","Score":12,"platform":"Google","appVersion":"1.0"}"""
            .Replace(replace.Length == 0 ? "\u0000" : replace, with, StringComparison.Ordinal);

    public static TheoryData<string, HttpStatusCode> Bodies => new()
    {
        { "", HttpStatusCode.BadRequest },
        { "garbage", HttpStatusCode.BadRequest },
        { "null", HttpStatusCode.BadRequest },
        { "[]", HttpStatusCode.BadRequest },
        { "{", HttpStatusCode.BadRequest },
        { "\"text\"", HttpStatusCode.BadRequest },
        { Body($"\"userId\":\"{Ada}\""), HttpStatusCode.BadRequest },
        { Valid("\"Score\":12", "\"Score\":\"12\""), HttpStatusCode.BadRequest },
        { Valid("\"Score\":12", "\"Score\":1.5"), HttpStatusCode.BadRequest },
        { Valid("\"Score\":12", "\"Score\":-1"), HttpStatusCode.BadRequest },
        { Valid("\"Score\":12", "\"Score\":151"), HttpStatusCode.BadRequest },
        { Valid("\"Score\":12", "\"Score\":99999999999"), HttpStatusCode.BadRequest },
        { Valid("\"Score\":12", "\"Score\":null"), HttpStatusCode.BadRequest },
        { Valid(Ada, "not-a-guid"), HttpStatusCode.BadRequest },
        { Valid(Ada, Ada.Replace("-", "", StringComparison.Ordinal)), HttpStatusCode.BadRequest },
        { Valid(Ada, "{" + Ada + "}"), HttpStatusCode.BadRequest },
        { Valid($"\"{Ada}\"", "42"), HttpStatusCode.BadRequest },
        { Valid("\"name\":\"Ada\"", "\"name\":\"" + new string('a', 65) + "\""), HttpStatusCode.BadRequest },
        { Valid("\"appVersion\":\"1.0\"", "\"appVersion\":\"" + new string('9', 65) + "\""), HttpStatusCode.BadRequest },
        { Valid("\"name\":\"Ada\"", "\"name\":{\"a\":1}"), HttpStatusCode.BadRequest },
        { new string('[', 2000) + new string(']', 2000), HttpStatusCode.BadRequest },
        { Valid("\"name\":\"Ada\"", "\"name\":\"\\udc00\""), HttpStatusCode.BadRequest },
        { Valid("\"name\":\"Ada\"", "\"name\":\"Ab\\ufffe\""), HttpStatusCode.BadRequest },
        { Valid("\"name\":\"Ada\"", "\"name\":\"Ab\uffff\""), HttpStatusCode.BadRequest },
        { Valid("\"platform\":\"Google\"", "\"platform\":\"G\\ufdd0\""), HttpStatusCode.BadRequest },
        { Valid("\"name\":\"Ada\"", "\"name\":\"Ada\\u003cb\\u003e\""), HttpStatusCode.NoContent },
        { new string('[', 3000) + new string(']', 3000), HttpStatusCode.RequestEntityTooLarge },
        { Valid("\"name\":\"Ada\"", "\"name\":\"Ada\",\"pad\":\"" + new string('x', 4100) + "\""), HttpStatusCode.RequestEntityTooLarge },
        { Valid(), HttpStatusCode.NoContent },
        { Valid("\"Score\":12", "\"Score\":150"), HttpStatusCode.NoContent },
        { Valid("\"name\":\"Ada\",", "\"extra\":[1,2],\"name\":\"Ada\","), HttpStatusCode.NoContent },
        { Valid("\"nameSource\":\"User\"", "\"nameSource\":null"), HttpStatusCode.NoContent },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task A_submission_body_is_stored_only_when_whole_and_refused_with_a_client_error_otherwise(string body, HttpStatusCode expected)
    {
        using var game = _service.Game();

        using var response = await game.PostAsync("api/LeaderboardItem", new StringContent(body, Encoding.UTF8, "application/json"));

        Assert.Equal(expected, response.StatusCode);
        // The season is fetched after refusals too, since a status alone would not show that a
        // refused body left nothing behind.
        var stored = (await game.Season(Ada)).LineOf(Ada);
        Assert.Equal(expected == HttpStatusCode.NoContent, stored is not null);
    }

    [Fact]
    public async Task A_body_over_the_limit_sent_without_a_length_is_refused_too()
    {
        using var game = _service.Game();
        // The padding of 5,000 characters takes the body over the limit, while the JSON itself
        // stays well formed, so size is the only ground for refusing it.
        var content = new StreamContent(new MemoryStream(Encoding.UTF8.GetBytes(Valid("\"name\":\"Ada\"", "\"name\":\"Ada\",\"p\":\"" + new string('x', 5000) + "\""))));
        content.Headers.ContentType = new("application/json");

        using var request = new HttpRequestMessage(HttpMethod.Post, "api/LeaderboardItem") { Content = content };
        // A memory stream knows its length, which would otherwise be declared. Chunked transfer
        // leaves it out, so the service has to notice the size while reading.
        request.Headers.TransferEncodingChunked = true;
        using var response = await game.SendAsync(request);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
    }

    /// <summary>
    /// The id must be in the hyphenated form: the same digits without hyphens or within encoded
    /// braces are refused. The row with %20 drops the last digit, so space and digits still make 36
    /// characters and a check of length alone would let it pass. With an empty id the path is that
    /// of submissions, which does not take GET, hence 405 and not 404.
    /// </summary>
    [Theory]
    [InlineData("api/LeaderboardItem/nope", HttpStatusCode.BadRequest)]
    [InlineData("api/LeaderboardItem/3f2504e04f8941d39a0c0305e82c3301", HttpStatusCode.BadRequest)]
    [InlineData("api/LeaderboardItem/%7B3f2504e0-4f89-41d3-9a0c-0305e82c3301%7D", HttpStatusCode.BadRequest)]
    [InlineData("api/LeaderboardItem/%203f2504e0-4f89-41d3-9a0c-0305e82c330", HttpStatusCode.BadRequest)]
    [InlineData("api/LeaderboardItem/3f2504e0-4f89-41d3-9a0c-0305e82c3301/more", HttpStatusCode.NotFound)]
    [InlineData("api/LeaderboardItem/", HttpStatusCode.MethodNotAllowed)]
    [InlineData("api/Elsewhere", HttpStatusCode.NotFound)]
    public async Task A_fetch_for_anything_but_a_user_id_is_a_client_error(string path, HttpStatusCode expected)
    {
        using var game = _service.Game();

        using var response = await game.GetAsync(path);

        Assert.Equal(expected, response.StatusCode);
    }

    /// <summary>
    /// The value must be given exactly once and under its own name. The last two rows carry the
    /// noncharacters U+FFFE and U+FDD0 as percent-encoded UTF-8; they are client errors here, not
    /// names answered with "false".
    /// </summary>
    [Theory]
    [InlineData("api/ContentModerator", HttpStatusCode.BadRequest)]
    [InlineData("api/ContentModerator?value=a&value=b", HttpStatusCode.BadRequest)]
    [InlineData("api/ContentModerator?other=Ada", HttpStatusCode.BadRequest)]
    [InlineData("api/ContentModerator?value=Ab%EF%BF%BE", HttpStatusCode.BadRequest)]
    [InlineData("api/ContentModerator?value=Ab%EF%B7%90", HttpStatusCode.BadRequest)]
    public async Task A_name_check_without_one_value_is_a_client_error(string path, HttpStatusCode expected)
    {
        using var game = _service.Game();

        using var response = await game.PostAsync(path, new StringContent(""));

        Assert.Equal(expected, response.StatusCode);
    }

    public void Dispose() => _service.Dispose();
}
