/*
 * Drives three runs of the program through KeyboardPlayer and checks both the live window and the
 * saved settings. Each run starts from what the one before it left: the first places the window,
 * the second enters full screen and the third leaves it, so they can't be reordered. Run covers
 * start, menu wait, action and close, and Saved is read only after the game has closed.
 */
using System.Text.Json;
using Ferrok.Solitaire;
using Xunit.Abstractions;

namespace Ferrok.Desktop.Tests.Window;

/// <summary>
/// The window's size, position and full-screen state survive a restart: the real program is moved,
/// resized and switched to full screen with F11, closed, and started again on the same data folder.
/// </summary>
[Collection("Window")]
public sealed class WindowStateTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "ferrok-window-" + Guid.NewGuid().ToString("N"));

    public WindowStateTests(ITestOutputHelper output) => _output = output;

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void Size_position_and_full_screen_are_kept_between_runs()
    {
        WindowTools.RequireScreenAndXdotool();
        Run(game =>
        {
            game.MoveAndResize(100, 80, 1000, 600);
            // Gives the program time to notice the new placement before Run closes it.
            Thread.Sleep(800);
        });
        Assert.Equal((false, 1000, 600, 100, 80), Saved());

        Run(game =>
        {
            // Geometry puts position before size, while Saved puts size before position, so the
            // same placement reads 100, 80, 1000, 600 here and 1000, 600, 100, 80 there.
            Assert.Equal((100, 80, 1000, 600), game.Geometry());
            // The expected numbers hold only on a 1280x720 screen, which full screen fills from
            // its top left corner.
            Assert.Contains(game.Press("F11", 1500), l => l == "full screen on: window 1280x720, drawn at 1280x720");
            Assert.Equal((0, 0, 1280, 720), game.Geometry());
        });
        // The windowed placement is what comes back when full screen is left.
        Assert.Equal((true, 1000, 600, 100, 80), Saved());

        Run(game =>
        {
            Assert.Equal((0, 0, 1280, 720), game.Geometry());
            Assert.Contains(game.Press("F11", 1500), l => l == "full screen off: window 1000x600, drawn at 1000x600");
            Assert.Equal((100, 80, 1000, 600), game.Geometry());
        });
        Assert.Equal((false, 1000, 600, 100, 80), Saved());
    }

    private void Run(Action<KeyboardPlayer> act)
    {
        using var game = new KeyboardPlayer(_data, "--quit-after", "120");
        try
        {
            Assert.True(game.WaitForLine("Scene MenuScene shown", 60), "the main menu never showed");
            Thread.Sleep(1000);
            act(game);
            Assert.True(game.Close(), "the game did not close on request");
        }
        finally
        {
            // Printed in the finally block so that a failed run also shows its steps and the end
            // of its log.
            foreach (var step in game.Steps) _output.WriteLine(step);
            foreach (var line in File.ReadLines(Path.Combine(_data, "log.txt")).TakeLast(8)) _output.WriteLine("log: " + line);
        }
    }

    private (bool FullScreen, int? Width, int? Height, int? X, int? Y) Saved()
    {
        var settings = JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(GameSettingsFile.PathIn(_data)))!;
        return (settings.FullScreen, settings.WindowWidth, settings.WindowHeight, settings.WindowX, settings.WindowY);
    }
}
