/*
 * Tests the packer from its smallest rules up to whole bundles. The first two theories check path
 * patterns and file names without touching the disk. The others write source files under a
 * temporary folder, run BundlePack.Pack with rules built in the test, and then read back the
 * bundle and the asset list or expect the packer to refuse.
 */
using System.Text.RegularExpressions;
using BundlePacker;
using Runtime.Assets;
using Runtime.Tests.Assets;

namespace EndToEnd.Tests.Assets;

/// <summary>The packer: which files a rule takes, what kind each becomes, and the asset list it writes.</summary>
public sealed class BundlePackerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case packs in a folder of its own,
    /// which Dispose removes.
    /// </summary>
    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-packer-").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    private string Source => Path.Combine(m_folder, "source");
    private string Output => Path.Combine(m_folder, "out");

    private void Write(string path, byte[] bytes)
    {
        string full = Path.Combine(Source, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    [Theory]
    [InlineData("*.png", "a.png", true)]
    [InlineData("*.png", "sub/a.png", false)]
    [InlineData("**/*.png", "sub/deep/a.png", true)]
    [InlineData("**/*.png", "a.png", true)]
    [InlineData("models/**", "models/animals/deer.glb", true)]
    [InlineData("sound?/*.ogg", "sounds/a.ogg", true)]
    [InlineData("sound?/*.ogg", "soundss/a.ogg", false)]
    [InlineData("a.b", "aXb", false)]
    public void PatternsMatchBySegment(string pattern, string path, bool match) => Assert.Equal(match, PathPattern.IsMatch(pattern, path));

    /// <summary>
    /// The extension is matched without regard to case, and the double endings such as .clip.json
    /// win over plain .json. A file with an unlisted extension or none becomes Bytes, and the name
    /// keeps its own case.
    /// </summary>
    [Theory]
    [InlineData("Deer.png", "Deer", AssetKind.Texture)]
    [InlineData("call.OGG", "call", AssetKind.Sound)]
    [InlineData("deer.glb", "deer", AssetKind.Model)]
    [InlineData("walk.clip.json", "walk", AssetKind.Clip)]
    [InlineData("Forest.scene.json", "Forest", AssetKind.Scene)]
    [InlineData("Forest1.preset.json", "Forest1", AssetKind.Preset)]
    [InlineData("deer.json", "deer", AssetKind.Text)]
    [InlineData("DejaVuSans.ttf", "DejaVuSans", AssetKind.Bytes)]
    [InlineData("LICENSE", "LICENSE", AssetKind.Bytes)]
    public void AFileNameGivesTheAssetsNameAndKind(string file, string name, AssetKind kind)
    {
        var asset = SourceAsset.From(file);
        Assert.Equal((name, kind), (asset.Name, asset.Kind));
    }

    [Fact]
    public void EachFolderBecomesABundleAndTheListNamesItsAssets()
    {
        Write("models/deer/deer.glb", [1, 2, 3]);
        Write("models/deer/deer.json", AssetFixtures.Utf8("{}"));
        Write("models/deer/Deer.png", AssetFixtures.Png(2, 2));
        // The rule includes no .md files, so this folder yields nothing and the single bundle
        // below shows that an empty one is not written.
        Write("models/empty/readme.md", AssetFixtures.Utf8("not packed"));
        var rules = new PackRules
        {
            Version = 3,
            Bundles = [new PackRules.Rule { Name = "model_{folder}", Each = "models/*", Include = ["*.glb", "*.json", "*.png"] }],
        };
        var result = BundlePack.Pack(Source, Output, rules);

        var bundle = Assert.Single(result.Bundles);
        Assert.Equal(Path.Combine(Output, "3", "model_deer.bundle"), bundle.Path);
        // deer.glb and deer.json share the name deer, which is listed once, while Deer differs by
        // case and gets its own place.
        Assert.Matches(new Regex("^3,model_deer\\.bundle,3,[0-9a-f]{32},deer:Deer\\n$"), File.ReadAllText(Path.Combine(Output, "3.av")));
        var opened = AssetBundle.Open(File.ReadAllBytes(bundle.Path), out _)!;
        Assert.Equal(bundle.Hash, Hash128.Compute(File.ReadAllBytes(bundle.Path)));
        // Two assets are called deer, so the type asked for decides which one is returned.
        Assert.Equal([1, 2, 3], opened.LoadAsset<ModelAsset>("deer")!.Bytes);
        Assert.Equal("{}", opened.LoadAsset<TextAsset>("deer")!.Text);

        // Packing the same files again gives the same bundle.
        Assert.Equal(bundle.Hash, BundlePack.Pack(Source, Path.Combine(m_folder, "again"), rules).Bundles[0].Hash);
    }

    /// <summary>
    /// Each case breaks one thing: image bytes that are no image, JSON that does not parse, a ^ in
    /// an asset name, which request names use to part bundle from asset, and a bad bundle name over
    /// a good file.
    /// </summary>
    [Theory]
    [InlineData("b/Deer.png", "not a png", "bundle")]
    [InlineData("b/Forest.scene.json", "{broken", "bundle")]
    [InlineData("b/a^b.txt", "text", "bundle")]
    [InlineData("b/ok.txt", "text", "Bad Name")]
    public void WhatTheClientCouldNotReadStopsThePacker(string file, string content, string bundleName)
    {
        Write(file, AssetFixtures.Utf8(content));
        var rules = new PackRules { Bundles = [new PackRules.Rule { Name = bundleName, Include = ["b/*"] }] };
        Assert.Throws<InvalidDataException>(() => BundlePack.Pack(Source, Output, rules));
    }
}
