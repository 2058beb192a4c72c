using System.Net.Http.Headers;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Ferrok.Leaderboard.Tests;

/// <summary>The service in memory, over a data folder of its own and a clock the test moves.</summary>
public sealed class ServiceFactory : WebApplicationFactory<Program>
{
    public const string Token = "k7#Qv9!xR2@mZ4$wL6%tB8^nF1&hJ3*pD5(sG0)yC";
    public static readonly DateTimeOffset SeasonStart = new(2026, 3, 2, 0, 0, 0, TimeSpan.Zero);

    private readonly Dictionary<string, string?> _settings;
    private readonly bool _ownsDataDir;

    public ServiceFactory(Dictionary<string, string?>? settings = null, string? dataDir = null)
    {
        _ownsDataDir = dataDir is null;
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("lb-service-").FullName;
        _settings = new Dictionary<string, string?>
        {
            ["Leaderboard:AccessToken"] = Token,
            ["Leaderboard:DataDir"] = DataDir,
            ["Leaderboard:SeasonEpoch"] = SeasonStart.UtcDateTime.ToString("O"),
            ["Leaderboard:SeasonLength"] = "7.00:00:00",
            ["Leaderboard:Prizes"] = "1:5000,3:2000,10:500",
            ["Leaderboard:ClientPermits"] = "0",
            ["Leaderboard:UserPermits"] = "0",
            // The background check runs on real time; the tests move the service's clock to ask for a check.
            ["Leaderboard:HealthCheckInterval"] = "01:00:00",
            // Every line of the service's own, so a test sees the level each is written at.
            ["Logging:LogLevel:Ferrok.Leaderboard"] = "Trace",
        };
        foreach (var (key, value) in settings ?? [])
            _settings[key] = value;
    }

    public string DataDir { get; }

    /// <summary>Serves over a real Kestrel on a free loopback port, for requests sent as raw bytes; the address it took.</summary>
    public Uri StartOverKestrel()
    {
        UseKestrel(0);
        StartServer();
        var addresses = Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses;
        return new Uri(addresses.First());
    }

    /// <summary>
    /// Starts at 06:00 UTC on 3 March 2026, well inside the first season.
    /// </summary>
    public ManualClock Clock { get; } = new(SeasonStart + TimeSpan.FromHours(30));

    public CapturedLogs Logs { get; } = new();

    public HttpClient Game()
    {
        var client = CreateClient();
        client.DefaultRequestHeaders.Accept.Clear();
        client.DefaultRequestHeaders.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
        // The scheme word is itself "Authorization"; adding it without validation sends the value
        // as written.
        client.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", "Authorization " + Token);
        return client;
    }

    public override async ValueTask DisposeAsync()
    {
        // The host must stop first, as it may still hold files in the folder.
        await base.DisposeAsync();
        if (_ownsDataDir && Directory.Exists(DataDir))
            Directory.Delete(DataDir, recursive: true);
    }

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        // Settings, not arguments: the service takes no setting from its command line.
        builder.ConfigureAppConfiguration(configuration => configuration.AddInMemoryCollection(_settings));
        builder.ConfigureLogging(logging =>
        {
            logging.ClearProviders();
            logging.AddProvider(Logs);
            logging.SetMinimumLevel(LogLevel.Trace);
        });
        builder.ConfigureTestServices(services => services.AddSingleton<TimeProvider>(Clock));
    }
}
