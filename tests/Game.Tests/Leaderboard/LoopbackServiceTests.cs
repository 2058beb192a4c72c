/*
 * Sends one name check from the real LeaderboardService to an HttpListener and compares the
 * request as received. The test plays both sides: it starts the call, answers it by hand, then
 * drains the main-thread queue until the call completes.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>The packaged settings against a listener on the loopback: the real client's headers as a service receives them.</summary>
public class LoopbackServiceTests
{
    [Fact]
    public async Task PackagedTokenAndAddressFormReachAServiceWhole()
    {
        var settings = BuildSettings.Load(Resources.NextToProgram());
        var port = FreePort();
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        using var folder = new State.TempFolder();
        var queue = new MainThreadQueue();
        // Only the address is replaced; the token stays the packaged one, which the header
        // assertion relies on.
        var connection = LeaderboardConnection.FromSettings(settings) with { Address = $"http://127.0.0.1:{port}/" };
        using var service = new LeaderboardService(connection, folder.Path, false, queue);

        // Not awaited here, because the answer is written further down by this same method.
        var check = service.CheckName("Zoë & Co");
        var context = await listener.GetContextAsync().WaitAsync(TimeSpan.FromSeconds(20));
        var received = (context.Request.HttpMethod, context.Request.RawUrl, context.Request.Headers["Authorization"], context.Request.Headers["Accept"]);
        var answer = Encoding.UTF8.GetBytes("True");
        context.Response.OutputStream.Write(answer);
        context.Response.Close();
        while (!check.IsCompleted)
        {
            Assert.True(queue.WaitForPost(TimeSpan.FromSeconds(20)));
            queue.Drain();
        }

        // The name travels as escaped UTF-8: ë becomes %C3%AB, the space %20 and the ampersand
        // %26.
        Assert.Equal(("POST", "/api/ContentModerator?value=Zo%C3%AB%20%26%20Co", "Authorization " + settings.LeaderboardAccessToken, "application/json"), received);
        Assert.True(await check);
    }

    /// <summary>
    /// Binding to port 0 lets the system pick a port; the probe stops first so the listener can
    /// take it.
    /// </summary>
    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
