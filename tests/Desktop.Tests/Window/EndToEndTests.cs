using Ferrok.Engine;
using Ferrok.Solitaire;
using Xunit.Abstractions;

namespace Ferrok.Desktop.Tests.Window;

/// <summary>
/// The desktop program in a real window (a virtual screen in CI): splash, loading, main menu,
/// a new player's first game played to a win, the level map, the play dialog of level 2, quit.
/// A screenshot of every step lands in artifacts/e2e at the top of the repository.
/// </summary>
[Collection("Window")]
public sealed class EndToEndTests
{
    private readonly ITestOutputHelper _output;

    public EndToEndTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_new_player_starts_plays_a_level_reaches_the_next_and_quits()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "the window tests need a screen: run them with bash test.sh, which starts a virtual one");
        var shots = Artifacts.Folder("e2e", clear: true);
        var data = Path.Combine(Path.GetTempPath(), "ferrok-e2e-" + Guid.NewGuid().ToString("N"));
        try
        {
            NetworkReachability.Probe = () => true;
            var app = new ScriptedApp(new SolitaireApp(data), shots);
            var options = new HostOptions { Fast = true, QuitAfter = 600 };
            using (var host = new GameHost(app, options, new RandomSource(11)))
                host.Run();

            var script = app.Script!;
            foreach (var step in script.Steps) _output.WriteLine(step);
            _output.WriteLine($"screenshots: {shots}");
            Assert.Null(script.Failure);
            Assert.True(script.Finished);
            Assert.True(app.QuitHandled);
            foreach (var name in new[] { "01-splash", "02-loading", "03-main-menu", "04-game", "05-summary", "06-level-map", "07-play-dialog-level-2", "08-options" })
                Assert.True(new FileInfo(Path.Combine(shots, name + ".png")).Length > 10_000, name + " was not captured");

            // What the player won was saved when the window closed.
            var saved = new PresistenceHelper(data, BuildSettings.Load(Resources.NextToProgram()).SaveFileKey, new SystemClock()).ReadPlayer();
            Assert.NotNull(saved);
            Assert.True(saved!.CompletedLevel >= 1);
            Assert.Equal(2, saved.CurrentLevel);
        }
        finally
        {
            NetworkReachability.Probe = NetworkReachability.SystemProbe;
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
