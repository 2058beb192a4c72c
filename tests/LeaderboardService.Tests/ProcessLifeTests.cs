using System.Diagnostics;
using Ferrok.Leaderboard.Hosting;

namespace Ferrok.Leaderboard.Tests;

// What the parent watch reads: a process seen alive stays alive until it ends, and then never comes back.
public sealed class ProcessLifeTests
{
    [Fact]
    public void A_process_counts_as_alive_until_it_ends()
    {
        using var child = Process.Start("sleep", "30");
        var life = ProcessLife.Of(child.Id);
        Assert.True(life.IsAlive());

        child.Kill();
        child.WaitForExit();

        Assert.False(life.IsAlive());
        Assert.False(ProcessLife.Of(child.Id).IsAlive());
        Assert.True(ProcessLife.Of(Environment.ProcessId).IsAlive());
    }
}
