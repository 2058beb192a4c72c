using System.Text.RegularExpressions;
using Ferrok.Engine;
using Ferrok.Solitaire;
using Xunit.Abstractions;

namespace Ferrok.Desktop.Tests.Window;

/// <summary>
/// A new player who never touches the mouse: from the main menu of a fresh profile to a won level 1
/// (a new player's first play goes straight into it), the summary, the level map's next play dialog,
/// the tour map and back, with key presses only. The game is the real
/// program in the virtual screen; the test reads its log to see where the focus went.
/// </summary>
[Collection("Window")]
public sealed partial class KeyboardPlayTests : IDisposable
{
    private const int MaxGames = 6;
    private readonly ITestOutputHelper _output;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "ferrok-keys-" + Guid.NewGuid().ToString("N"));

    public KeyboardPlayTests(ITestOutputHelper output) => _output = output;

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void A_new_player_wins_level_1_from_the_main_menu_with_the_keyboard_only()
    {
        WindowTools.RequireScreenAndXdotool();
        using var game = new KeyboardPlayer(_data, "--seed", "3", "--size", "1280x720", "--quit-after", "900");
        try
        {
            Assert.True(game.WaitForLine("Scene MenuScene shown", 60), "the main menu never showed");
            Thread.Sleep(2500);
            Assert.True(PressButton(game, "PlayButton"), "Tab never reached the main menu's play button");

            var won = false;
            for (var games = 0; games < MaxGames && !won; games++)
            {
                won = PlayOneGame(game);
                if (!won) Assert.True(Replay(game), "a lost game could not be played again");
            }
            Assert.True(won, $"level 1 was not won in {MaxGames} games");

            Assert.True(PressButton(game, "NextLevelButton"), "Tab never reached the summary's next-level button");
            Assert.True(ReachPlayDialogOfLevel(game, 2), "the level map did not offer level 2's play dialog");

            // Escape closes the play dialog; the tour map and back to the level map by keys too.
            game.Press("Escape", 1500);
            Assert.True(PressButtonWithin(game, "TourMapButton", 10), "Tab never reached the level map's tour map button");
            Assert.True(PressButtonWithin(game, "Stop1", 10), "Tab never reached the tour map's first stop");
            Assert.True(PressButtonWithin(game, "Level02", 10), "back on the level map, Tab never reached level 2");
            Assert.True(game.Close(), "the game did not close on request");
        }
        finally
        {
            foreach (var step in game.Steps) _output.WriteLine(step);
        }

        var saved = new PresistenceHelper(_data, BuildSettings.Load(Resources.NextToProgram()).SaveFileKey, new SystemClock()).ReadPlayer();
        Assert.NotNull(saved);
        Assert.True(saved!.CompletedLevel >= 1);
        Assert.Equal(2, saved.CurrentLevel);
    }

    /// <summary>
    /// Right steps through the cards that take a tap; a card the log says plays is played with Enter.
    /// After a full round with nothing to play, D turns the draw pile; with the pile empty the game is
    /// ended through its button. Dialogs on the way (the tutorial) are answered with Tab and Enter.
    /// </summary>
    private static bool PlayOneGame(KeyboardPlayer game)
    {
        var seen = new HashSet<string>();
        var quiet = 0;
        for (var presses = 0; presses < 600; presses++)
        {
            var focus = FocusLine(game.Press("Right"));
            if (focus == null)
            {
                // No card took the arrow: a dialog is up, the cards are still being dealt, or the game is over.
                if (++quiet % 4 != 0) continue;
                var buttons = TabRound(game);
                if (buttons.Contains("NextLevelButton")) return true;
                if (buttons.Contains("ReplayButton")) return false;
                if (buttons.Contains("OkButton")) PressButton(game, "OkButton");
                continue;
            }
            quiet = 0;
            if (focus.EndsWith(", plays)", StringComparison.Ordinal))
            {
                game.Press("Return", 350);
                seen.Clear();
            }
            else if (!seen.Add(focus))
            {
                if (!game.Press("d", 450).Any(l => l == "key draw") && PressButton(game, "EndGameButton")) Thread.Sleep(3000);
                seen.Clear();
            }
        }
        return false;
    }

    private static bool Replay(KeyboardPlayer game) =>
        PressButton(game, "ReplayButton") && PressButtonWithin(game, "PlayButton", 30);

    private static bool ReachPlayDialogOfLevel(KeyboardPlayer game, int level)
    {
        var deadline = DateTime.UtcNow.AddSeconds(40);
        while (DateTime.UtcNow < deadline)
        {
            Thread.Sleep(1000);
            var buttons = TabRound(game);
            if (buttons.Contains("OkButton")) PressButton(game, "OkButton");
            else if (buttons.Contains("PlayButton") && buttons.Contains("CloseButton")) return true;
            else if (buttons.Contains("Level" + level.ToString("00", System.Globalization.CultureInfo.InvariantCulture)))
                PressButton(game, "Level" + level.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        }
        return false;
    }

    /// <summary>Tabs until the named button has the focus, then presses Enter; false when a round of Tab never reaches it.</summary>
    private static bool PressButton(KeyboardPlayer game, string name)
    {
        var first = (string?)null;
        for (var i = 0; i < 60; i++)
        {
            var focused = ButtonLine(game.Press("Tab"));
            if (focused == name)
            {
                game.Press("Return", 600);
                return true;
            }
            if (focused == null) continue;
            if (focused == first) return false;
            first ??= focused;
        }
        return false;
    }

    private static bool PressButtonWithin(KeyboardPlayer game, string name, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (PressButton(game, name)) return true;
            Thread.Sleep(1000);
        }
        return false;
    }

    /// <summary>The buttons one round of Tab visits.</summary>
    private static HashSet<string> TabRound(KeyboardPlayer game)
    {
        var names = new HashSet<string>();
        for (var i = 0; i < 60; i++)
        {
            var focused = ButtonLine(game.Press("Tab", 120));
            if (focused == null || !names.Add(focused)) break;
        }
        return names;
    }

    private static string? FocusLine(List<string> lines) =>
        lines.LastOrDefault(l => l.StartsWith("key focus on card ", StringComparison.Ordinal) || l == "key focus on the draw pile");

    private static string? ButtonLine(List<string> lines) =>
        lines.Select(l => ButtonFocus().Match(l)).LastOrDefault(m => m.Success)?.Groups[1].Value;

    [GeneratedRegex("^key focus on '([^']+)'$")]
    private static partial Regex ButtonFocus();
}
