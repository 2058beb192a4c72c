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
}
