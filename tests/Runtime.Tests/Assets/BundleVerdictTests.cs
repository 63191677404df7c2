/*
 * Pins down when the cache may skip hashing a bundle it has already checked. The theory stores a
 * bundle, opens it once so that a verdict is recorded in a ".checked" file beside it, alters the
 * file, and opens it again to see whether the change is noticed. The second test follows the
 * verdict files through clearing and deletion. File write times steer the outcome, so the order of
 * writing, marking and setting times matters throughout.
 */
using Runtime.Assets;

namespace Runtime.Tests.Assets;

/// <summary>A cached bundle checked once keeps its verdict only while its size and write time stay as they were checked.</summary>
public class BundleVerdictTests : IDisposable
{
    private const string Address = "http://127.0.0.1:9/files/1/anitex_deer.bundle";
    private static readonly byte[] Original = [1, 2, 3, 4, 5, 6, 7, 8];
    /// <summary>
    /// Computed from Original, so it must stay below it: static fields are initialised in the order
    /// they are written.
    /// </summary>
    private static readonly Hash128 Hash = Hash128.Compute(Original);
    private readonly string _folder = Directory.CreateTempSubdirectory("hunt-verdict-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The texts are more than labels: the test looks for phrases such as "new time", "longer" or
    /// "garbled" in them to choose its steps, so rewording a row can change what it does.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        // How the file changes after its check; whether the next open hashes it again and so finds the change.
        { "same size, new time", true },
        { "one byte longer, time put back", true },
        { "same size, time put back, verdict garbled", true },
        { "same size, time put back, checked while just written", true },
        { "marked as used, then same size, new time", true },
        { "same size, time put back", false },
        { "marked as used, then same size, time put back", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AFileChangedSinceItsCheckIsHashedAgain(string change, bool hashedAgain)
    {
        var cache = new BundleCache(Path.Combine(_folder, "bundles"));
        Assert.True(cache.Store(Address, Hash, Original));
        string file = cache.PathOf(Address, Hash);
        // Sets the file's time back an hour before the check. The "just written" row leaves it
        // fresh, and there the verdict must not be relied on: the same size and time still lead to
        // a new hash.
        if (!change.Contains("just written", StringComparison.Ordinal))
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddHours(-1));
        Assert.Equal(Original, Read(cache.OpenRead(Address, Hash, out _)));
        if (change.StartsWith("marked as used", StringComparison.Ordinal))
            cache.MarkAsUsed(Address, Hash);
        // Read after MarkAsUsed, so that "time put back" means the time the file had after
        // marking, whether or not marking moved it.
        DateTime checkedTime = File.GetLastWriteTimeUtc(file);

        byte[] changed = [.. Original];
        // Alters one byte in the middle and keeps the length at eight. The "longer" row instead
        // keeps the original bytes and appends a ninth, so there only the size differs.
        changed[3] = 99;
        if (change.Contains("longer", StringComparison.Ordinal))
            changed = [.. Original, 0];
        File.WriteAllBytes(file, changed);
        // Writing the contents has just set a new time, so the time is always set explicitly
        // afterwards: one second later, or exactly as it was at the check.
        if (change.Contains("new time", StringComparison.Ordinal))
            File.SetLastWriteTimeUtc(file, checkedTime.AddSeconds(1));
        else
            File.SetLastWriteTimeUtc(file, checkedTime);
        // Size and time both match in this row, so only the unreadable verdict can force the new
        // hash.
        if (change.Contains("garbled", StringComparison.Ordinal))
            File.WriteAllText(file + ".checked", "8 x 1");

        byte[]? read = Read(cache.OpenRead(Address, Hash, out string? problem));

        if (hashedAgain)
        {
            // Hashing again finds the mismatch, which gives no stream and removes both the bundle
            // and its verdict.
            Assert.Null(read);
            Assert.Contains("does not match", problem);
            Assert.False(File.Exists(file));
            Assert.False(File.Exists(file + ".checked"));
        }
        else
        {
            // The verdict stood: nothing read the file whole, so the change in its middle went unseen.
            Assert.Equal(changed, read);
        }
    }

    [Fact]
    public void VerdictsGoWithTheirVersionsAndAreNotTakenForVersions()
    {
        var cache = new BundleCache(Path.Combine(_folder, "bundles"));
        byte[] other = [9, 9, 9];
        cache.Store(Address, Hash, Original);
        cache.Store(Address, Hash128.Compute(other), other);
        File.SetLastWriteTimeUtc(cache.PathOf(Address, Hash), DateTime.UtcNow.AddHours(-1));
        Read(cache.OpenRead(Address, Hash, out _));
        Read(cache.OpenRead(Address, Hash128.Compute(other), out _));

        // Two versions and their verdict files lie in the cache, yet the count is 1: a verdict is
        // removed along with its version and not counted as one.
        Assert.Equal(1, cache.ClearOtherCachedVersions("anitex_deer", Hash));
        Assert.Equal([Hash], cache.GetCachedVersions("anitex_deer"));
        Assert.True(File.Exists(cache.PathOf(Address, Hash) + ".checked"));
        cache.Delete(Address, Hash);
        // Looks for files only, so folders left empty are accepted.
        Assert.Empty(Directory.GetFiles(cache.Root, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Closes the stream after copying, so that the test can then rewrite or delete the file; a
    /// null from a refused open is handed on.
    /// </summary>
    private static byte[]? Read(Stream? stream)
    {
        if (stream is null)
            return null;
        using (stream)
        {
            var copy = new MemoryStream();
            stream.CopyTo(copy);
            return copy.ToArray();
        }
    }
}
