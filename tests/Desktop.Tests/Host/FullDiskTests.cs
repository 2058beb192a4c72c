/*
 * Runs the built game twice as a child process on a tmpfs mounted for the test: once with room, to
 * leave a good save, and once while Fill takes up the free space. Read opens the save through
 * PresistenceHelper before and after, and the two results are compared. All paths hang under
 * _mount, so the mount has to come before the first run, and the filler has to be deleted before
 * the last read.
 */
using System.Diagnostics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Tests.Host;

/// <summary>
/// The built game on a small disk of its own (a 2 MB tmpfs, so the test needs root) that fills up:
/// at start and in the middle of a game. Saves fail and are reported, log lines are dropped, and the
/// game runs on to its normal end with the last save that landed intact and readable.
/// </summary>
[Collection(nameof(FullDiskTests))]
public sealed class FullDiskTests : IDisposable
{
    private readonly string _mount = Path.Combine(Path.GetTempPath(), "ferrok-disk-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Set only once the mount has succeeded, so Dispose does not call umount on a plain folder
    /// after a skipped or failed start.
    /// </summary>
    private bool _mounted;

    private string Data => Path.Combine(_mount, "data");
    private string Filler => Path.Combine(_mount, "filler");

    public void Dispose()
    {
        // Unmounting comes first, because a folder cannot be removed while a file system is
        // mounted on it.
        if (_mounted) Command("umount", _mount);
        if (Directory.Exists(_mount)) Directory.Delete(_mount, recursive: true);
    }

    [SkippableTheory]
    [InlineData("at start", 0)]
    [InlineData("in the middle of a game", 5)]
    public void A_disk_that_fills_up_ends_nothing_and_keeps_the_last_save(string when, int fillAfterSeconds)
    {
        Skip.IfNot(Environment.UserName == "root", "mounting a small disk needs root");
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window tests need a screen");
        Directory.CreateDirectory(_mount);
        Assert.Equal(0, Command("mount", "-t", "tmpfs", "-o", "size=2m", "tmpfs", _mount));
        _mounted = true;
        Assert.Equal(0, Game("--level", "3", "--seed", "5", "--fast", "--quit-after", "4"));
        var before = Read();

        // With 0 the disk is full before the process exists. Otherwise the delay starts just
        // before the game does, so the program's own start-up is part of the five seconds.
        if (fillAfterSeconds == 0) Fill();
        else _ = Task.Delay(TimeSpan.FromSeconds(fillAfterSeconds)).ContinueWith(_ => Fill(), TaskScheduler.Default);
        var code = Game("--level", "3", "--seed", "6", "--fast", "--quit-after", "10");

        Assert.True(code == 0, $"{when}: the game ended with {code}");
        File.Delete(Filler);
        var after = Read();
        Assert.Empty(Directory.GetFileSystemEntries(Data, "*" + SaveFile.UnreadableMarker + "*"));
        Assert.Equal(before.UserId, after.UserId);
        // Only a disk full from the start fixes the score. In the other case a save of the second
        // game may land before the space runs out.
        if (fillAfterSeconds == 0) Assert.Equal(before.Score, after.Score);
    }

    private PlayerInfo Read()
    {
        var key = BuildSettings.Load(ResourceHelper.Content).SaveFileKey;
        var player = new PresistenceHelper(Data, key, new ManualClock(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero))).ReadPlayer();
        Assert.NotNull(player);
        return player;
    }

    private void Fill()
    {
        try
        {
            // The loop ends only through the IOException of a full disk, after at most 32 blocks
            // of 64 KB on 2 MB. The file stays when it is closed, so the space remains taken until
            // the test deletes it.
            using var file = new FileStream(Filler, FileMode.Create, FileAccess.Write);
            var block = new byte[64 * 1024];
            while (true) file.Write(block);
        }
        catch (IOException)
        {
        }
    }

    private int Game(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FerrokSolitaire.dll"));
        foreach (var arg in new[] { "--data-dir", Data }.Concat(args)) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both pipes are read while the game runs; a full pipe would block the game and look like
        // a hang.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not stop");
        }
        _ = (output.Result, errors.Result);
        return process.ExitCode;
    }

    private static int Command(string name, params string[] args)
    {
        using var process = Process.Start(name, args)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
