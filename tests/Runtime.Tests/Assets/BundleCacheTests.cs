/*
 * Exercises the bundle cache on a real temporary folder: storing, reading back by address and
 * hash, clearing, evicting, and turning addresses and hash texts into keys. xUnit makes a new
 * instance per test, so each test starts with an empty folder and Dispose removes it afterwards.
 * The cache lives in a subfolder, which leaves room beside it for files that clearing must not
 * touch. Streams from OpenRead go through Read, which closes them before the files are changed or
 * deleted.
 */
using Runtime.Assets;
using Runtime.Logging;

namespace Runtime.Tests.Assets;

/// <summary>The versioned bundle cache: kept by name and hash, checked before use, evicted oldest first, never outside its folder.</summary>
public class BundleCacheTests : IDisposable
{
    private const string Address = "http://127.0.0.1:9/files/1/anitex_deer.bundle";
    private readonly string _folder = Directory.CreateTempSubdirectory("hunt-cache-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private BundleCache Cache() => new(Path.Combine(_folder, "bundles"));

    [Fact]
    public void AStoredVersionIsReadBackOnlyAtItsHash()
    {
        var cache = Cache();
        byte[] bytes = [1, 2, 3];
        var hash = Hash128.Compute(bytes);
        Assert.False(cache.IsVersionCached(Address, hash));
        Assert.True(cache.Store(Address, hash, bytes));

        Assert.True(cache.IsVersionCached(Address, hash));
        Assert.Equal(bytes, Read(cache.OpenRead(Address, hash, out _)));
        // A different hash under the same address is a miss, not a fallback to the stored version.
        Assert.Null(cache.OpenRead(Address, Hash128.Compute([9]), out _));
        // No partly written file may stay behind once a store has succeeded.
        Assert.Empty(Directory.GetFiles(cache.Root, "*.part", SearchOption.AllDirectories));
    }

    [Fact]
    public void ClearingTheCacheDeletesEveryVersionButNothingALinkInsideItPointsAt()
    {
        var cache = Cache();
        byte[] deer = [1, 2, 3], fox = [4, 5];
        Assert.True(cache.Store(Address, Hash128.Compute(deer), deer));
        Assert.True(cache.Store("http://127.0.0.1:9/files/1/anitex_fox.bundle", Hash128.Compute(fox), fox));
        Assert.Equal(deer, Read(cache.OpenRead(Address, Hash128.Compute(deer), out _)));
        string outside = Directory.CreateDirectory(Path.Combine(_folder, "elsewhere")).FullName;
        File.WriteAllBytes(Path.Combine(outside, "keep.bin"), [7]);
        // The link sits inside the cache but leads to a folder beside it. A recursive delete that
        // followed it would take keep.bin along, while the cache root must still end up empty,
        // link included.
        Directory.CreateSymbolicLink(Path.Combine(cache.Root, "linked"), outside);

        Assert.True(cache.ClearCache());

        Assert.Empty(Directory.GetFileSystemEntries(cache.Root));
        Assert.False(cache.IsVersionCached(Address, Hash128.Compute(deer)));
        Assert.True(File.Exists(Path.Combine(outside, "keep.bin")));
        // Clearing a cache whose folder does not exist counts as success.
        Assert.True(new BundleCache(Path.Combine(_folder, "never made")).ClearCache());
    }

    [Fact]
    public void ADirectoryWhereACachedFileBelongsIsLoggedAndTheBundleStillComesFromTheNetwork()
    {
        var cache = Cache();
        byte[] bytes = [1, 2, 3];
        var hash = Hash128.Compute(bytes);
        // Occupies the exact path of the cached file with a directory, so that both reading and
        // storing fail there.
        Directory.CreateDirectory(cache.PathOf(Address, hash));
        var warnings = new List<string>();
        // The prefix keeps out warnings from other sources, and the lock guards the list in case
        // messages arrive on several threads.
        void Listen(string message, string _, LogKind kind)
        {
            if (kind == LogKind.Warning && message.StartsWith("bundle cache:", StringComparison.Ordinal))
                lock (warnings)
                    warnings.Add(message);
        }

        Log.MessageReceived += Listen;
        try
        {
            Assert.Null(cache.OpenRead(Address, hash, out string? problem));
            Assert.Contains("directory", problem);
            Assert.False(cache.Store(Address, hash, bytes));
        }
        finally
        {
            // The event is static and would keep calling this listener after the test, so it is
            // removed even when an assertion fails.
            Log.MessageReceived -= Listen;
        }

        Assert.Contains(warnings, w => w.Contains("directory", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("could not be kept", StringComparison.Ordinal));
    }

    [Fact]
    public void ACachedFileThatNoLongerMatchesItsHashIsDeleted()
    {
        var cache = Cache();
        byte[] bytes = [1, 2, 3];
        var hash = Hash128.Compute(bytes);
        cache.Store(Address, hash, bytes);
        // The length stays at three bytes and only the last value changes, so the size alone
        // cannot give the damage away.
        File.WriteAllBytes(cache.PathOf(Address, hash), [1, 2, 4]);

        Assert.Null(cache.OpenRead(Address, hash, out string? problem));
        Assert.Contains("does not match", problem);
        Assert.False(File.Exists(cache.PathOf(Address, hash)));
    }

    [Fact]
    public void OtherVersionsOfABundleAreClearedAndTheOldestGoFirstWhenFull()
    {
        var cache = Cache();
        // Equal sizes make the storage sum simple, and the differing first bytes give each array
        // its own hash.
        byte[] old = new byte[100], current = new byte[100], other = new byte[100];
        old[0] = 1;
        current[0] = 2;
        other[0] = 3;
        cache.Store(Address, Hash128.Compute(old), old);
        cache.Store(Address, Hash128.Compute(current), current);
        // The result is the number of versions removed: only the old one goes, since the hash
        // passed in names the version to keep.
        Assert.Equal(1, cache.ClearOtherCachedVersions("anitex_deer", Hash128.Compute(current)));
        Assert.Equal([Hash128.Compute(current)], cache.GetCachedVersions("anitex_deer"));

        // Age is taken from the write time, so setting it back a day makes this version the oldest
        // without waiting.
        File.SetLastWriteTimeUtc(cache.PathOf(Address, Hash128.Compute(current)), DateTime.UtcNow.AddDays(-1));
        // Room for one 100-byte bundle but not for two: storing the next would bring the total to
        // 200, so the older one has to go.
        cache.MaximumAvailableStorageSpace = 150;
        cache.Store("http://x/1/iconanim.bundle", Hash128.Compute(other), other);
        Assert.False(cache.IsVersionCached(Address, Hash128.Compute(current)));
        Assert.True(cache.IsVersionCached("http://x/1/iconanim.bundle", Hash128.Compute(other)));
    }

    /// <summary>
    /// Null, meaning a cache miss, is passed through so that callers can assert on it. Otherwise
    /// the stream is read to its end and closed.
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

    /// <summary>
    /// The name is the last path segment in lower case, without query, fragment or the .bundle
    /// ending. A backslash separates segments too, and "%2f" is not decoded: in "a b%2f" the space
    /// and the percent sign each become an underscore, giving "a_b_2f". A segment of dots alone
    /// must not survive as a name, so ".." becomes "_".
    /// </summary>
    [Theory]
    [InlineData("http://host/files/1/AniTex_Deer.bundle", "anitex_deer")]
    [InlineData("http://host/files/1/anitex_deer.bundle?x=1#y", "anitex_deer")]
    [InlineData("http://host/files/1/../../etc/passwd", "passwd")]
    [InlineData("file:///tmp/a\\..\\b.bundle", "b")]
    [InlineData("http://host/..", "_")]
    [InlineData("http://host/files/1/a b%2f.bundle", "a_b_2f")]
    [InlineData("http://host/files/1/anim_deer@winter.bundle", "anim_deer@winter")]
    public void CacheNamesAreMadeOfSafeCharactersOnly(string address, string name) => Assert.Equal(name, BundleCache.NameOf(address));

    /// <summary>
    /// The third row is one digit short, and the fourth has the right length but ends in a letter
    /// that is no hexadecimal digit. Upper case is accepted, yet the hash is always written back in
    /// lower case.
    /// </summary>
    [Theory]
    [InlineData("00112233445566778899aabbccddeeff", true)]
    [InlineData("00112233445566778899AABBCCDDEEFF", true)]
    [InlineData("00112233445566778899aabbccddeef", false)]
    [InlineData("00112233445566778899aabbccddeefg", false)]
    [InlineData("", false)]
    public void HashTextIsThirtyTwoHexadecimalDigits(string text, bool valid)
    {
        Assert.Equal(valid, Hash128.TryParse(text, out var hash));
        if (valid)
            Assert.Equal(text.ToLowerInvariant(), hash.ToString());
    }
}
