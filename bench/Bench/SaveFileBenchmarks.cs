using BenchmarkDotNet.Attributes;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Bench;

/// <summary>A full profile (200 levels of results, three quests) through the encrypted save file.</summary>
[MemoryDiagnoser]
public class SaveFileBenchmarks
{
    private string _folder = "";
    private PresistenceHelper _persistence = null!;
    private PlayerInfo _player = null!;
    private byte[] _sealed = [];

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "ferrok-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        var clock = new ManualClock(DateTimeOffset.Now);
        _persistence = new PresistenceHelper(_folder, "0123456789abcdef", clock);
        _player = FullProfile(clock.Now.LocalDateTime);
        _sealed = _persistence.SealPlayer(_player);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public PlayerInfo? SaveAndLoad()
    {
        _persistence.SavePlayer(_player);
        return _persistence.ReadPlayer();
    }

    /// <summary>What a save costs the main thread: the JSON text in its envelope; the writer thread does the rest.</summary>
    [Benchmark]
    public byte[] SealOnly() => _persistence.SealPlayer(_player);

    /// <summary>What the writer thread does with it: the temporary file forced to disk and renamed into place.</summary>
    [Benchmark]
    public void DurableWrite() => SaveFile.WriteAtomically(_persistence.PlayerPath, _sealed);

    internal static PlayerInfo FullProfile(DateTime now)
    {
        var player = new PlayerInfo(10100) { DisplayName = "Bench", CurrentLevel = 200, CompletedLevel = 199 };
        var world = new WorldStats<LevelStats> { WorldNumber = 1 };
        for (var level = 1; level <= 200; level++)
        {
            var stats = new LevelStats { LevelNumber = level, HighScore = level * 37 };
            stats.StreakGoalCompleted = level % 2 == 0;
            stats.TimeGoalCompleted = level % 3 == 0;
            stats.CompletionGoal = true;
            world.Levels.Add(stats);
        }
        player.Worlds.Add(world);
        player.ActiveQuests = new List<Quest>
        {
            new() { QuestType = QuestType.WinGames, QuestNumber = 1, Total = 5, Description = "Win 5 games", StartTime = now },
            new() { QuestType = QuestType.NumberOfCards, Suit = SuitType.Hearts, QuestNumber = 2, Total = 40, Description = "Clear 40 Hearts", StartTime = now },
            new() { QuestType = QuestType.NumberOfCoins, QuestNumber = 3, Total = 5000, Description = "Earn 5000 coins", StartTime = now },
        };
        return player;
    }
}
