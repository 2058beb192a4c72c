/*
 * Wires the service together in two steps: AddLeaderboard registers settings, singletons and
 * background watches, then UseLeaderboard opens the stores and orders the middleware. The
 * singletons are built on first request from the validated LeaderboardOptions, so a bad setting
 * surfaces when one of them reads the options. The storage setting picks SQLite or Redis for the
 * seasons' and the days' standings alike. With SQLite, the database file and a generated id secret
 * share the folder that DataDirectory answers.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Threading.RateLimiting;
using Ferrok.Leaderboard.Api;
using Ferrok.Leaderboard.Days;
using Ferrok.Leaderboard.Names;
using Ferrok.Leaderboard.Seasons;
using Ferrok.Leaderboard.Storage;
using Ferrok.Leaderboard.Storage.Redis;
using Ferrok.Leaderboard.Storage.Sqlite;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.Options;

namespace Ferrok.Leaderboard.Hosting;

/// <summary>Registers the service's parts and lays out its request pipeline.</summary>
public static class ServiceSetup
{
    /// <summary>
    /// OptionChecks.Storage compares with this same word, so the check and the choice of store go
    /// together.
    /// </summary>
    public const string SqliteStorage = "sqlite";

    /// <summary>The shortest id secret a shared store takes: the ids are only as opaque as their key is hard to guess.</summary>
    public const int MinSharedSecretLength = 16;

    /// <summary>
    /// Registration opens no store and reads no secret; the factories below do that when their
    /// service is first asked for.
    /// </summary>
    public static void AddLeaderboard(this IServiceCollection services, IConfiguration configuration)
    {
        // These rules run on the bound values, whatever source they came from, so they also cover
        // a settings file that CommandLine.Parse does not see. They run when the options' Value is
        // first read, and ValidateOnStart forces that at the host's start at the latest.
        services.AddOptions<LeaderboardOptions>().Bind(configuration.GetSection(LeaderboardOptions.Section))
            .Validate(o => !string.IsNullOrEmpty(o.AccessToken), "the access token is not set")
            .Validate(o => o.LevelsPerWorld > 0 && o.TopLines > 0 && o.MaxBodyBytes > 0, "a count setting is not positive")
            .Validate(o => o.ClientPermits >= 0 && o.UserPermits >= 0, "a permit count is below 0")
            .Validate(o => o.HealthCheckInterval > TimeSpan.Zero, "the health check interval is not positive")
            .Validate(o => o.SeasonLength >= OptionChecks.ShortestSeason, "the season length is shorter than a minute")
            .Validate(o => OptionChecks.Prizes(o.Prizes) is null, "the prizes are not rank:coins pairs with rising ranks")
            .Validate(o => OptionChecks.Storage(o.Storage) is null, "the storage is neither sqlite nor Redis endpoints with their ports")
            .Validate(o => IsSqlite(o) || o.IdSecret.Length >= MinSharedSecretLength,
                $"instances that share a Redis store need one id secret, FERROK_LB_ID_SECRET of {MinSharedSecretLength} characters or more")
            .ValidateOnStart();
        services.AddSingleton(TimeProvider.System);
        services.AddSingleton<SeasonCalendar>();
        // Reading Value has run the validation first, so the text has already been through this
        // parser once.
        services.AddSingleton(sp => PrizeTable.Parse(sp.GetRequiredService<IOptions<LeaderboardOptions>>().Value.Prizes));
        services.AddSingleton(sp => new OpaqueIds(IdSecret(sp.GetRequiredService<IOptions<LeaderboardOptions>>().Value)));
        services.AddSingleton<NameCheck>();
        services.AddSingleton<SubmissionReader>();
        services.AddSingleton<SeasonWriter>();
        services.AddSingleton<UserRateLimiter>();
        // The container creates the store through this factory and therefore also disposes it at
        // shutdown; the same goes for the day store.
        services.AddSingleton(CreateStore);
        services.AddSingleton<DayWindow>();
        services.AddSingleton<DayResultReader>();
        services.AddSingleton<DayIds>();
        services.AddSingleton(CreateDayStore);
        services.AddSingleton<StorageHealth>();
        services.AddSingleton<StorageFailureLog>();
        services.AddSingleton<HealthAnswer>();
        services.AddSingleton<Refusals>();
        // The watch ends at once when ParentPid is 0, so it can be registered in every case.
        services.AddHostedService<ParentWatch>();
        services.AddHostedService<StorageHealthWatch>();
        // This registers the limiter's services only; its settings follow below because they need
        // LeaderboardOptions from the container.
        services.AddRateLimiter(_ => { });
        services.AddOptions<RateLimiterOptions>().Configure<IOptions<LeaderboardOptions>>((limiter, options) =>
        {
            var settings = options.Value;
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.OnRejected = (rejected, _) =>
            {
                // The lease tells how long until the window renews; without that the whole window
                // is given, the longest a client would have to wait.
                var wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? after : settings.ClientWindow;
                rejected.HttpContext.RequestServices.GetRequiredService<Refusals>().Count(StatusCodes.Status429TooManyRequests);
                RetryAfter.TooManyRequests(rejected.HttpContext.Response, wait);
                return ValueTask.CompletedTask;
            };
            // One limiter covers all endpoints, with a separate allowance for each client address.
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, IPAddress>(context => ClientPartition(context, settings));
        });
    }

    /// <summary>
    /// Middleware runs in the order it is added here, so moving a line changes which requests the
    /// later steps see.
    /// </summary>
    public static void UseLeaderboard(this WebApplication app)
    {
        // Opens the store now, so a bad storage setting stops the start rather than the first request, and
        // learns whether it answers before the first probe asks.
        app.Services.GetRequiredService<IStandingsStore>();
        // With SQLite this also creates the day table and removes days past their keeping time
        // before any request arrives.
        app.Services.GetRequiredService<IDayStore>();
        // Start-up blocks here until the check has finished.
        app.Services.GetRequiredService<StorageHealth>().CheckNowAsync().GetAwaiter().GetResult();
        // Added first, so it wraps the limiter, the token check and the endpoints.
        app.UseMiddleware<MalformedRequestGuard>();
        // Without a limit per client the limiter's middleware is left out, not run with a partition that lets all through.
        if (app.Services.GetRequiredService<IOptions<LeaderboardOptions>>().Value.ClientPermits > 0)
            app.UseRateLimiter();
        // Coming after the limiter, the token check sees only requests that got a permit, so
        // requests with a wrong token use up their client's allowance as well.
        app.UseMiddleware<AccessTokenCheck>();
        Endpoints.Map(app);
        DayEndpoints.Map(app);
    }

    /// <summary>
    /// The stores and the id secret all ask here, so they agree on the folder; creating one that
    /// already exists does nothing.
    /// </summary>
    public static string DataDirectory(LeaderboardOptions options)
    {
        // The Create option matters where the user's data folder does not exist yet: without it
        // the lookup gives an empty path, and the service's folder would land under the working
        // directory.
        var folder = string.IsNullOrWhiteSpace(options.DataDir)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "FerrokLeaderboardService")
            : options.DataDir;
        Directory.CreateDirectory(folder);
        return folder;
    }

    // Partitions are kept by the client's address; the health probe counts like any other request.
    private static RateLimitPartition<IPAddress> ClientPartition(HttpContext context, LeaderboardOptions options)
    {
        // Requests without a remote address share the one partition of IPAddress.None. With the
        // defaults, the 601st request of an address inside a minute is refused at once, since
        // nothing queues. The limiter does not accept a permit limit of 0, which is another reason
        // UseLeaderboard must leave the middleware out then.
        return RateLimitPartition.GetFixedWindowLimiter(context.Connection.RemoteIpAddress ?? IPAddress.None, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = options.ClientPermits,
            Window = options.ClientWindow,
            QueueLimit = 0,
        });
    }

    private static IStandingsStore CreateStore(IServiceProvider services)
    {
        var options = services.GetRequiredService<IOptions<LeaderboardOptions>>().Value;
        var log = services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(ServiceSetup));
        if (IsSqlite(options))
        {
            // CreateDayStore builds this same path; the file name has to be changed in both.
            var path = Path.Combine(DataDirectory(options), "standings.db");
            log.LogInformation("Standings kept in SQLite at {Path}", path);
            return new SqliteStandingsStore(path, options.MaxPoints, options.SyncEveryCommit);
        }
        log.LogInformation("Standings kept in Redis");
        // With the default season of 7 days the second argument is 28 days.
        return new RedisStandingsStore(options.Storage, options.SeasonLength * 4, options.RedisTopCacheTime, RedisStandingsStore.StorageWait);
    }

    // The day's standings live beside the seasons': the same file, or the same Redis deployment.
    private static IDayStore CreateDayStore(IServiceProvider services)
    {
        var options = services.GetRequiredService<IOptions<LeaderboardOptions>>().Value;
        // The day store opens its own connection to the file, so it does not depend on the
        // standings store's.
        if (IsSqlite(options))
            return new SqliteDayStore(Path.Combine(DataDirectory(options), "standings.db"), options.SyncEveryCommit, services.GetRequiredService<TimeProvider>());
        return new RedisDayStore(options.Storage, options.RedisTopCacheTime, RedisStandingsStore.StorageWait);
    }

    /// <summary>
    /// Validation and both store factories decide by this one test, so the seasons and the days
    /// cannot end up in different kinds of storage.
    /// </summary>
    private static bool IsSqlite(LeaderboardOptions options) => string.Equals(options.Storage, SqliteStorage, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// A configured secret wins and is used as its UTF-8 bytes; otherwise the bytes of a key file
    /// are used as they are. Validation demands a configured secret for Redis, so the file serves
    /// SQLite alone. Changing the secret changes the ids made from it.
    /// </summary>
    private static byte[] IdSecret(LeaderboardOptions options)
    {
        if (!string.IsNullOrEmpty(options.IdSecret))
            return Encoding.UTF8.GetBytes(options.IdSecret);
        var path = Path.Combine(DataDirectory(options), "id-secret.key");
        try
        {
            // The secret is readable by its owner only, from the moment the file exists.
            var owner = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            // Setting a Unix mode throws on Windows, hence the test.
            if (!OperatingSystem.IsWindows()) owner.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            // CreateNew fails when the file exists, so testing and creating are one step and an
            // existing secret is not overwritten. The stream closes at the end of the try block,
            // before the file is read below.
            using var file = new FileStream(path, owner);
            file.Write(RandomNumberGenerator.GetBytes(32));
        }
        catch (IOException) when (File.Exists(path))
        {
            // Made by an earlier start: keep it, so ids stay the same across restarts.
        }
        // A first start reads back what it has just written, so both paths end with the file's
        // content. A failure that left no file has already been thrown, as the catch takes only
        // the case where one exists.
        return File.ReadAllBytes(path);
    }
}
