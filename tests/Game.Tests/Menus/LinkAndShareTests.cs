/*
 * Covers two ways out of the game: opening a link and sharing progress. The link tests hand the
 * opener a delegate that records the process start instead of performing it, and look at the start
 * info built per platform. The share tests check the text, the star count behind it and the path
 * handed to the callback, with a small capture class writing the picture file.
 */
using System.Diagnostics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Menus;

public sealed class LinkAndShareTests
{
    [Theory]
    [InlineData("https://ferrok.example/help", "https://ferrok.example/help")]
    [InlineData("market://details?id=com.KAVO.FerrokSolitaire", "https://play.google.com/store/apps/details?id=com.KAVO.FerrokSolitaire")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("amzn://apps/android?asin=B0", null)]
    [InlineData("", null)]
    public void Only_web_links_are_opened(string link, string? opened)
    {
        var started = new List<ProcessStartInfo>();
        // The delegate takes the place of the real process start, so no browser opens; the true it
        // returns is what lets Open report success.
        var opener = new LinkOpener(info => { started.Add(info); return true; });
        Assert.Equal(opened != null, opener.Open(link));
        Assert.Equal(opened, opener.LastLink);
        // A refused link must not reach the delegate at all, while an accepted one reaches it
        // once, already rewritten if it was a market link.
        Assert.Equal(opened == null ? 0 : 1, started.Count);
    }

    [Fact]
    public void The_link_reaches_the_opener_as_one_argument_without_a_shell()
    {
        var info = LinkOpener.StartInfoFor("https://a.example/?q=1;rm -rf", windows: false, mac: false);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // The semicolon and the space stay inside a single list entry, so xdg-open receives them
        // as part of the address and no shell gets to split them.
        Assert.Equal(new[] { "https://a.example/?q=1;rm -rf" }, info.ArgumentList);
        Assert.Equal("open", LinkOpener.StartInfoFor("https://a.example/", windows: false, mac: true).FileName);
    }

    [Theory]
    [InlineData(12, 31, "https://a.example/ferrok", "https://i.example/ferrok",
        "I have completed 12 levels and earned 31 stars in Ferrok Solitaire. Can you beat that?\nAndroid: https://a.example/ferrok\niOS: https://i.example/ferrok")]
    [InlineData(1, 1, "", null,
        "I have completed 1 level and earned 1 star in Ferrok Solitaire. Can you beat that?")]
    [InlineData(1250, 0, " ", "https://i.example/ferrok",
        "I have completed 1,250 levels and earned 0 stars in Ferrok Solitaire. Can you beat that?\niOS: https://i.example/ferrok")]
    public void The_share_text_tells_the_progress_and_only_the_store_pages_the_build_names(int levels, int stars, string? android, string? ios, string expected)
    {
        // The cases cover the singular at 1, the plural at 0, the thousands separator, and a store
        // line that drops out when its address is null, empty or blank.
        Assert.Equal(expected, ScreenshotShare.ShareText(levels, stars, android, ios));
    }

    [Fact]
    public void Stars_count_every_goal_met_in_every_world()
    {
        var player = new PlayerInfo(0);
        player.Worlds.Add(new WorldStats<LevelStats> { WorldNumber = 1, Levels = { Stats(1, true, true, true), Stats(2, true, false, false), Stats(3, false, false, false) } });
        player.Worlds.Add(new WorldStats<LevelStats> { WorldNumber = 2, Levels = { Stats(1, true, false, true) } });
        // World 1 gives 3 + 1 + 0 and world 2 gives 2, which makes 6; level 1 occurs in both
        // worlds and counts in each.
        Assert.Equal(6, ScreenshotShare.StarsOf(player));
    }

    private static LevelStats Stats(int level, bool completion, bool time, bool streak) =>
        new() { LevelNumber = level, CompletionGoal = completion, TimeGoalCompleted = time, StreakGoalCompleted = streak };

    [Fact]
    public void Without_a_screen_there_is_no_picture_to_share()
    {
        // Starting from a text other than null proves that the callback ran and delivered the
        // null.
        string? result = "unset";
        new ScreenshotShare(Path.GetTempPath()).Capture(null, path => result = path);
        Assert.Null(result);
    }

    [Fact]
    public void A_written_screenshot_is_handed_on_by_its_path()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var share = new ScreenshotShare(folder.FullName);
            string? result = null;
            share.Capture(new FileCapture(), path => result = path);
            Assert.Equal(share.FilePath, result);
        }
        finally
        {
            folder.Delete(true);
        }
    }

    private sealed class FileCapture : IScreenCapture
    {
        /// <summary>
        /// Writes the file before calling back, and calls back before returning, so the test can
        /// read its result right after Capture.
        /// </summary>
        public void Capture(string path, Action<bool>? done = null)
        {
            File.WriteAllBytes(path, new byte[] { 0x89, 0x50, 0x4E, 0x47 });
            done?.Invoke(true);
        }
    }
}
