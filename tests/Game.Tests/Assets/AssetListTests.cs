/*
 * Follows the asset list from a text line to the address a bundle is fetched from.
 * AssetVersionData parses one line, AssetVersions gathers lines into a keyed list, and
 * AssetManager holds a built-in and a downloaded list and picks the source by comparing them. The
 * built-in list has to be loaded first, because loading it discards what was there. The built-in
 * root is redirected to a temporary folder so that tests can place a skip list in it.
 */
using System.Text;
using Runtime.Assets;
using VARNAssets;

namespace Game.Tests.Assets;

/// <summary>The asset-list format, the two lists the manager holds, and where each bundle is fetched from.</summary>
[Collection(GameState.Name)]
public class AssetListTests : IDisposable
{
    private const string Hash = "00112233445566778899aabbccddeeff";
    private readonly AssetRig m_rig = new();
    private readonly string m_builtin = Directory.CreateTempSubdirectory("hunt-builtin-").FullName;

    public AssetListTests() => BuiltinResources.Root = m_builtin;

    public void Dispose()
    {
        // The root is static, so it is reset before its folder is deleted; later tests would
        // otherwise look in a missing place.
        BuiltinResources.Root = null;
        m_rig.Dispose();
        Directory.Delete(m_builtin, recursive: true);
    }

    private AssetManager Manager => m_rig.Manager;

    /// <summary>
    /// The fields are version, file, revision, hash and an optional lookup text, which is null when
    /// absent. The .bundle ending is dropped from the key, outer spaces are trimmed and fields
    /// after the fifth ignored. The revision may be negative and the hash empty.
    /// </summary>
    [Theory]
    [InlineData("3,anitex_deer.bundle,7," + Hash, 3, "anitex_deer", 7, Hash, null)]
    [InlineData("3,anitex_deer,7,,Deer:Doe", 3, "anitex_deer", 7, "", "Deer:Doe")]
    [InlineData(" 3,anim_deer@winter.bundle,-1," + Hash + ",Deer,sixth,seventh ", 3, "anim_deer@winter", -1, Hash, "Deer")]
    public void ALineGivesItsEntry(string line, int version, string key, int revision, string hash, string? lookup)
    {
        var entry = AssetVersionData.GetData(line)!;
        Assert.Equal((version, key, revision, hash, lookup), (entry.version, entry.BundleKey, entry.revision, entry.hash, entry.lookuptable));
    }

    /// <summary>
    /// Rejected are too few fields, a version that is negative or no number, a revision that is no
    /// number, a malformed hash, and file names that are empty, start with a dot or contain a
    /// slash.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("3,anitex_deer.bundle,7")]
    [InlineData("x,anitex_deer.bundle,7," + Hash)]
    [InlineData("-3,anitex_deer.bundle,7," + Hash)]
    [InlineData("3,anitex_deer.bundle,seven," + Hash)]
    [InlineData("3,anitex_deer.bundle,7,not-a-hash")]
    [InlineData("3,../../escape.bundle,7," + Hash)]
    [InlineData("3,sub/dir.bundle,7," + Hash)]
    [InlineData("3,.hidden,7," + Hash)]
    [InlineData("3,,7," + Hash)]
    [InlineData("# version,file,revision,hash")]
    public void ALineThatIsNoEntryGivesNone(string line) => Assert.Null(AssetVersionData.GetData(line));

    [Fact]
    public void AListKeepsTheFirstLineOfAKeyAndSkipsLinesThatAreNoEntries()
    {
        // Begins with a byte order mark and mixes line endings. If the mark were not skipped, the
        // first version would not read as a number and the first entry would be lost.
        byte[] text = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes(
            $"1,first.bundle,1,{Hash}\r\n\r\nbroken line\n2,second.bundle,1,{Hash}\n9,first.bundle,1,{Hash}\n")).ToArray();
        var list = AssetVersions.Load(text)!;
        Assert.Equal(["first", "second"], list.Keys);
        // The later line with version 9 for the same key is ignored.
        Assert.Equal(1, list["first"].version);
        Assert.Null(AssetVersions.Load(null));
    }

    [Fact]
    public void TheBuiltInListStartsAPassFromNothingAndADownloadedListStandsBesideIt()
    {
        // The flag is true for the built-in list. This downloaded list is loaded first only to
        // show that the built-in one wipes it.
        Manager.LoadAssetList(false, Encoding.UTF8.GetBytes($"5,old.bundle,1,{Hash}"));
        Manager.LoadAssetList(true, Encoding.UTF8.GetBytes($"30,deer.bundle,1,{Hash}\n30,boar.bundle,1,{Hash}"));
        Assert.Equal(-1, Manager.GetAssetVersion("old"));
        Assert.Equal(30, Manager.GetAssetVersion("deer"));

        Manager.LoadAssetList(false, Encoding.UTF8.GetBytes($"31,deer.bundle,1,{Hash}\n30,boar.bundle,1,{Hash}"));
        // Where the lists differ, the downloaded version counts.
        Assert.Equal(31, Manager.GetAssetVersion("deer"));
        Assert.Equal(Hash, Manager.GetAssetHash("deer"));
        Assert.Equal("", Manager.GetAssetHash("missing"));
        Assert.Null(Manager.GetVersionData("missing"));

        // The same version in both lists comes from the built-in files; another version, or a skipped one, from the base.
        string files = AssetManager.GetStreamingAssetResourceFolder(false);
        Assert.Equal(files + "boar.bundle", Manager.GetBundlePath("boar"));
        Assert.Equal(AssetRig.BaseUrl + "/31/deer.bundle", Manager.GetBundlePath("deer"));
        Assert.Equal("", Manager.GetBundlePath("missing"));

        File.WriteAllText(Path.Combine(m_builtin, AssetManager.SKIPLIST_FILENAME), "boar\r\n\r\n");
        Manager.LoadSkipAssetsList();
        // Boar has version 30 in both lists and came from the built-in files before; being on the
        // skip list sends it to the base address instead.
        Assert.Equal(AssetRig.BaseUrl + "/30/boar.bundle", Manager.GetBundlePath("boar"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ftp://assets.test/files")]
    [InlineData("file:///home")]
    [InlineData("assets.test/files")]
    public void BundlesAreFetchedOverHttpOrHttpsOnly(string baseUrl)
    {
        // The entry itself is valid, so an empty path can only be due to the base address.
        Manager.LoadAssetList(false, Encoding.UTF8.GetBytes($"3,deer.bundle,1,{Hash}"));
        Manager.SetBaseUrl(baseUrl);
        Assert.Equal("", Manager.GetBundlePath("deer"));
    }

    /// <summary>
    /// The prefix picks among bundles that list the same name, ignoring case: AniTex_ selects
    /// anitex_a. Without a matching prefix, Deer goes to iconanim_a, which is listed first. A name
    /// that already holds a caret is left as it is.
    /// </summary>
    [Theory]
    [InlineData("Deer", "AniTex_", "anitex_a^Deer")]
    [InlineData("Deer", "", "iconanim_a^Deer")]
    [InlineData("Deer", "Offers_", "iconanim_a^Deer")]
    [InlineData("Fawn", "", "anitex_a^Fawn")]
    [InlineData("Wolf", "", "Wolf")]
    [InlineData("bundle^Deer", "", "bundle^Deer")]
    public void TheLookupTableCompletesABareNameWithItsBundle(string name, string prefix, string full)
    {
        Manager.LoadAssetList(false, Encoding.UTF8.GetBytes($"1,iconanim_a.bundle,1,{Hash},Deer\n1,anitex_a.bundle,1,{Hash},Deer:Fawn"));
        Manager.LoadLookupTable();
        Assert.Equal(full, Manager.GetFullAssetNameFromLookup(name, prefix));
        // The two lookups differ only for an unknown name: Get returns the bare name and Find an
        // empty string.
        Assert.Equal(name == "Wolf" ? "" : full, Manager.FindFullAssetNameFromLookup(name, prefix));
    }
}
