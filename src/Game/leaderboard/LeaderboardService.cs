using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Builds the leaderboard requests from the profile, keeps the last season and the player's season
/// results in two encrypted cache files, and hides every network failure. Each network operation
/// runs off the main thread and completes only when the frame loop drains <see cref="MainThread"/>,
/// so whatever awaits it (without a captured context) resumes on the main thread.
/// </summary>
public sealed partial class LeaderboardService : IDisposable
{
    public const string GuestName = "Guest";
    public const string SeasonFileName = "Leaderboard.dat";
    public const string GameInfoFileName = "LeaderboardGameInfo.dat";

    /// <summary>Far more than any season holds; a larger cache file is damaged.</summary>
    public const long MaxCacheBytes = 4 * 1024 * 1024;

    private readonly LeaderboardRepository _repo;
    private readonly string _endpoint;
    private readonly string _platform;
    private readonly string _appVersion;
    private readonly string _path;
    private readonly string _gameInfoPath;
    private readonly string _key;

    public LeaderboardService(LeaderboardConnection connection, string dataDirectory, bool isAmazonBuild, MainThreadQueue mainThread)
    {
        EncryptionHelper.KeyBytes(connection.CacheKey);
        _endpoint = connection.Address;
        _key = connection.CacheKey;
        _appVersion = connection.AppVersion;
        _platform = isAmazonBuild ? "Amazon" : "Google";
        _path = Path.Combine(dataDirectory, SeasonFileName);
        _gameInfoPath = Path.Combine(dataDirectory, GameInfoFileName);
        MainThread = mainThread;
        _repo = new LeaderboardRepository(_endpoint, connection.AccessToken, connection.Handler, connection.Timeout);
    }

    public MainThreadQueue MainThread { get; }
    public string Platform => _platform;
    public string SeasonCachePath => _path;
    public string GameInfoCachePath => _gameInfoPath;

    // ---- network ----

    public Task SubmitAsync(string? userId, string? name, string? nameSource, int points)
    {
        if (string.IsNullOrWhiteSpace(userId)) return Task.CompletedTask;
        var user = new LeaderboardUserInfo
        {
            UserId = userId,
            Name = string.IsNullOrWhiteSpace(name) ? GuestName : name,
            NameSource = nameSource,
            Score = points,
            Platform = _platform,
            AppVersion = _appVersion,
        };
        return OnMainThread(async () =>
        {
            await _repo.SubmitAsync(user).ConfigureAwait(false);
            return true;
        }, true);
    }

    public Task<LeaderboardSeason?> GetLeaderboardInfo(string? userId)
    {
        if (string.IsNullOrWhiteSpace(userId)) return Task.FromResult<LeaderboardSeason?>(null);
        var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, LeaderboardRepository.SeasonPath, Uri.EscapeDataString(userId));
        return OnMainThread(() => _repo.GetLeaderboardInfo(path), null);
    }

    public Task<bool> CheckName(string name) => OnMainThread(() => _repo.CheckName(name), false);

    // ---- the cache files (read and written on the main thread) ----

    public void Save(LeaderboardSeason leaderboardSeason) => Write(_path, leaderboardSeason, LeaderboardCacheJsonContext.Default.LeaderboardSeason);

    /// <summary>The cached season; a cache holding no whole season counts as none.</summary>
    public LeaderboardSeason? Read() => ReadRecord(_path, LeaderboardCacheJsonContext.Default.LeaderboardSeason) is { IsWhole: true } season ? season : null;

    public LeaderboardSeason? GetSavedLeaderboard() => Read();

    public void SaveGameInfo(LeaderboardGameInfo leaderboardGameInfo) => Write(_gameInfoPath, leaderboardGameInfo, LeaderboardCacheJsonContext.Default.LeaderboardGameInfo);

    public LeaderboardGameInfo? ReadGameInfo() => ReadRecord(_gameInfoPath, LeaderboardCacheJsonContext.Default.LeaderboardGameInfo);

    public void DeleteLeaderboardSeason() => Delete(_path);

    public void DeleteGameInfo() => Delete(_gameInfoPath);

    public void Dispose() => _repo.Dispose();

    // The request runs on a pool thread; its result is handed to the main thread, and a fault
    // (which the repository never lets out) would still end as the neutral result.
    private Task<T> OnMainThread<T>(Func<Task<T>> request, T neutral)
    {
        var done = new TaskCompletionSource<T>();
        Task.Run(request).ContinueWith(
            t => MainThread.Post(() => done.TrySetResult(t.IsCompletedSuccessfully ? t.Result : neutral)),
            TaskScheduler.Default);
        return done.Task;
    }

    private void Write<T>(string path, T record, JsonTypeInfo<T> typeInfo)
    {
        try
        {
            var bytes = EncryptionHelper.EncryptWithHash(JsonSerializer.Serialize(record, typeInfo), _key);
            SaveFile.WriteAtomically(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning("Leaderboard cache {0} could not be written: {1}", Path.GetFileName(path), e.Message);
        }
    }

    private T? ReadRecord<T>(string path, JsonTypeInfo<T> typeInfo) where T : class
    {
        try
        {
            return DataFileReader.Read(path, MaxCacheBytes, bytes => EncryptionHelper.DecryptNVerify(bytes, _key) is { } text ? JsonSerializer.Deserialize(text, typeInfo) : null, null, GameManager.Clock, "the cache starts empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return null;
        }
    }

    private static void Delete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Leaderboard cache {0} could not be deleted: {1}", Path.GetFileName(path), e.Message);
        }
    }
}
