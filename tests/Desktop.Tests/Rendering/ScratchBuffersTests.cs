/*
 * Checks the pool of ScratchBuffers with a single buffer, so that one Take empties it and the next
 * has to wait until Return or Close. Waiting takers run on another thread because Take blocks its
 * caller.
 */
using Ferrok.Desktop.Rendering;

namespace Ferrok.Desktop.Tests.Rendering;

/// <summary>The loader never holds more pictures' pixels than there are buffers, and reuses them.</summary>
public sealed class ScratchBuffersTests
{
    [Fact]
    public void A_returned_buffer_serves_the_next_picture_that_fits()
    {
        var buffers = new ScratchBuffers(1);
        var first = buffers.Take(1000)!;
        buffers.Return(first);

        Assert.Same(first, buffers.Take(500));
    }

    [Fact]
    public async Task A_taker_waits_while_every_buffer_is_out_and_gets_the_one_returned()
    {
        var buffers = new ScratchBuffers(1);
        var held = buffers.Take(64)!;
        var waiting = Task.Run(() => buffers.Take(64));

        // The taker must still be blocked after 200 ms, so the delay has to finish first.
        var first = await Task.WhenAny(waiting, Task.Delay(200));
        Assert.NotSame(waiting, first);
        buffers.Return(held);
        Assert.Same(held, await waiting.WaitAsync(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public async Task Closing_wakes_a_waiting_taker_with_nothing()
    {
        var buffers = new ScratchBuffers(1);
        buffers.Take(64);
        var waiting = Task.Run(() => buffers.Take(64));

        // Whether the taker is already waiting or arrives after this call, it must get null.
        buffers.Close();

        Assert.Null(await waiting.WaitAsync(TimeSpan.FromSeconds(10)));
    }
}
