using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Ferrok.Game.Tests.Leaderboard.Live;

/// <summary>
/// The real leaderboard service in memory, over a data folder that outlives it (so a restart finds
/// its standings) and the game's own clock, so both sides agree on when a season ends.
/// </summary>
public sealed class LiveService : WebApplicationFactory<Program>
{
    public static readonly TimeSpan SeasonLength = TimeSpan.FromDays(1);

    private readonly string _dataDir;
    private readonly DateTimeOffset _epoch;
    private readonly Func<DateTimeOffset> _now;

    public LiveService(string dataDir, DateTimeOffset epoch, Func<DateTimeOffset> now)
    {
        _dataDir = dataDir;
        _epoch = epoch;
        _now = now;
    }

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        // Settings, not arguments: the service takes no setting from its command line.
        builder.ConfigureAppConfiguration(configuration => configuration.AddInMemoryCollection(new Dictionary<string, string?>
        {
            ["Leaderboard:AccessToken"] = ServiceKit.Token,
            ["Leaderboard:DataDir"] = _dataDir,
            ["Leaderboard:SeasonEpoch"] = _epoch.UtcDateTime.ToString("O"),
            ["Leaderboard:SeasonLength"] = SeasonLength.ToString(),
            ["Leaderboard:Prizes"] = "1:5000,3:2000,10:500",
            ["Leaderboard:ClientPermits"] = "0",
            ["Leaderboard:UserPermits"] = "0",
        }));
        builder.ConfigureLogging(logging => logging.ClearProviders());
        builder.ConfigureTestServices(services => services.AddSingleton<TimeProvider>(new FollowingClock(_now)));
    }

    private sealed class FollowingClock(Func<DateTimeOffset> now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now();
    }
}
