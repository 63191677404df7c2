/*
 * Plants one setting, one version file and one cached bundle, calls Utility.DeleteAll once, and
 * checks that each store has lost its entry. The single theory runs twice, differing in how the
 * bundle cache is obtained.
 */
using Game.Assets.Versions;
using Game.Core.Utilities;
using Runtime.Assets;
using Runtime.Storage;
using VARNAssets;

namespace Game.Tests.Core;

/// <summary>Deleting everything the app stored: the settings, the downloaded version files and the cached bundles.</summary>
[Collection(GameState.Name)]
public sealed class DeleteAllTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSettingsTheVersionFilesAndTheCachedBundlesAllGo(bool withAssetManager)
    {
        Settings.SetString("player", "kept");
        Directory.CreateDirectory(VersionFiles.Folder);
        File.WriteAllText(Path.Combine(VersionFiles.Folder, "assetlist.txt"), "1");
        byte[] bundle = [1, 2, 3];
        var hash = Hash128.Compute(bundle);
        // The false case opens a BundleCache straight on the folder constant, so the test itself
        // does not touch AssetManager.Instance before the deletion.
        var cache = withAssetManager ? AssetManager.Instance.Cache : new BundleCache(AssetManager.BundleCacheFolder);
        Assert.True(cache.Store("http://127.0.0.1:9/files/1/anitex_deer.bundle", hash, bundle));

        Utility.DeleteAll();

        Assert.False(Settings.HasKey("player"));
        Assert.False(Directory.Exists(VersionFiles.Folder));
        Assert.False(cache.IsVersionCached("http://127.0.0.1:9/files/1/anitex_deer.bundle", hash));
        // The cache folder itself must survive, because listing a missing directory throws. The
        // version folder, in contrast, has to be gone.
        Assert.Empty(Directory.GetFileSystemEntries(cache.Root));
    }
}
