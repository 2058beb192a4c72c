using System.Runtime.CompilerServices;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Support;

/// <summary>
/// The games these tests build in their own process never reach the network: a leaderboard service running on this machine
/// (a developer's, or one a window test's game started) would otherwise answer them and change what
/// the screens show. Tests of the leaderboard give their games a service of their own.
/// </summary>
internal static class NoNetwork
{
    [ModuleInitializer]
    internal static void Install() => LeaderboardSetup.Handler = () => new RefusingHandler();

    private sealed class RefusingHandler : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromException<HttpResponseMessage>(new HttpRequestException("no network in the tests"));
    }
}
