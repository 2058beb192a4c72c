/*
 * Steps a headless host through twelve seconds, samples the blink component after each step, and
 * then judges the number, spacing and average length of the closings. The seed goes to the host,
 * so both cases must keep the same bounds.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Menus;

public sealed class BlinkTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_lids_close_briefly_now_and_then_and_are_open_otherwise(int seed)
    {
        var host = new HeadlessHost(seed);
        var member = host.Scene.Canvas.AddChild("Member");
        var lids = member.AddChild("Lids");
        lids.Alpha = 1f;
        var blink = member.AddComponent(new Blink { Lids = lids, MinSeconds = 1f, MaxSeconds = 2f, ClosedSeconds = 0.15f });
        host.Step();
        Assert.False(blink.IsClosed);

        var closings = new List<double>();
        var closedFor = 0.0;
        var wasClosed = false;
        var start = host.Clock.Time;
        while (host.Clock.Time - start < 12)
        {
            var before = host.Clock.Time;
            host.Step();
            // Only the change from open to closed counts, so a blink that spans several steps is
            // recorded once.
            if (blink.IsClosed && !wasClosed) closings.Add(host.Clock.Time);
            if (blink.IsClosed) closedFor += host.Clock.Time - before;
            wasClosed = blink.IsClosed;
        }

        // Pauses of 1 to 2 s with 0.15 s shut give between 5 and 11 blinks in 12 s.
        Assert.InRange(closings.Count, 5, 11);
        // Closing to closing is one pause plus the shut time, 1.15 to 2.15 s; the wider bounds
        // allow for the length of a step.
        Assert.All(closings.Zip(closings.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 1.1, 2.2));
        Assert.InRange(closedFor / closings.Count, 0.1, 0.2);
    }
}
