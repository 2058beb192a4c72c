/*
 * Checks how LeaderboardRepository handles answers that a well-behaved service would not send. The
 * redirect test uses two loopback servers and counts the requests reaching each, while the size
 * test replaces the network with a handler that returns an endless body. In both cases the caller
 * must get null. OneAnswerServer starts serving in its constructor and runs in the background
 * until disposed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>The client over the system's own HTTP stack and a real socket: what the service sends back is not trusted.</summary>
public sealed class UntrustedAnswerTests
{
    /// <summary>
    /// A complete season, so a client that did follow the redirect would have something to return.
    /// It is plain ASCII, which makes its Length also its byte count for Content-Length.
    /// </summary>
    private const string Season = "{\"id\":\"other\",\"timeStamp\":\"2026-06-01T00:00:00Z\",\"expirationDate\":\"2026-06-08T00:00:00Z\",\"leaderboardItems\":[]}";

    [Fact]
    public async Task A_redirect_is_not_followed_to_the_address_it_names()
    {
        using var elsewhere = new OneAnswerServer(_ => "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: " + Season.Length + "\r\n\r\n" + Season);
        using var service = new OneAnswerServer(_ => $"HTTP/1.1 302 Found\r\nLocation: {elsewhere.Address}api/LeaderboardItem/me\r\nContent-Length: 0\r\n\r\n");
        using var client = new LeaderboardRepository(service.Address, "token");

        Assert.Null(await client.GetLeaderboardInfo("api/LeaderboardItem/me"));
        Assert.Equal(1, service.Requests);
        // The null alone could also mean that the second answer was rejected; the zero count shows
        // that the second server was never asked.
        Assert.Equal(0, elsewhere.Requests);
    }

    [Fact]
    public async Task An_endless_answer_is_given_up_near_the_size_limit()
    {
        var body = new EndlessStream();
        var handler = new RecordingHandler { Answer = (_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(body) }) };
        using var client = new LeaderboardRepository("https://lb.example.test/", "token", handler);

        Assert.Null(await client.GetLeaderboardInfo("api/LeaderboardItem/me"));
        // The lower bound shows that the client really read up to the limit; the upper one leaves
        // room for buffering beyond it.
        Assert.InRange(body.Served, LeaderboardRepository.MaxAnswerBytes, 4L * LeaderboardRepository.MaxAnswerBytes);
    }

    /// <summary>A loopback HTTP server that answers every request with the same raw text and counts them.</summary>
    private sealed class OneAnswerServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, which is known only once the listener has
        /// started, so Start must come before Address is built.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private int _requests;

        public OneAnswerServer(Func<string, string> answer)
        {
            _listener.Start();
            Address = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";
            // Not awaited: Serve returns at its first pending accept and carries on in the
            // background.
            _ = Serve(answer);
        }

        public string Address { get; }

        public int Requests => Volatile.Read(ref _requests);

        /// <summary>
        /// Stopping the listener makes the pending accept throw, and Serve's catch turns that into
        /// a quiet end of the loop.
        /// </summary>
        public void Dispose() => _listener.Stop();

        private async Task Serve(Func<string, string> answer)
        {
            try
            {
                while (true)
                {
                    using var socket = await _listener.AcceptTcpClientAsync();
                    var stream = socket.GetStream();
                    var request = await ReadHead(stream);
                    // Counted before the answer is written, so a client that has its answer finds
                    // the request already in the count.
                    Interlocked.Increment(ref _requests);
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(answer(request)));
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or IOException)
            {
            }
        }

        private static async Task<string> ReadHead(NetworkStream stream)
        {
            var head = new StringBuilder();
            var buffer = new byte[1024];
            // Searches all the text so far, since the blank line that ends the head may be split
            // between two reads.
            while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                var read = await stream.ReadAsync(buffer);
                // Zero bytes mean the client closed its side; without the break the loop would
                // never end.
                if (read == 0) break;
                head.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }
            return head.ToString();
        }
    }
}
