/*
 * Stands in for the standings store and keeps no data: submissions are dropped and reads come back
 * empty. Failing governs submissions and reads, Healthy only the checks, so a test can break one
 * and leave the other working. Serve puts the store into a service built from the factory.
 */
using Ferrok.Leaderboard.Seasons;
using Ferrok.Leaderboard.Storage;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;

namespace Ferrok.Leaderboard.Tests;

/// <summary>A store the test switches between answering and failing, counting the health checks it is asked.</summary>
public sealed class ProbedStore : IStandingsStore
{
    private int _checks;

    /// <summary>
    /// Volatile because the test sets it while background checks read it on other threads.
    /// </summary>
    public volatile bool Healthy = true;

    public volatile bool Failing;

    public int Checks => Volatile.Read(ref _checks);

    public Task SubmitAsync(Season season, string userId, string name, int points, CancellationToken cancel) =>
        Failing ? throw new IOException("connection refused") : Task.CompletedTask;

    public Task<StandingsView> ReadAsync(Season season, string userId, int top, CancellationToken cancel) =>
        Failing ? throw new IOException("connection refused") : Task.FromResult(new StandingsView([], null));

    public Task<bool> IsHealthyAsync(Season season, CancellationToken cancel)
    {
        // Counted before the outcome is decided, so failed checks count too.
        Interlocked.Increment(ref _checks);
        return Healthy ? Task.FromResult(true) : throw new IOException("connection refused");
    }

    /// <summary>The service of the factory over this store, and a client with the game's token.</summary>
    public (WebApplicationFactory<Program> Service, HttpClient Game) Serve(ServiceFactory factory)
    {
        // Test services are registered after the service's own, so this store is the one resolved.
        var service = factory.WithWebHostBuilder(b => b.ConfigureTestServices(s => s.AddSingleton<IStandingsStore>(this)));
        var game = service.CreateClient();
        game.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", "Authorization " + ServiceFactory.Token);
        return (service, game);
    }
}
