using System.Diagnostics;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Leaderboard;

/// <summary>A leaderboard service over a recording handler, its cache in a folder of its own, and the main-thread queue a test drains.</summary>
public sealed class ServiceKit : IDisposable
{
    public const string Token = "Tk-0123456789abcdefghij.ABCDEFGHIJ_klmnop!q";
    public const string CacheKey = "fedcba9876543210";
    public const string Version = "2.3.4";

    private readonly TempFolder? _ownFolder;

    public ServiceKit(string address = "https://lb.example.test/", string? dataDirectory = null, bool isAmazonBuild = false, TimeSpan? timeout = null)
    {
        if (dataDirectory == null) _ownFolder = new TempFolder();
        DataDirectory = dataDirectory ?? _ownFolder!.Path;
        Service = new LeaderboardService(
            new LeaderboardConnection(address, Token, CacheKey, Version) { Handler = Handler, Timeout = timeout },
            DataDirectory, isAmazonBuild, Queue);
    }

    public RecordingHandler Handler { get; } = new();
    public MainThreadQueue Queue { get; } = new();
    public LeaderboardService Service { get; }
    public string DataDirectory { get; }

    /// <summary>Drains the queue as the frame loop would until the task completes (a hung task fails the test).</summary>
    public T Run<T>(Task<T> task)
    {
        Run((Task)task);
        return task.Result;
    }

    public void Run(Task task)
    {
        var watch = Stopwatch.StartNew();
        while (!task.IsCompleted)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "the leaderboard call never completed");
            Queue.WaitForPost(TimeSpan.FromMilliseconds(200));
            Queue.Drain();
        }
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Service.Dispose();
        _ownFolder?.Dispose();
    }
}
