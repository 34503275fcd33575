/*
 * Checks that DataFolderLock lets one holder at a time have a data folder. The tests share a fresh
 * temporary folder and call TryAcquire against it in three situations: while the same process
 * holds the lock, after a lock file was left behind, and while a separate process holds it. A null
 * result means refusal, with the reason in the first out value and a message naming the lock file
 * in the second.
 */
using System.Diagnostics;

namespace Engine.Tests.Platform;

/// <summary>One copy of the program per data folder: the second one is told so instead of sharing the files.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_second_lock_on_the_same_folder_is_refused_until_the_first_is_released()
    {
        using (var first = DataFolderLock.TryAcquire(_data.Path, out var firstRefusal, out _))
        {
            Assert.NotNull(first);
            Assert.Equal(LockRefusal.None, firstRefusal);
            Assert.Null(DataFolderLock.TryAcquire(_data.Path, out var refusal, out var problem));
            Assert.Equal(LockRefusal.InUse, refusal);
            Assert.Contains(Path.Combine(_data.Path, DataFolderLock.FileName), problem);
            // The lock belongs to one folder, so a subfolder can be locked while its parent is
            // held. The test never creates "other" itself.
            using var elsewhere = DataFolderLock.TryAcquire(Path.Combine(_data.Path, "other"), out _, out _);
            Assert.NotNull(elsewhere);
        }
        using var again = DataFolderLock.TryAcquire(_data.Path, out _, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void The_lock_of_a_copy_that_was_killed_is_taken_over()
    {
        // A leftover file that no process holds open must not count as a lock, whatever text it
        // contains.
        File.WriteAllText(_data.File(DataFolderLock.FileName), "12345");
        using var taken = DataFolderLock.TryAcquire(_data.Path, out var refusal, out _);
        Assert.NotNull(taken);
        Assert.Equal(LockRefusal.None, refusal);
    }

    [Fact]
    public void A_lock_held_by_another_process_is_seen()
    {
        if (OperatingSystem.IsWindows() || !File.Exists("/usr/bin/flock")) return;
        var lockFile = _data.File(DataFolderLock.FileName);
        var ready = _data.File("ready");
        // With --close, flock does not pass the locked handle on to sh, so flock itself stays the
        // holder. The shell creates the ready file once the lock is taken, which tells the test
        // when it may try.
        using var holder = Process.Start("/usr/bin/flock", new[] { "--nonblock", "--close", lockFile, "sh", "-c", $"touch '{ready}'; sleep 30" });
        try
        {
            // Waits up to 100 × 50 ms, about five seconds, for the other process to take the lock.
            for (int i = 0; i < 100 && !File.Exists(ready); i++) Thread.Sleep(50);
            Assert.True(File.Exists(ready));
            Assert.Null(DataFolderLock.TryAcquire(_data.Path, out var refusal, out _));
            Assert.Equal(LockRefusal.InUse, refusal);
        }
        finally
        {
            // The whole tree goes, because sh and sleep are children of flock. Waiting for the
            // exit matters: the system drops the lock when the process ends, and the next attempt
            // must come after that.
            holder.Kill(entireProcessTree: true);
            holder.WaitForExit();
        }
        using var afterwards = DataFolderLock.TryAcquire(_data.Path, out _, out _);
        Assert.NotNull(afterwards);
    }
}
