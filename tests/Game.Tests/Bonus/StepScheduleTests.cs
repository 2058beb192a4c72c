/*
 * Checks how StepSchedule turns a list of waits into the number of steps taken by a given time.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Bonus;

public sealed class StepScheduleTests
{
    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.1, 1)]
    [InlineData(0.125, 2)]
    [InlineData(0.3, 2)]
    [InlineData(0.375, 3)]
    [InlineData(0.875, 3)]
    [InlineData(9.0, 3)]
    public void Each_step_is_taken_when_the_wait_before_it_ends(double seconds, int steps)
    {
        var schedule = new StepSchedule();
        // The first step comes at 0 and the others at 0.125 and 0.375; the last wait, ending at
        // 0.875, adds none.
        foreach (var wait in new[] { 0.125f, 0.25f, 0.5f }) schedule.Add(wait);
        Assert.Equal(steps, schedule.StepsAt(seconds));
    }

    [Fact]
    public void A_wait_shorter_than_a_frame_lasts_a_frame()
    {
        var schedule = new StepSchedule();
        schedule.Add(0.0015f);
        schedule.Add(0.0015f);
        Assert.Equal(2 * StepSchedule.MinimumWait, schedule.Duration, 6);
    }
}
