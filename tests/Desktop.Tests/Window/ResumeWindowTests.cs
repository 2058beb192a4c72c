/*
 * Starts the program twice on one temporary data folder and judges it by the files it leaves
 * there. The first run is killed once its play file exists, and the player's score on disk then
 * becomes the baseline. The second run must announce the resumed level, close on request and leave
 * that score unchanged beside a saved game of level 5.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Tests.Window;

/// <summary>
/// A game killed mid-play (SIGKILL: no save at the end, no clean-up) is there again at the next start,
/// paused where it stood, and its entry is not charged a second time.
/// </summary>
[Collection("Window")]
public sealed class ResumeWindowTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "ferrok-resume-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void A_game_killed_mid_play_resumes_at_the_next_start()
    {
        WindowTools.RequireScreenAndXdotool();
        Directory.CreateDirectory(_data);
        var files = new PresistenceHelper(_data, BuildSettings.Load(Resources.NextToProgram()).SaveFileKey, new SystemClock());
        int charged;
        using (var first = new KeyboardPlayer(_data, "--level", "5", "--seed", "3", "--size", "1280x720", "--quit-after", "120"))
        {
            Assert.True(first.WaitForLine("ReadlevelInfo World", 60), "level 5 was never dealt");
            Thread.Sleep(4000);
            first.Press("d", 800);
            Assert.True(WaitFor(() => File.Exists(files.PlayPath), 10), "the game in progress was never saved");
            Thread.Sleep(500);
            first.Kill();
            // Read after the kill, so the baseline is what the next start finds on disk.
            charged = files.ReadPlayer()!.Score;
        }
        Assert.NotNull(files.ReadSavedGame());

        // No level or seed is passed here, so the level 5 awaited below has to come from the data
        // folder.
        using var second = new KeyboardPlayer(_data, "--size", "1280x720", "--quit-after", "120");
        Assert.True(second.WaitForLine("Resumed level 5", 60), "the next start did not resume the killed game");
        Thread.Sleep(1500);
        Assert.True(second.Close(), "the game did not close on request");

        Assert.Equal(charged, files.ReadPlayer()!.Score);
        var saved = files.ReadSavedGame();
        Assert.NotNull(saved);
        Assert.Equal(5, saved!.Level);
    }

    private static bool WaitFor(Func<bool> condition, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (condition()) return true;
            Thread.Sleep(100);
        }
        // One last look counts a condition that came true during the final 100 ms sleep.
        return condition();
    }
}
