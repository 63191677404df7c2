/*
 * Covers the bundle format from both ends: BundleWriter makes archives that AssetBundle must open
 * and decode, and hand-built zips with false claims must be refused with an error text. Sample
 * supplies one bundle with many asset kinds for the decoding, unloading and hash tests. Entry and
 * Manifest build the faulty archives piece by piece, bypassing the writer. The size limits are
 * static, so the test that lowers one has to put it back.
 */
using System.IO.Compression;
using System.Text;
using Runtime.Animation;
using Runtime.Assets;
using Runtime.Audio;
using Runtime.Rendering;
using Runtime.Scene;

namespace Runtime.Tests.Assets;

/// <summary>The bundle file: what the writer makes, what opening accepts, and what each kind decodes to.</summary>
public class BundleFormatTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The contents are chosen to be telling: two assets share the name Deer but differ in kind,
    /// the text starts with a byte order mark, and the clip's events are out of time order. Any
    /// change here also changes the hash that
    /// TheSameAssetsGiveTheSameBytesAndTheManifestReadsAsWritten expects.
    /// </summary>
    private static byte[] Sample() => new BundleWriter("anitex_deer")
        .Add("Deer", AssetKind.Texture, AssetFixtures.Png(64, 32), ".png")
        .Add("Deer", AssetKind.Text, AssetFixtures.Utf8("\uFEFFa deer"), ".txt")
        .Add("step", AssetKind.Sound, AssetFixtures.Wav(0.5f), ".wav")
        .Add("call", AssetKind.Sound, AssetFixtures.Ogg(88200), ".ogg")
        .Add("walk", AssetKind.Clip, AssetFixtures.Utf8("""{"length":1.5,"loop":true,"events":[{"time":1.0,"function":"B"},{"time":0.5,"function":"A"}]}"""), ".json")
        .Add("DeerPreset", AssetKind.Template, AssetFixtures.Utf8("""{"name":"Root","position":[1,2,3],"components":[{"type":"Light","data":{"Intensity":0.5}}],"children":[{"name":"Spawn","tag":"Spawn"}]}"""), ".json")
        .Add("fur", AssetKind.Material, AssetFixtures.Utf8("""{"shader":"lit"}"""), ".json")
        .Add("raw", AssetKind.Bytes, [1, 2, 3])
        .ToBytes();

    [Fact]
    public void EachKindDecodesToItsEngineObject()
    {
        var bundle = AssetBundle.Open(Sample(), out string? error)!;
        Assert.Null(error);
        Assert.Equal("anitex_deer", bundle.Name);
        Assert.False(bundle.IsSceneBundle);

        var texture = bundle.LoadAsset<Texture>("Deer")!;
        Assert.Equal((64, 32, "Deer"), (texture.Width, texture.Height, texture.Name));
        // The same name gives a texture or a text depending on the type asked for, and the byte
        // order mark is gone from the decoded text.
        Assert.Equal("a deer", bundle.LoadAsset<TextAsset>("Deer")!.Text);
        Assert.Equal(0.5f, bundle.LoadAsset<AudioClip>("step")!.LengthSeconds, 3);
        // 88200 samples lasting two seconds means a rate of 44100 per second.
        Assert.Equal(2f, bundle.LoadAsset<AudioClip>("call")!.LengthSeconds, 3);
        var clip = bundle.LoadAsset<AnimationClip>("walk")!;
        Assert.Equal((1.5f, true), (clip.Length, clip.Loop));
        // The file lists B at 1.0 before A at 0.5, so this order shows that events are sorted by
        // time on loading.
        Assert.Equal(["A", "B"], clip.Events.Select(e => e.FunctionName));
        Assert.Equal("""{"shader":"lit"}""", bundle.LoadAsset<MaterialAsset>("fur")!.Json);
        Assert.Equal([1, 2, 3], bundle.LoadAsset<BinaryAsset>("raw")!.Bytes);
        // An asset of that name exists, but it is a clip: asking for the wrong type gives null,
        // just as an unknown name does.
        Assert.Null(bundle.LoadAsset<Texture>("walk"));
        Assert.Null(bundle.LoadAsset<Texture>("missing"));
        // One object per asset, as long as the bundle is loaded.
        Assert.Same(texture, bundle.LoadAsset<Texture>("Deer"));
    }

    [Fact]
    public void ATemplateIsAnInactiveObjectThatCopiesAreBuiltFromAndUnloadingDestroysIt()
    {
        var bundle = AssetBundle.Open(Sample(), out _)!;
        var template = bundle.LoadAsset<SceneObject>("DeerPreset")!;
        Assert.False(template.ActiveSelf);
        // The asset's name replaces "Root", the name written in the description itself.
        Assert.Equal("DeerPreset", template.Name);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), template.Transform.LocalPosition);
        Assert.Equal("Spawn", template.Transform.GetChild(0).SceneObject.Tag);
        Assert.Equal(0.5f, template.GetComponent<Light>()!.Intensity);

        var copy = ObjectDescription.Instantiate(template)!;
        Assert.NotSame(template, copy);
        Assert.Equal(1, copy.Transform.ChildCount);
        Assert.Equal(0.5f, copy.GetComponent<Light>()!.Intensity);

        // The template belongs to the bundle and is destroyed with it, while the copy belongs to
        // whoever made it and lives on. After this the bundle answers every load with null, even
        // for assets it had handed out before.
        bundle.Unload(unloadAllLoadedObjects: true);
        Assert.True(bundle.IsUnloaded);
        Assert.True(template.IsDestroyed);
        Assert.False(copy.IsDestroyed);
        Assert.Null(bundle.LoadAsset<Texture>("Deer"));
    }

    [Fact]
    public void UnloadingWithoutItsObjectsLeavesThemAlive()
    {
        var bundle = AssetBundle.Open(Sample(), out _)!;
        var template = bundle.LoadAsset<SceneObject>("DeerPreset")!;
        // With false the bundle lets go of its objects without destroying them, so the template
        // outlives it.
        bundle.Unload(unloadAllLoadedObjects: false);
        Assert.False(template.IsDestroyed);
    }

    [Fact]
    public void ASceneBundleRegistersItsScenesForAnAdditiveLoad()
    {
        var bundle = AssetBundle.Open(new BundleWriter("map_forest")
            .Add("Forest", AssetKind.Scene, AssetFixtures.Utf8("""{"objects":[{"name":"Sun"},{"name":"Ground"}]}"""), ".json")
            .ToBytes(), out _)!;
        Assert.True(bundle.IsSceneBundle);
        Assert.Equal(["scenes/Forest.json"], bundle.GetAllScenePaths());

        // The bundle's scenes have to be registered before Scenes.Load can find one by its bare
        // name. The frames run after the load let it finish before the result is checked.
        bundle.RegisterScenes();
        Scenes.Load("Forest", LoadMode.Additive);
        _run.Frames();
        Assert.True(Scenes.IsLoaded("Forest"));
        Assert.NotNull(SceneObject.Find("Ground"));
    }

    // Two builds in one run agree even with a time stamped in: the hash is the one these assets always had. A zip
    // library that deflates otherwise changes it too; the new bytes are then read for a time before it is renewed.
    [Fact]
    public void TheSameAssetsGiveTheSameBytesAndTheManifestReadsAsWritten()
    {
        Assert.Equal("4cedb58f12fca2a2a187f006963f1497", Hash128.Compute(Sample()).ToString());
        byte[] bytes = new BundleWriter("b").Add("x", AssetKind.Text, AssetFixtures.Utf8("hi"), ".txt").ToBytes();
        using var zip = new ZipArchive(new MemoryStream(bytes));
        using var reader = new StreamReader(zip.GetEntry(BundleManifest.EntryName)!.Open());
        // The expected size of 2 is the UTF-8 length of "hi", and the path is built from the
        // kind's folder, the asset's name and the extension. Line endings are evened out so that
        // the text compares equal on every platform.
        Assert.Equal(
            "{\n  \"format\": 1,\n  \"name\": \"b\",\n  \"assets\": [\n    {\n      \"name\": \"x\",\n      \"kind\": \"text\",\n      \"path\": \"texts/x.txt\",\n      \"size\": 2\n    }\n  ]\n}",
            reader.ReadToEnd().ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// Each action adds to an archive that already holds texts/x.txt with the two bytes "hi", so a
    /// claim of size 2 at that path is the truthful one. The size row claims 1 instead, the missing
    /// row points at texts/y.txt, and the cap row claims 2^40 bytes.
    /// </summary>
    public static TheoryData<string, Action<ZipArchive>> Refused => new()
    {
        { "no manifest", zip => Entry(zip, "texts/x.txt", "hi") },
        { "manifest is not JSON", zip => Entry(zip, BundleManifest.EntryName, "{not json") },
        { "another format", zip => Manifest(zip, 2, "b", ("x", "text", "texts/x.txt", 2)) },
        { "no name", zip => Manifest(zip, 1, "", ("x", "text", "texts/x.txt", 2)) },
        { "unknown kind", zip => Manifest(zip, 1, "b", ("x", "shader", "texts/x.txt", 2)) },
        { "path leaves the bundle", zip => Manifest(zip, 1, "b", ("x", "text", "../x.txt", 2)) },
        { "rooted path", zip => Manifest(zip, 1, "b", ("x", "text", "/texts/x.txt", 2)) },
        { "size differs from the entry", zip => Manifest(zip, 1, "b", ("x", "text", "texts/x.txt", 1)) },
        { "entry missing", zip => Manifest(zip, 1, "b", ("x", "text", "texts/y.txt", 2)) },
        { "listed twice", zip => Manifest(zip, 1, "b", ("x", "text", "texts/x.txt", 2), ("x", "text", "texts/x.txt", 2)) },
        { "entry above the cap", zip => Manifest(zip, 1, "b", ("x", "text", "texts/x.txt", 1L << 40)) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ABundleThatDoesNotHoldWhatItClaimsIsRefused(string why, Action<ZipArchive> build)
    {
        var stream = new MemoryStream();
        // The archive must be disposed before the bytes are taken, because the zip's central
        // directory is only written then; leaveOpen keeps the memory stream usable afterwards.
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            Entry(zip, "texts/x.txt", "hi");
            build(zip);
        }

        Assert.True(AssetBundle.Open(stream.ToArray(), out string? error) is null, why);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void BytesThatAreNoZipAndBundlesAboveTheLimitsAreRefused()
    {
        Assert.Null(AssetBundle.Open(Encoding.UTF8.GetBytes("not a zip at all"), out string? error));
        Assert.StartsWith("not a bundle", error);
        // The limit is shared by the whole process, so the old value is kept and restored in the
        // finally block, even when an assertion fails.
        long old = BundleLimits.MaxTotalBytes;
        try
        {
            BundleLimits.MaxTotalBytes = 10;
            Assert.Null(AssetBundle.Open(Sample(), out error));
            Assert.Contains("add up to more than", error);
        }
        finally
        {
            BundleLimits.MaxTotalBytes = old;
        }
    }

    [Fact]
    public void AnEntryThatInflatesBeyondTheSizeItsHeadersClaimIsNotUnpacked()
    {
        // 4 KiB of text whose zip headers are rewritten to claim 2 bytes: nothing past the claim is unpacked.
        var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            Manifest(zip, 1, "b", ("x", "text", "texts/x.txt", 2));
            Entry(zip, "texts/x.txt", new string('a', 4096));
        }

        byte[] bytes = stream.ToArray();
        // Sizes are stored twice in a zip, in the local header before the data and in the central
        // directory at the end. Both are changed so that they agree on the false claim of 2 bytes.
        ClaimSize(bytes, [0x50, 0x4B, 0x03, 0x04], 22, "texts/x.txt");
        ClaimSize(bytes, [0x50, 0x4B, 0x01, 0x02], 24, "texts/x.txt");
        var bundle = AssetBundle.Open(bytes, out string? error);
        Assert.True(bundle is not null, error);
        // Either outcome is accepted: no asset at all, or a text of at most two characters out of
        // the 4096 packed.
        Assert.True((bundle!.LoadAsset<TextAsset>("x")?.Text.Length ?? 0) <= 2);
    }

    // Sets the uncompressed size field of the header (by signature) that names the entry.
    private static void ClaimSize(byte[] zip, byte[] signature, int sizeOffset, string entry)
    {
        byte[] name = Encoding.UTF8.GetBytes(entry);
        for (int i = 0; i + 4 <= zip.Length; i++)
        {
            // The entry's name starts 30 bytes into a local header and 46 bytes into a central
            // one. The size offset, 22 or 24, tells which of the two is meant.
            int nameAt = i + (sizeOffset == 22 ? 30 : 46);
            // Signature and name must both match, so the manifest's own headers keep their sizes.
            // The length check comes before the slice, which would otherwise throw near the end of
            // the array.
            if (zip.AsSpan(i, 4).SequenceEqual(signature) && nameAt + name.Length <= zip.Length && zip.AsSpan(nameAt, name.Length).SequenceEqual(name))
                System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(zip.AsSpan(i + sizeOffset), 2);
        }
    }

    /// <summary>
    /// Disposing the writer flushes the text and closes the entry, which must happen before the
    /// next one is created, as an archive being written allows one open entry at a time. The
    /// default encoding writes no byte order mark, so "hi" takes exactly two bytes.
    /// </summary>
    private static void Entry(ZipArchive zip, string path, string text)
    {
        using var writer = new StreamWriter(zip.CreateEntry(path).Open());
        writer.Write(text);
    }

    /// <summary>
    /// Values go into the JSON without escaping, so names and paths must contain no quotes or
    /// backslashes. Nothing is checked here, which is what lets the tests write false manifests.
    /// </summary>
    private static void Manifest(ZipArchive zip, int format, string name, params (string Name, string Kind, string Path, long Size)[] assets)
    {
        string entries = string.Join(",", assets.Select(a => $$"""{"name":"{{a.Name}}","kind":"{{a.Kind}}","path":"{{a.Path}}","size":{{a.Size}}}"""));
        Entry(zip, BundleManifest.EntryName, $$"""{"format":{{format}},"name":"{{name}}","assets":[{{entries}}]}""");
    }
}
