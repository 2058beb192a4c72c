/*
 * Builds raw HTTP/1.1 requests as bytes, because an ordinary client would refuse to send many of
 * them. Make picks a builder by kind and gives it a Random, from which the builder chooses both
 * the sort of damage and its details. Some kinds damage the framing, request line or headers,
 * while others keep those correct and damage only the body, path or query. Kinds starting with
 * "day-" are passed on to BadDayRequests, which shares the helpers marked internal.
 */
using System.Text;

namespace Ferrok.Leaderboard.Tests.Fuzz;

/// <summary>Malformed requests made from a kind and a seed, so that every case of the table is the same bytes
/// on every run and a failing one can be made again by its name.</summary>
public static class BadRequests
{
    public const string Ada = "3f2504e0-4f89-41d3-9a0c-0305e82c3301";

    /// <summary>
    /// FuzzTests crosses this list with its 30 seeds, so the fifteen kinds make 450 cases. Each
    /// name needs an arm in Make.
    /// </summary>
    public static readonly string[] Kinds =
        ["chunk-size", "content-length", "body-bytes", "body-unicode", "body-json", "name-query", "fetch-path", "request-line", "headers", "truncated", .. BadDayRequests.Kinds];

    /// <summary>
    /// Chunk sizes are hexadecimal: 7fffffff is the largest 32-bit signed integer and 80000000 the
    /// first value past it. Others have a sign, a prefix, stray blanks, an extension with an
    /// unclosed quote or no digits at all.
    /// </summary>
    private static readonly string[] ChunkSizes =
        ["ffffffff", "fffffffffffffffff", "7fffffff", "80000000", "-1", "zz", " 8", "8 ", "0x10", "", "8;ext=\"", "1\n", "100000000000"];

    private static readonly string[] Lengths = ["abc", "-1", "99999999999999999999", "5, 6", "1e3", " ", "+5", "0x10", "4097", "2147483648"];

    /// <summary>
    /// Entries with a double backslash are JSON escapes that stay plain ASCII on the wire and
    /// become a lone surrogate or a NUL only when the JSON is read. A raw lone surrogate could not
    /// be sent this way, since the UTF-8 encoder would replace it.
    /// </summary>
    private static readonly string[] CodePoints =
        ["\uFFFE", "\uFFFF", "\uFDD0", "\uFDEF", "\u0000", "\\ud800", "\\udfff", "\\ud800\\u0041", "\U0010FFFF", "\U0001FFFE", "\u202E", "\u0301\u0301\u0301", "\u200B", "\uFEFF", "\\u0000", "\U000E0001"];

    private static readonly string[] Members = ["userId", "name", "nameSource", "platform", "appVersion"];

    public static byte[] Make(string kind, int seed, string token)
    {
        var random = new Random(HashCode.Combine(kind.Length, kind[0], kind[^1], seed));
        // The "day-" arm has to stand before the discard arm, which throws for an unknown kind.
        return kind switch
        {
            "chunk-size" => ChunkSize(random, token),
            "content-length" => ContentLength(random, token),
            "body-bytes" => Post(token, FlipBytes(random, Bytes(ValidBody()))),
            "body-unicode" => Post(token, Bytes(BodyWith(random, Members[random.Next(Members.Length)], UnicodeText(random)))),
            "body-json" => Post(token, Bytes(WrongJson(random))),
            "name-query" => Request(token, "POST", "/api/ContentModerator?value=" + RandomEscapes(random), []),
            "fetch-path" => Request(token, "GET", "/api/LeaderboardItem/" + RandomEscapes(random), []),
            "request-line" => RequestLine(random, token),
            "headers" => Headers(random, token),
            "truncated" => Truncated(random, token),
            _ when kind.StartsWith("day-", StringComparison.Ordinal) => BadDayRequests.Make(kind, random, token),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }

    /// <summary>
    /// WrongJson replaces the text 12 wherever it occurs, so the score must remain the only place
    /// where those two digits meet, in the id and version as well.
    /// </summary>
    private static string ValidBody() =>
        $$"""{"userId":"{{Ada}}","name":"Ada","nameSource":"User","Score":12,"platform":"Google","appVersion":"1.0"}""";

    internal static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Inserts the value right after the opening quote and keeps the old text behind it, so name
    /// becomes the value followed by Ada. One time in four a newline trails the body.
    /// </summary>
    private static string BodyWith(Random random, string member, string value) =>
        ValidBody().Replace($"\"{member}\":\"", $"\"{member}\":\"{value}", StringComparison.Ordinal)
        + (random.Next(4) == 0 ? "\n" : "");

    /// <summary>
    /// Joins one to three pieces, each from the table or, one time in three, a random code point,
    /// with a plain letter after about half of them.
    /// </summary>
    internal static string UnicodeText(Random random)
    {
        var text = new StringBuilder();
        for (var i = random.Next(1, 4); i > 0; i--)
        {
            text.Append(random.Next(3) == 0 ? RandomCodePoint(random) : CodePoints[random.Next(CodePoints.Length)]);
            text.Append(random.Next(2) == 0 ? "a" : "");
        }
        return text.ToString();
    }

    private static string RandomCodePoint(Random random)
    {
        var value = random.Next(0x20, 0x110000);
        return value is >= 0xD800 and <= 0xDFFF ? $"\\u{value:x4}" : char.ConvertFromUtf32(value);
    }

    private static string WrongJson(Random random)
    {
        string[] scores = ["1e400", "-0", "12.0", "1E2", "0x10", "NaN", "Infinity", "true", "[12]", "{\"v\":12}", "12 13", "\"\"", "9223372036854775808"];
        var body = ValidBody();
        // The first arm yields such things as "Score":1e400, and the second adds a duplicate Score
        // at the end. The third cuts the body at any point, and the last nests up to 899 unclosed
        // arrays.
        return random.Next(4) switch
        {
            0 => body.Replace("12", scores[random.Next(scores.Length)], StringComparison.Ordinal),
            1 => body.Replace("}", ",\"Score\":" + random.Next(-1000, 1000) + "}", StringComparison.Ordinal),
            2 => body[..random.Next(body.Length)] + new string('}', random.Next(3)),
            _ => new string('{', random.Next(1, 40)) + "\"a\":" + new string('[', random.Next(1, 900)),
        };
    }

    /// <summary>
    /// Makes one to five edits on a copy: overwrite a byte, insert one from 0x80 up, which is not
    /// ASCII, or remove one. The body needs at least five bytes, since four removals may come
    /// before the last position is picked from what is left.
    /// </summary>
    internal static byte[] FlipBytes(Random random, byte[] body)
    {
        var bytes = body.ToList();
        for (var i = random.Next(1, 6); i > 0; i--)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(3))
            {
                case 0: bytes[at] = (byte)random.Next(256); break;
                case 1: bytes.Insert(at, (byte)random.Next(0x80, 0x100)); break;
                default: bytes.RemoveAt(at); break;
            }
        }
        return [.. bytes];
    }

    internal static string RandomEscapes(Random random)
    {
        var text = new StringBuilder();
        for (var i = random.Next(1, 12); i > 0; i--)
        {
            // A random byte as an escape, the encoded noncharacter U+FFFE, the three-byte form of
            // surrogate U+D800, which is not valid UTF-8, or a plain letter.
            text.Append(random.Next(4) switch
            {
                0 => $"%{random.Next(256):X2}",
                1 => "%EF%BF%BE",
                2 => "%ED%A0%80",
                _ => ((char)random.Next('a', 'z' + 1)).ToString(),
            });
        }
        return text.ToString();
    }

    private static byte[] ChunkSize(Random random, string token)
    {
        var size = random.Next(3) == 0
            ? string.Concat(Enumerable.Range(0, random.Next(1, 20)).Select(_ => "0123456789abcdefABCDEFxz-;"[random.Next(26)]))
            : ChunkSizes[random.Next(ChunkSizes.Length)];
        var head = Head(token, "POST", "/api/LeaderboardItem", "Transfer-Encoding: chunked\r\nContent-Type: application/json\r\n");
        // The whole body follows the size line whatever the size claims, so the reader's idea of
        // where the chunk ends rarely matches.
        return Bytes(head + size + "\r\n" + ValidBody() + "\r\n0\r\n\r\n");
    }

    private static byte[] ContentLength(Random random, string token)
    {
        // The valid body is 132 bytes long, so a random length of 200 or more promises bytes that
        // never come.
        var value = random.Next(3) == 0 ? random.Next(200, 100000).ToString(System.Globalization.CultureInfo.InvariantCulture) : Lengths[random.Next(Lengths.Length)];
        // Half the time a second Content-Length follows, which contradicts the first unless they
        // agree.
        var extra = random.Next(2) == 0 ? "Content-Length: 3\r\n" : "";
        var head = Head(token, "POST", "/api/LeaderboardItem", $"Content-Length: {value}\r\n{extra}Content-Type: application/json\r\n");
        return Bytes(head + ValidBody());
    }

    private static byte[] RequestLine(Random random, string token)
    {
        string[] lines =
        [
            "GET /health HTTP/9.9", "GET  /health HTTP/1.1", "GET /health", "GET\t/health HTTP/1.1", "get /health HTTP/1.1",
            "BREW /api/LeaderboardItem HTTP/1.1", "GET health HTTP/1.1", "GET /api/LeaderboardItem/\u00ff HTTP/1.1",
            "GET /" + new string('a', 9000) + " HTTP/1.1", "GET /api/../api/LeaderboardItem/" + Ada + " HTTP/1.1",
            "POST /api/LeaderboardItem?Score=1 HTTP/1.0", "GET /api/LeaderboardItem/%00 HTTP/1.1",
        ];
        var line = random.Next(3) == 0
            ? string.Concat(Enumerable.Range(0, random.Next(1, 60)).Select(_ => (char)random.Next(1, 256)))
            : lines[random.Next(lines.Length)];
        return Encoding.Latin1.GetBytes(line + "\r\nHost: localhost\r\nAuthorization: Authorization " + token + "\r\n\r\n");
    }

    private static byte[] Headers(Random random, string token)
    {
        string[] headers =
        [
            "NoColon", "Bad Name: x", ": empty", "Host: a\r\nHost: b", "X-Big: " + new string('x', 20000),
            "Authorization: Authorization " + token + "\r\nAuthorization: again", "Authorization: Authorization \u00ff\u00fe",
            "Expect: 100-continue", "Transfer-Encoding: gzip", "Transfer-Encoding: chunked, chunked", "Content-Type: application/json; charset=nonesuch",
            "Authorization: " + new string('A', 15000), "X-Bad: a\rb", "Connection: upgrade\r\nUpgrade: websocket",
        ];
        // The chosen header is added after a good Host and Authorization, so entries that repeat
        // those names test duplicates, and the Transfer-Encoding ones clash with the
        // Content-Length that follows.
        var header = headers[random.Next(headers.Length)];
        var path = random.Next(2) == 0 ? "/api/LeaderboardItem" : "/api/LeaderboardItem/" + Ada;
        // The method follows from the path: the one ending in the id is fetched without a body,
        // the other is posted with a valid one. That leaves the added header as the only fault.
        var method = path.EndsWith(Ada, StringComparison.Ordinal) ? "GET" : "POST";
        var body = method == "POST" ? ValidBody() : "";
        var text = $"{method} {path} HTTP/1.1\r\nHost: localhost\r\nAuthorization: Authorization {token}\r\n{header}\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";
        return Encoding.Latin1.GetBytes(text);
    }

    private static byte[] Truncated(Random random, string token)
    {
        var whole = Post(token, Bytes(ValidBody()));
        // The upper bound is exclusive, so at least the last two bytes are missing. The cut can
        // fall in the request line, the headers or the body.
        return whole[..random.Next(1, whole.Length - 1)];
    }

    private static byte[] Post(string token, byte[] body) =>
        [.. Bytes(Head(token, "POST", "/api/LeaderboardItem", $"Content-Type: application/json\r\nContent-Length: {body.Length}\r\n")), .. body];

    private static byte[] Request(string token, string method, string path, byte[] body) =>
        [.. Bytes(Head(token, method, path, $"Content-Length: {body.Length}\r\n")), .. body];

    /// <summary>
    /// The headers passed in must end with their own line break, because the one added here is the
    /// blank line that closes the head. Without it, the body would run on from the last header.
    /// </summary>
    internal static string Head(string token, string method, string path, string headers) =>
        $"{method} {path} HTTP/1.1\r\nHost: localhost\r\nAuthorization: Authorization {token}\r\n{headers}\r\n";
}
