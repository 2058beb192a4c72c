/*
 * Makes raw HTTP requests against the day endpoints, each broken in one chosen way.
 * BadRequests.Make forwards the kinds that start with "day-" to Make here, along with the Random
 * it has created, and the byte, text and header helpers are borrowed from BadRequests. A break is
 * not certain to make the request invalid, since a random value may happen to be acceptable; the
 * fuzz test only demands that no server error follows.
 */
using System.Text;

namespace Ferrok.Leaderboard.Tests.Fuzz;

/// <summary>The day requests broken as the season's are: flipped bytes, text that is not Unicode, wrong JSON
/// numbers and shapes, broken chunk framing, and paths of random escapes.</summary>
public static class BadDayRequests
{
    /// <summary>
    /// BadRequests.Kinds includes these names, so adding one here adds test cases. A new name needs
    /// the "day-" prefix to be forwarded and its own arm in Make, or it throws.
    /// </summary>
    public static readonly string[] Kinds = ["day-body-bytes", "day-body-unicode", "day-body-json", "day-chunk-size", "day-path"];

    /// <summary>
    /// Members with string values only: WithText looks for the quote that opens the value and would
    /// change nothing for a number.
    /// </summary>
    private static readonly string[] Members = ["userId", "name", "nameSource", "day"];

    private static readonly string[] Numbers =
        ["1e400", "-0", "0.5", "1E2", "0x10", "NaN", "Infinity", "-Infinity", "true", "null", "[1]", "{\"v\":1}", "1 2", "\"\"", "9223372036854775808", "-1e-400", "86400.0000001"];

    /// <summary>
    /// Members whose values stand unquoted, including the boolean cleared.
    /// </summary>
    private static readonly string[] NumberMembers = ["cardsLeft", "seconds", "longestStreak", "cleared"];

    public static byte[] Make(string kind, Random random, string token) => kind switch
    {
        "day-body-bytes" => Post(token, BadRequests.FlipBytes(random, BadRequests.Bytes(ValidBody()))),
        "day-body-unicode" => Post(token, BadRequests.Bytes(WithText(random))),
        "day-body-json" => Post(token, BadRequests.Bytes(WrongJson(random))),
        "day-chunk-size" => ChunkSize(random, token),
        "day-path" => Fetch(token, random),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static string ValidBody() =>
        $$"""{"userId":"{{BadRequests.Ada}}","name":"Ana","nameSource":"User","day":"{{DayClient.Today}}","cleared":true,"cardsLeft":0,"seconds":83.5,"longestStreak":9}""";

    private static string WithText(Random random)
    {
        var member = Members[random.Next(Members.Length)];
        return ValidBody().Replace($"\"{member}\":\"", $"\"{member}\":\"{BadRequests.UnicodeText(random)}", StringComparison.Ordinal);
    }

    private static string WrongJson(Random random)
    {
        var body = ValidBody();
        var member = NumberMembers[random.Next(NumberMembers.Length)];
        var value = Numbers[random.Next(Numbers.Length)];
        // The first arm replaces a value up to the next comma or brace, giving for example
        // "seconds":1e400. The second repeats a member before the body's only closing brace. The
        // third cuts the text anywhere and adds up to two braces, and the last opens as many as
        // 899 arrays and 39 objects without closing them.
        return random.Next(4) switch
        {
            0 => System.Text.RegularExpressions.Regex.Replace(body, $"\"{member}\":[^,}}]+", $"\"{member}\":{value}"),
            1 => body.Replace("}", $",\"{member}\":{random.Next(-100000, 100000)}}}", StringComparison.Ordinal),
            2 => body[..random.Next(body.Length)] + new string('}', random.Next(3)),
            _ => new string('[', random.Next(1, 900)) + new string('{', random.Next(40)),
        };
    }

    private static byte[] ChunkSize(Random random, string token)
    {
        var size = string.Concat(Enumerable.Range(0, random.Next(1, 20)).Select(_ => "0123456789abcdefABCDEFxz-;"[random.Next(26)]));
        var head = BadRequests.Head(token, "POST", "/api/DayResult", "Transfer-Encoding: chunked\r\nContent-Type: application/json\r\n");
        return BadRequests.Bytes(head + size + "\r\n" + ValidBody() + "\r\n0\r\n\r\n");
    }

    private static byte[] Fetch(string token, Random random)
    {
        var escapes = BadRequests.RandomEscapes(random);
        // A bad day with a good id, a good day with a bad id, or a path with the id segment
        // missing.
        var path = random.Next(3) switch
        {
            0 => $"/api/DayResult/{escapes}/{BadRequests.Ada}",
            1 => $"/api/DayResult/{DayClient.Today}/{escapes}",
            _ => $"/api/DayResult/{escapes}",
        };
        return BadRequests.Bytes(BadRequests.Head(token, "GET", path, "Content-Length: 0\r\n"));
    }

    /// <summary>
    /// The length is counted after the body was broken, so the framing stays correct and the damage
    /// reaches the JSON reader.
    /// </summary>
    private static byte[] Post(string token, byte[] body) =>
        [.. BadRequests.Bytes(BadRequests.Head(token, "POST", "/api/DayResult", $"Content-Type: application/json\r\nContent-Length: {body.Length}\r\n")), .. body];
}
