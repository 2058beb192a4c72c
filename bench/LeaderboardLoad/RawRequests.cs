using System.Globalization;
using System.Text;

namespace Ferrok.LeaderboardLoad;

/// <summary>The load's requests as the bytes a raw connection sends: the same headers and bodies the game's client writes.</summary>
internal sealed class RawRequests(Uri address, string token)
{
    private readonly string _headers = $"Host: {address.Authority}\r\nAuthorization: Authorization {token}\r\nAccept: application/json\r\n";

    public byte[] Fetch(int player) => Encoding.ASCII.GetBytes($"GET /api/LeaderboardItem/{Players.Id(player)} HTTP/1.1\r\n{_headers}\r\n");

    public byte[] DayFetch(int player, string day) => Encoding.ASCII.GetBytes($"GET /api/DayResult/{day}/{Players.Id(player)} HTTP/1.1\r\n{_headers}\r\n");

    public byte[] DaySubmit(long player) => Post("/api/DayResult", Players.DayBody(player).Bytes);

    public byte[] Health() => Encoding.ASCII.GetBytes($"GET /health HTTP/1.1\r\n{_headers}\r\n");

    /// <summary>A path no handler serves: the server's floor, what a request costs before any of the service runs.</summary>
    public byte[] Floor() => Encoding.ASCII.GetBytes($"GET /no-such-path HTTP/1.1\r\n{_headers}\r\n");

    public byte[] Submit(int player, int points) => Post("/api/LeaderboardItem", Players.Body(player, points).Bytes);

    private byte[] Post(string path, byte[] body)
    {
        var head = Encoding.ASCII.GetBytes(string.Create(CultureInfo.InvariantCulture,
            $"POST {path} HTTP/1.1\r\n{_headers}Content-Type: application/json; charset=utf-8\r\nContent-Length: {body.Length}\r\n\r\n"));
        return [.. head, .. body];
    }
}
