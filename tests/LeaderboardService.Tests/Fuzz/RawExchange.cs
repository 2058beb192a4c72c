using System.Net.Sockets;
using System.Text;

namespace Ferrok.Leaderboard.Tests.Fuzz;

/// <summary>One request sent as raw bytes on a connection of its own; the status of the first answer, or none
/// when the server closed the connection without one.</summary>
public static class RawExchange
{
    public static async Task<int?> SendAsync(Uri address, byte[] request)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        await socket.ConnectAsync(address.Host, address.Port, timeout.Token);
        try
        {
            await socket.SendAsync(request, SocketFlags.None, timeout.Token);
            // The end of what is sent: a request cut short is seen as cut short, not waited for.
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (SocketException)
        {
            // The server may close a request it has refused before all of it is sent; its answer may still be there.
        }
        var answer = await ReadHeadAsync(socket, timeout.Token);
        return ParseStatus(answer);
    }

    private static async Task<string> ReadHeadAsync(Socket socket, CancellationToken cancel)
    {
        var received = new List<byte>();
        var buffer = new byte[4096];
        try
        {
            while (received.Count < 64 * 1024)
            {
                var got = await socket.ReceiveAsync(buffer, SocketFlags.None, cancel);
                if (got == 0)
                    break;
                received.AddRange(buffer.AsSpan(0, got));
                if (Encoding.ASCII.GetString([.. received]).Contains("\r\n", StringComparison.Ordinal))
                    break;
            }
        }
        catch (SocketException)
        {
        }
        return Encoding.ASCII.GetString([.. received]);
    }

    private static int? ParseStatus(string answer)
    {
        var parts = answer.Split(' ', 3);
        return parts.Length >= 2 && parts[0].StartsWith("HTTP/", StringComparison.Ordinal) && int.TryParse(parts[1], out var status)
            ? status
            : null;
    }
}
