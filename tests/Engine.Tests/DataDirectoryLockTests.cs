/*
 * Checks that DataDirectoryLock lets one holder at a time into a folder, whether the rival is in
 * this process or another, and that a refusal changes nothing in it. Each test has a temporary
 * folder of its own, which Acquire makes if it is missing and Dispose removes. The test across
 * processes needs the flock command.
 */
using System.Diagnostics;

namespace Ferrok.Engine.Tests;

public sealed class DataDirectoryLockTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ferrok-lock-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_second_lock_is_refused_while_the_first_is_held_and_granted_once_it_is_released()
    {
        var first = DataDirectoryLock.Acquire(_folder);

        var refused = Assert.Throws<DataDirectoryInUseException>(() => DataDirectoryLock.Acquire(_folder));
        Assert.Contains(_folder, refused.Message);

        first.Dispose();
        DataDirectoryLock.Acquire(_folder).Dispose();
    }

    [Fact]
    public void Locks_on_different_folders_do_not_meet()
    {
        using var first = DataDirectoryLock.Acquire(_folder);
        using var second = DataDirectoryLock.Acquire(Path.Combine(_folder, "other"));
    }

    [Fact]
    public void A_lock_held_by_another_process_is_refused_and_is_free_again_when_that_process_dies()
    {
        // flock makes the lock file if it has to, but not the folder around it.
        Directory.CreateDirectory(_folder);
        var lockFile = Path.Combine(_folder, DataDirectoryLock.FileName);
        // With --no-fork the started process itself becomes sleep and holds the lock, so killing
        // it frees the lock; a forked child would live on with it. The 60 s outlast the 20 s
        // allowed for waiting.
        using var holder = Process.Start(new ProcessStartInfo("flock", ["--exclusive", "--no-fork", lockFile, "sleep", "60"]) { UseShellExecute = false })!;
        try
        {
            WaitUntilLocked(lockFile);
            Assert.Throws<DataDirectoryInUseException>(() => DataDirectoryLock.Acquire(_folder));
        }
        finally
        {
            holder.Kill();
            // The lock is sure to be gone only once the process has ended.
            holder.WaitForExit();
        }
        DataDirectoryLock.Acquire(_folder).Dispose();
    }

    [Fact]
    public void A_refused_start_leaves_the_folder_as_it_was()
    {
        using var first = DataDirectoryLock.Acquire(_folder);
        // Listed with the first lock held, so it includes whatever that lock put there.
        var before = Directory.GetFileSystemEntries(_folder);

        Assert.Throws<DataDirectoryInUseException>(() => DataDirectoryLock.Acquire(_folder));

        Assert.Equal(before, Directory.GetFileSystemEntries(_folder));
    }

    // The helper has started once the lock file exists and cannot be locked from here any more;
    // a file not made yet is the helper still starting, not a lock.
    private static void WaitUntilLocked(string lockFile)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < deadline)
        {
            try
            {
                // FileMode.Open does not make a missing file, and FileShare.None clashes with the
                // helper's lock, which shows as an IOException. A probe that succeeds is closed at
                // the end of the try block, so it does not keep the helper out while this thread
                // sleeps.
                using var probe = new FileStream(lockFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            }
            catch (FileNotFoundException)
            {
            }
            catch (IOException)
            {
                return;
            }
            Thread.Sleep(20);
        }
        throw new TimeoutException("the helper process never took the lock");
    }
}
