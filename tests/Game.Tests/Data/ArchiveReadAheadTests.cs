using VARN.Engine.NetworkCommon;
using VARN.Engine.Utility;
using VARN.ReferenceTable;

namespace Game.Tests.Data;

/// <summary>An archive read ahead on a worker is swapped in only by a load of the very same bytes, with the same verdict.</summary>
public sealed class ArchiveReadAheadTests
{
    private static readonly DateTime s_Time = new(2026, 1, 1);

    private static byte[] Archive(string levels) =>
        CFileCompressor.CompressDataStrings([KeyValuePair.Create("RefUserLevel", levels)], CSharedSettings.BuiltinArchivePassword, s_Time);

    public static TheoryData<string, byte[], byte[], bool, string?> Cases() => new()
    {
        // read ahead, then loaded, whether the load succeeds, and the highest level then in force (or the failure's words)
        { "the same archive", Archive("1;0;1##2;100;2"), Archive("1;0;1##2;100;2"), true, "2" },
        { "another archive than the one read ahead", Archive("1;0;1"), Archive("1;0;1##2;100;2##3;300;3"), true, "3" },
        { "a good archive read ahead, a broken one loaded", Archive("1;0;1##2;100;2"), Archive("1;0;1##2;lots;2"), false, "'lots' is not a whole number" },
        { "a broken archive read ahead and loaded", Archive("1;0;1##2;lots;2"), Archive("1;0;1##2;lots;2"), false, "'lots' is not a whole number" },
        { "no zip read ahead and loaded", "not a zip"u8.ToArray(), "not a zip"u8.ToArray(), false, "not a zip archive" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheLoadGivesWhatALoadOfItsOwnBytesGives(string why, byte[] ahead, byte[] loaded, bool succeeds, string? outcome)
    {
        var manager = new CReferenceManager();
        manager.ReadArchiveAhead(ahead);
        // The read-ahead runs on the thread pool; the test waits for it so the finished one is what the load meets.
        Assert.True(SpinWait.SpinUntil(() => !manager.IsReadingAhead, TimeSpan.FromSeconds(30)), why);
        Assert.Empty(manager.GetRefUserLevels());

        var result = manager.LoadArchive(loaded);

        Assert.True(result.IsSuccess == succeeds, $"{why}: {result}");
        Assert.Same(result, manager.LastLoadResult);
        if (succeeds)
            Assert.Equal(outcome, manager.GetRefUserLevels().Keys.Max().ToString(System.Globalization.CultureInfo.InvariantCulture));
        else
            Assert.Contains(outcome!, result.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void AReadAheadIsUsedOnceAndAnotherLoadOfTheSameBytesReadsThemAgain()
    {
        var manager = new CReferenceManager();
        byte[] archive = Archive("1;0;1##2;100;2");
        manager.ReadArchiveAhead(archive);
        Assert.True(SpinWait.SpinUntil(() => !manager.IsReadingAhead, TimeSpan.FromSeconds(30)));

        Assert.True(manager.LoadArchive(archive).IsSuccess);
        Assert.True(manager.LoadArchive(Archive("1;0;1##2;lots;2")) is { IsSuccess: false });
        Assert.True(manager.LoadArchive(archive).IsSuccess);
        Assert.Equal(2, manager.GetRefUserLevels().Count);
    }
}
