/*
 * Checks who may hold the lock on a data folder. TryAcquire returns a holder, null when someone
 * else has the lock, or throws when the folder can't be written; disposing the holder releases it.
 * The tests therefore use using blocks to end a hold at a chosen point and then look at the
 * folder's contents or acquire again.
 */
using Runtime.Storage;

namespace Runtime.Tests;

/// <summary>The run's lock file: one holder per data folder at a time, given up when the holder lets go.</summary>
public class RunLockTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-lock-").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Fact]
    public void ASecondHolderIsRefusedUntilTheFirstLetsGo()
    {
        using (var first = RunLock.TryAcquire(m_folder))
        {
            Assert.NotNull(first);
            Assert.Null(RunLock.TryAcquire(m_folder));
            // A different folder has its own lock, even inside a held one, and is created when
            // missing.
            Assert.NotNull(RunLock.TryAcquire(Path.Combine(m_folder, "other")));
        }

        using var again = RunLock.TryAcquire(m_folder);
        Assert.NotNull(again);
    }

    [Fact]
    public void ALockFileLeftByAnEndedRunDoesNotLockAnyoneOut()
    {
        // The leftover file holds another run's number. Its existence alone must not count as a
        // held lock.
        File.WriteAllText(Path.Combine(m_folder, RunLock.FileName), "4242");

        string path;
        using (var held = RunLock.TryAcquire(m_folder))
        {
            Assert.NotNull(held);
            path = held!.Path;
        }

        // Read after the holder is disposed: the file outlives the release, and the old 4242 has
        // been replaced by this process's id.
        Assert.Equal(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture), File.ReadAllText(path));
    }

    // Left as it was, a directory or a named pipe in the lock file's place failed every launch as an unwritable folder.
    [Theory]
    [InlineData(false, "a directory")]
    [InlineData(true, "a named pipe")]
    public void WhatStandsWhereTheLockFileBelongsGoesAsideAndTheRunIsHeld(bool fifo, string named)
    {
        string path = Path.Combine(m_folder, RunLock.FileName);
        if (fifo)
        {
            KeptFileTests.MakeFifo(path);
        }
        else
        {
            Directory.CreateDirectory(path);
            // A file inside shows later that the directory was moved with its contents and not
            // emptied or recreated.
            File.WriteAllText(Path.Combine(path, "inside"), "kept");
        }

        using (var held = RunLock.TryAcquire(m_folder))
        {
            Assert.NotNull(held);
            Assert.Equal(KeptFile.Kind.Regular, KeptFile.KindOf(path));
            string aside = Assert.Single(Directory.GetFileSystemEntries(m_folder, RunLock.FileName + ".damaged-*"));
            Assert.Equal($"{named} stood where {RunLock.FileName} belongs; it was moved to {Path.GetFileName(aside)}", held!.Cleared);
            if (!fifo)
                Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside")));
        }

        using var next = RunLock.TryAcquire(m_folder);
        // The first run left a regular file in place, so the second finds nothing to move and has
        // nothing to report.
        Assert.Null(next!.Cleared);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsNamedNotTakenForAnotherHolder()
    {
        // A path below a regular file can't become a folder whatever the user's rights, so the
        // failure doesn't depend on permissions.
        string file = Path.Combine(m_folder, "not-a-folder");
        File.WriteAllText(file, "kept");
        string under = Path.Combine(file, "data");

        // Null would read as "another run holds it", so this case has to throw. Nothing may be
        // moved or changed on the way.
        var refused = Assert.Throws<FolderNotWritableException>(() => RunLock.TryAcquire(under));

        Assert.Equal(under, refused.Folder);
        Assert.Equal(new[] { file }, Directory.GetFileSystemEntries(m_folder));
        Assert.Equal("kept", File.ReadAllText(file));
    }

    [Fact]
    public void TheProbeLeavesNothingBehindButTheLock()
    {
        using var held = RunLock.TryAcquire(Path.Combine(m_folder, "a", "b"));

        Assert.NotNull(held);
        // Both missing levels are created, and whatever was written to test the folder must be
        // gone again, leaving the lock file alone.
        Assert.Equal(new[] { held!.Path }, Directory.GetFileSystemEntries(Path.Combine(m_folder, "a", "b")));
    }
}
