/*
 * Checks that settings and statistics survive a restart and that damaged files cost only what
 * cannot be read. The tests create a fixture, change values or plant a file in its folder, then
 * call Restart, which initialises GameManager again over the same folder. What GameManager holds
 * afterwards has come from disk or from defaults. Damage is looked for in the log as well, by the
 * name of the file concerned.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Stats;

/// <summary>The settings and statistics files: kept across a start, and a damaged one never stops the game.</summary>
[Collection("GameManager")]
public sealed class SideFileTests
{
    /// <summary>
    /// Stands in for a new start of the program: the folder, clock, key and remote settings are the
    /// fixture's, so only the files carry values over.
    /// </summary>
    private static void Restart(GameManagerFixture f) => GameManager.Initialize(new GameEnvironment
    {
        Clock = f.Clock,
        Random = new RandomSource(7),
        DataDirectory = f.Folder.Path,
        SaveFileKey = GameManagerFixture.Key,
        RemoteSettings = f.Remote,
        SignIn = new PlatformSignIn(() => null),
    });

    [Fact]
    public void Settings_and_statistics_are_read_back_at_the_next_start()
    {
        using var f = new GameManagerFixture();
        GameManager.Settings.FourColourDeck = true;
        GameManager.Settings.WindowWidth = 1600;
        GameManager.SaveSettings();
        GameManager.RecordFinishedGame(new FinishedGame(true, 8, 1200));
        GameManager.RecordFinishedGame(new FinishedGame(false, 3, 100));

        // Without this the assertions below would merely read back the objects set above.
        Restart(f);

        Assert.True(GameManager.Settings.FourColourDeck);
        Assert.False(GameManager.Settings.LargeIndex);
        Assert.Equal(1600, GameManager.Settings.WindowWidth);
        // The height was never set and comes back as null, not as zero.
        Assert.Null(GameManager.Settings.WindowHeight);
        var stats = GameManager.Statistics;
        // Two games, one won; the loss ends the current run at 0 and leaves the best at 1. The
        // best streak is the larger of 8 and 3, and the coins of the lost game count too: 1200 +
        // 100 = 1300.
        Assert.Equal((2, 1, 0, 1, 8, 1300L), (stats.GamesPlayed, stats.GamesWon, stats.CurrentWinRun, stats.BestWinRun, stats.BestStreak, stats.TotalCoinsWon));
        // A finished save leaves no temporary file beside the real one.
        Assert.False(File.Exists(f.Folder.File(GameSettingsFile.FileName) + SaveFile.TemporarySuffix));
    }

    [Fact]
    public void Without_files_every_setting_is_off_and_every_count_zero()
    {
        using var f = new GameManagerFixture();
        // Starting up does not write a settings file by itself.
        Assert.False(File.Exists(f.Folder.File(GameSettingsFile.FileName)));
        var s = GameManager.Settings;
        Assert.False(s.FourColourDeck || s.LargeIndex || s.WinnableDealsOnly || s.FullScreen);
        Assert.Equal(0, GameManager.Statistics.GamesPlayed);
    }

    // file text; whether four-colour and large corners are on after reading it; whether the log names the damage
    [Theory]
    [InlineData("not json at all", false, false, true)]
    [InlineData("", false, false, true)]
    [InlineData("null", false, false, true)]
    [InlineData("[1, 2, 3]", false, false, true)]
    [InlineData("{\"FourColourDeck\": true, \"LargeIndex\": tr", false, false, true)]
    [InlineData("{\"FourColourDeck\": \"yes\", \"LargeIndex\": true}", false, true, true)]
    [InlineData("{\"FourColourDeck\": true, \"WindowWidth\": \"wide\"}", true, false, true)]
    // Members of a newer version are no damage: skipped without a word.
    [InlineData("{\"FourColourDeck\": true, \"SomethingNewer\": {\"a\": 1}, \"LargeIndex\": true}", true, true, false)]
    public void A_damaged_settings_file_falls_back_to_defaults_member_by_member(string text, bool fourColour, bool largeIndex, bool logged)
    {
        using var f = new GameManagerFixture();
        // The fixture has already started GameManager, so the planted text takes effect only
        // through the Restart below.
        File.WriteAllText(f.Folder.File(GameSettingsFile.FileName), text);
        var lines = new List<string>();
        // Listening only around Restart limits the lines to this one start. The event is static,
        // so a handler left attached would go on collecting lines from later tests.
        Log.LineWritten += Note;
        Restart(f);
        Log.LineWritten -= Note;
        void Note(string line, bool error) => lines.Add(line);
        // In a complete object each member stands alone: "yes" leaves FourColourDeck off while
        // LargeIndex is still read. In a text that breaks off, even the complete member before the
        // break is lost, so both are off.
        Assert.Equal((fourColour, largeIndex), (GameManager.Settings.FourColourDeck, GameManager.Settings.LargeIndex));
        Assert.Equal(logged, lines.Any(line => line.Contains(GameSettingsFile.FileName)));

        // The next save replaces the damaged file with a good one.
        GameManager.Settings.FullScreen = true;
        GameManager.SaveSettings();
        // Reading the file directly shows that the value reached the disk and that the damaged
        // text is gone.
        Assert.True(GameSettingsFile.Read(f.Folder.Path).FullScreen);
    }

    /// <summary>
    /// Garbage and cut-off text lose all counts. A complete object loses only the bad member, so 12
    /// games played stay while "five" games won becomes 0.
    /// </summary>
    [Theory]
    [InlineData("\u0000\u0001\u0002garbage", 0)]
    [InlineData("{\"GamesPlayed\": 12, \"GamesWon\": 5", 0)]
    [InlineData("{\"GamesPlayed\": 12, \"GamesWon\": \"five\", \"Unknown\": true}", 12)]
    public void A_damaged_statistics_file_starts_the_counts_afresh_and_the_next_game_writes_a_good_one(string text, int played)
    {
        using var f = new GameManagerFixture();
        File.WriteAllText(f.Folder.File(StatisticsFile.FileName), text);
        var lines = new List<string>();
        Log.LineWritten += Note;
        Restart(f);
        Log.LineWritten -= Note;
        void Note(string line, bool error) => lines.Add(line);
        Assert.Equal(played, GameManager.Statistics.GamesPlayed);
        Assert.Equal(0, GameManager.Statistics.GamesWon);
        Assert.Contains(lines, line => line.Contains(StatisticsFile.FileName));

        // Recording a game writes the file without a separate save call.
        GameManager.RecordFinishedGame(new FinishedGame(true, 2, 50));
        var saved = StatisticsFile.Read(f.Folder.Path);
        // The new game is added to what was rescued: 12 becomes 13 played, and 0 becomes 1.
        Assert.Equal((played + 1, 1), (saved.GamesPlayed, saved.GamesWon));
    }

    [Fact]
    public void A_folder_standing_where_the_settings_file_belongs_is_not_fatal()
    {
        using var f = new GameManagerFixture();
        // The path exists but cannot be opened as a file, which is a different failure from a
        // missing file.
        Directory.CreateDirectory(f.Folder.File(GameSettingsFile.FileName));
        Restart(f);
        Assert.False(GameManager.Settings.FourColourDeck);
    }
}
