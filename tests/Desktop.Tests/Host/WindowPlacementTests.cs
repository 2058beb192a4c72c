using Ferrok.Solitaire;
using Microsoft.Xna.Framework;

namespace Ferrok.Desktop.Tests.Host;

public sealed class WindowPlacementTests
{
    [Theory]
    [InlineData(null, null, "", 1280, 720)]                 // nothing saved: the launch size
    [InlineData(1000, 600, "", 1000, 600)]                  // the size of the last run
    [InlineData(1000, 600, "--size 800x600", 800, 600)]     // a size on the command line wins
    [InlineData(100, 50000, "", HostOptions.MinWidth, HostOptions.MaxHeight)] // a broken file cannot make an unusable window
    public void The_window_opens_at_the_saved_size_unless_one_is_given(int? width, int? height, string args, int expectedWidth, int expectedHeight)
    {
        var options = HostOptions.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var settings = new GameSettings { WindowWidth = width, WindowHeight = height };
        Assert.Equal(new Point(expectedWidth, expectedHeight), WindowPlacement.StartSize(settings, options));
    }

    [Theory]
    [InlineData(100, 80, true)]
    [InlineData(-50, 0, true)]      // partly past the left edge, the title still in reach
    [InlineData(3000, 80, false)]   // on a display that is no longer there
    [InlineData(100, -40, false)]   // the title bar above the top
    [InlineData(1200, 700, false)]  // nearly all of it off the bottom right
    public void A_saved_position_is_used_only_while_the_window_stays_in_reach(int x, int y, bool used)
    {
        var settings = new GameSettings { WindowX = x, WindowY = y };
        var expected = used ? new Point(x, y) : (Point?)null;
        Assert.Equal(expected, WindowPlacement.StartPosition(settings, new Point(1280, 720)));
    }
}
