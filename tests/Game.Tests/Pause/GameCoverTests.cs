/*
 * Tests GameCover against a ManualClock, with no scene or game. Covers are set by kind and stop
 * game time while at least one is on; the clock keeps a game date beside the wall date, and the
 * tests compare the two over frames and over a jump.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Pause;

public sealed class GameCoverTests
{
    // Steps: "V+" / "V-" the video on / off, "P+" / "P-" the pause on / off, "*" every cover off.
    [Theory]
    [InlineData("V+", true)]
    [InlineData("V+ P+ V-", true)]
    [InlineData("V+ P+ V- P-", false)]
    [InlineData("P+ P+ P-", false)]
    [InlineData("P- V-", false)]
    [InlineData("V+ P+ *", false)]
    public void Game_time_stops_while_anything_covers_the_game(string steps, bool covered)
    {
        var clock = new ManualClock();
        var cover = new GameCover(clock);
        // "P+ P+ P-" ends uncovered because a kind is on or off and is not counted. "V+ P+ V-"
        // stays covered because the pause remains.
        foreach (var step in steps.Split(' ')) Apply(cover, step);

        Assert.Equal(covered, cover.IsCovered);
        Assert.Equal(covered ? 0f : 1f, clock.TimeScale);
    }

    [Fact]
    public void The_game_date_stands_still_while_covered_and_goes_on_from_where_it_stood()
    {
        var clock = new ManualClock();
        var cover = new GameCover(clock);
        Frames(clock, 3);
        var before = clock.GameNow;

        cover.Set(CoverKind.Pause, true);
        Frames(clock, 20);
        Assert.Equal(before, clock.GameNow);

        cover.Set(CoverKind.Pause, false);
        Frames(clock, 2);
        // 20 s covered plus 2 s uncovered make 22 on the wall clock. Taking a game date from a
        // wall date works here because the two agreed until the first cover.
        Assert.Equal(2, (clock.GameNow - before).TotalSeconds, 3);
        // The wall clock moved on all the while.
        Assert.Equal(22, (clock.Now - before).TotalSeconds, 3);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 600)]
    public void Wall_time_that_passes_between_frames_counts_only_when_the_game_is_not_covered(bool covered, double counted)
    {
        var clock = new ManualClock();
        var cover = new GameCover(clock);
        Frames(clock, 1);
        cover.Set(CoverKind.Pause, covered);
        var before = clock.GameNow;

        // The machine slept: the date jumps while no frame runs.
        clock.Jump(TimeSpan.FromMinutes(10));
        // A frame of zero length lets the clock take in the jump without adding time of its own.
        clock.Advance(0f);

        Assert.Equal(counted, (clock.GameNow - before).TotalSeconds, 3);
    }

    private static void Apply(GameCover cover, string step)
    {
        if (step == "*")
        {
            cover.LiftAll();
            return;
        }
        var kind = step[0] == 'V' ? CoverKind.SponsorVideo : CoverKind.Pause;
        cover.Set(kind, step[1] == '+');
    }

    private static void Frames(ManualClock clock, double seconds)
    {
        // Steps in sixtieths of a second, so 3 s take 180 frames; callers compare to three
        // decimals because of rounding.
        for (var i = 0; i < seconds * 60; i++) clock.Advance(1f / 60f);
    }
}
