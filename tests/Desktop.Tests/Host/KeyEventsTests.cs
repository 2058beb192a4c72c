using Ferrok.Desktop;
using Microsoft.Xna.Framework.Input;
using Xunit;

namespace Ferrok.Desktop.Tests.Host;

public class KeyEventsTests
{
    // Each step is a key going down (+) or up (-); the expected list is what the game receives.
    [Theory]
    [InlineData("+Escape -Escape", "Escape")]                       // a tap shorter than a frame still counts
    [InlineData("+Escape -Escape +Escape -Escape", "Escape Escape")] // two taps in one frame are two presses
    [InlineData("+Escape +Escape +Escape -Escape", "Escape")]        // held: the system's repeats are dropped
    [InlineData("+Back +Back +Back -Back", "Back Back Back")]        // deleting repeats while held
    [InlineData("+Enter +Escape -Enter -Escape", "Enter Escape")]    // order is kept
    [InlineData("+LeftShift +Tab -Tab -LeftShift +Tab", "Shift+Tab Tab")] // the modifiers held as the key went down
    [InlineData("+RightControl +Z -RightControl -Z", "Ctrl+Z")]      // a modifier alone is no press
    [InlineData("+Up +Up +Down +Down", "Up Up Down Down")]          // the focus moves on while an arrow is held
    public void Presses_reach_the_game_once_each_in_order(string steps, string expected)
    {
        var events = new KeyEvents();
        foreach (var step in steps.Split(' '))
        {
            var key = Enum.Parse<Keys>(step[1..]);
            if (step[0] == '+') events.OnDown(key);
            else events.OnUp(key);
        }
        Assert.Equal(expected, string.Join(' ', events.Drain()));
        Assert.Empty(events.Drain());
    }

    [Theory]
    [InlineData(Keys.Tab, false, false, Ferrok.Engine.Key.Tab)]
    [InlineData(Keys.Tab, true, false, Ferrok.Engine.Key.BackTab)]
    [InlineData(Keys.Z, false, true, Ferrok.Engine.Key.CtrlZ)]
    [InlineData(Keys.U, false, false, Ferrok.Engine.Key.U)]
    [InlineData(Keys.D, true, false, Ferrok.Engine.Key.D)]
    [InlineData(Keys.Space, false, false, Ferrok.Engine.Key.Space)]
    [InlineData(Keys.Up, false, false, Ferrok.Engine.Key.Up)]
    [InlineData(Keys.Down, false, false, Ferrok.Engine.Key.Down)]
    public void Window_keys_become_the_games_keys(Keys key, bool shift, bool control, Ferrok.Engine.Key expected) =>
        Assert.Equal(expected, KeyMap.ToGame(new KeyPress(key, shift, control)));

    [Theory]
    [InlineData(Keys.Z, false)]      // Z alone is nothing the game listens to
    [InlineData(Keys.D, true)]       // Ctrl+D is not the draw key
    [InlineData(Keys.F11, false)]    // full screen is the window's own
    public void Keys_the_game_does_not_take_map_to_nothing(Keys key, bool control) =>
        Assert.Null(KeyMap.ToGame(new KeyPress(key, Control: control)));
}
