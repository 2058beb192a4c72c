using System.Net.Sockets;

namespace Ferrok.Game.Tests.Leaderboard.Live;

/// <summary>The game's HTTP stack to the in-memory service; while no service runs, every request fails as a refused connection does.</summary>
public sealed class SwitchedHandler : HttpMessageHandler
{
    private HttpMessageInvoker? _server;

    /// <summary>Requests the service has answered.</summary>
    public int Answered => _answered;

    private int _answered;

    public void Connect(HttpMessageHandler server) => _server = new HttpMessageInvoker(server);

    public void Disconnect() => _server = null;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var server = _server ?? throw new HttpRequestException("connection refused", new SocketException((int)SocketError.ConnectionRefused));
        var response = await server.SendAsync(request, cancellationToken).ConfigureAwait(false);
        Interlocked.Increment(ref _answered);
        return response;
    }
}
