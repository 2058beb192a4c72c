/*
 * Tests SaveWriter with a write function that notes what lands and can be stopped at a gate.
 * Closing the gate holds the background thread inside a write, which gives the test time to queue
 * more saves in a known order; opening it and calling WaitIdle lets all of them finish. One byte
 * of content stands for one save, so the notes in _landed show which saves were written and which
 * were replaced while waiting.
 */
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

/// <summary>The background writer: newest bytes win, files land in order, waiting sees everything written.</summary>
public sealed class SaveWriterTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<(string File, byte Value)> _landed = new();
    /// <summary>
    /// Starts open, so a test that does not reset it runs unhindered.
    /// </summary>
    private readonly ManualResetEventSlim _gate = new(true);

    public void Dispose()
    {
        // A test that failed with the gate closed would leave the writer stuck, and removing the
        // folder waits for the writers, so the gate opens first.
        _gate.Set();
        _folder.Dispose();
    }

    // Records each write in landing order; the gate holds the writer inside its first write.
    private void Record(string path, byte[] bytes)
    {
        _gate.Wait();
        // The background thread adds here, hence the lock; the tests read the list after the
        // writer has gone idle or been disposed.
        lock (_landed) _landed.Add((Path.GetFileName(path), bytes[0]));
        SaveFile.WriteAtomically(path, bytes);
    }

    [Fact]
    public void Saves_that_arrive_while_the_writer_is_busy_are_coalesced_and_land_in_the_order_last_handed_over()
    {
        using var writer = new SaveWriter(background: true, Record);
        var player = _folder.File("player.dat");
        var game = _folder.File("game.dat");
        _gate.Reset();
        writer.Submit(player, new byte[] { 1 });
        // The writer must have taken save 1 before save 2 arrives; otherwise 2 could replace 1 and
        // the first landing would be missing.
        SpinUntil(() => writer.IsBusyWith(player));
        writer.Submit(player, new byte[] { 2 });
        writer.Submit(game, new byte[] { 10 });
        writer.Submit(player, new byte[] { 3 });
        _gate.Set();
        writer.WaitIdle();

        // While 1 is held, 2 waits, 10 waits behind it, and 3 replaces 2 and moves to the end.
        // What lands is therefore 1, 10, 3.
        Assert.Equal(new[] { ("player.dat", (byte)1), ("game.dat", (byte)10), ("player.dat", (byte)3) }, _landed);
        Assert.Equal(new byte[] { 3 }, File.ReadAllBytes(player));
        Assert.False(File.Exists(player + SaveFile.TemporarySuffix));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_waiting_every_save_handed_over_is_on_disk(bool background)
    {
        var writer = new SaveWriter(background, Record);
        var path = _folder.File("player.dat");
        for (byte i = 1; i <= 50; i++) writer.Submit(path, new[] { i });
        // Dispose has to finish the waiting saves, which is why there is no WaitIdle before it.
        writer.Dispose();

        Assert.Equal(new byte[] { 50 }, File.ReadAllBytes(path));
        // In the background, saves may be merged, so the number of writes is not fixed; in the
        // foreground all 50 are written one by one.
        if (!background) Assert.Equal(50, _landed.Count);
    }

    [Fact]
    public void Other_files_landing_while_one_keeps_failing_do_not_make_the_writer_announce_the_failure_again()
    {
        var player = _folder.File("player.dat");
        using var writer = new SaveWriter(background: true, (path, bytes) =>
        {
            // The write is noted and lands before the exception, so to the writer it is a failed
            // save although the bytes are there.
            Record(path, bytes);
            if (path == player) throw new IOException("No space left on device", 28);
        });
        writer.Submit(player, new byte[] { 1 });
        writer.WaitIdle();
        // Takes the first announcement, so that anything found at the end would be a second one.
        Assert.NotNull(writer.TakeNewFailure());

        _gate.Reset();
        writer.Submit(_folder.File("other.dat"), new byte[] { 2 });
        // Nobody has handed player.dat over again: a save of another file is enough to make the
        // writer retry the failed one, and the closed gate holds it there.
        SpinUntil(() => writer.IsBusyWith(player));
        writer.Submit(_folder.File("other.dat"), new byte[] { 3 });
        writer.Submit(_folder.File("game.dat"), new byte[] { 4 });
        writer.Submit(player, new byte[] { 5 });
        _gate.Set();
        writer.WaitIdle();

        // The other files succeeded in the meantime, but player.dat still fails, so this is the
        // same failure and not a new one.
        Assert.True(writer.IsFailing);
        Assert.Null(writer.TakeNewFailure());
    }

    private static void SpinUntil(Func<bool> condition)
    {
        // The time limit turns a writer that never starts into a failed test instead of an endless
        // wait.
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(10)), "the writer never started");
    }
}
