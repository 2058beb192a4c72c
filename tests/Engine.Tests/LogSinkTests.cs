/*
 * Drives LogSink over a RefusingStream to see which lines survive a full disk or a size limit, and
 * drives the static Log to see that callers and the in-memory log are unaffected. The Log tests
 * change process-wide state, so they put it back in a finally block and find their own lines by a
 * unique marker. The shared collection keeps them from running beside the other tests in it.
 */
namespace Ferrok.Engine.Tests;

[Collection(nameof(LogTerminalTests))]
public sealed class LogSinkTests
{
    [Fact]
    public void A_full_disk_drops_and_counts_lines_and_writing_resumes_when_it_has_room()
    {
        var file = new RefusingStream();
        using var sink = LogSink.ForStream(file);

        sink.WriteLine("before");
        file.Full = true;
        sink.WriteLine("lost one");
        sink.WriteLine("lost two");
        file.Full = false;
        sink.WriteLine("after");

        Assert.Equal(2, sink.Dropped);
        // The notice is written by the first write that succeeds again, so it stands where the two
        // lines are missing, ahead of "after".
        Assert.Equal(new[] { "before", "2 log lines could not be written to the file", "after" }, Lines(file));
    }

    [Fact]
    public void A_run_past_the_size_limit_keeps_its_first_lines_and_says_the_rest_were_dropped()
    {
        var file = new RefusingStream();
        using var sink = LogSink.ForStream(file, limitBytes: 200);

        for (var i = 0; i < 100; i++) sink.WriteLine("line " + i);

        Assert.True(file.Length <= 200, $"{file.Length} bytes");
        Assert.Equal(LogSink.CapLine, Lines(file)[^1]);
        Assert.Equal("line 0", Lines(file)[0]);
        // The last line in the file is the cap notice, so one is taken off. With 12 lines in the
        // file, 11 were kept and 89 must be counted as dropped.
        Assert.Equal(100 - (Lines(file).Length - 1), sink.Dropped);
    }

    [Fact]
    public void Log_lines_on_a_disk_that_refuses_them_neither_throw_nor_stop_the_in_memory_log()
    {
        var file = new RefusingStream { Full = true };
        var marker = "full disk " + Guid.NewGuid().ToString("N");
        var quiet = Log.ToConsole;
        Log.ToConsole = false;
        try
        {
            Log.UseFile(LogSink.ForStream(file));
            Log.Error("Saving player.dat failed: {0}", marker);
            Log.Info(marker);
            Log.Warning(marker);

            // A lower bound: the three calls above must be counted, and lines from elsewhere may
            // be too.
            Assert.True(Log.DroppedLines >= 3);
            Assert.Contains(Log.RecentLines(), line => line.Contains(marker));
        }
        finally
        {
            // Detaches the refusing stream first, so that later tests do not log into it.
            Log.CloseFile();
            Log.ToConsole = quiet;
        }
    }

    [Fact]
    public void Detail_lines_are_kept_only_in_verbose_runs()
    {
        var marker = "key focus " + Guid.NewGuid().ToString("N");
        var quiet = Log.ToConsole;
        Log.ToConsole = false;
        try
        {
            Log.Verbose = false;
            Log.Detail("{0} quiet", marker);
            Log.Verbose = true;
            Log.Detail("{0} verbose", marker);
        }
        finally
        {
            Log.Verbose = false;
            Log.ToConsole = quiet;
        }

        // Comparing the whole filtered list proves both halves: the verbose line is there and the
        // quiet one is not.
        Assert.Equal(new[] { marker + " verbose" }, Log.RecentLines().Where(l => l.StartsWith(marker, StringComparison.Ordinal)));
    }

    private static string[] Lines(RefusingStream file) => file.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
