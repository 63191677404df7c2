/*
 * Checks how stored JSON script data becomes components on scene objects, and how assets that
 * arrive later are put in place. Template builds a small scene with the data on its first root; a
 * test then calls AssetIOUtil.ApplyScriptData and looks at the components, the warnings in
 * m_warnings and, where a list is passed, the assets still to be loaded. Those entries go through
 * ApplyLoadedAsset, which fills the open places. The constructor registers the component types
 * first, since data can set just what the registry knows.
 */
using System.Text.Json;
using Game.Assets.Scripts;
using Runtime.Assets.Components;
using Runtime.Audio;
using Runtime.Logging;
using Runtime.Scene;
using VARNAssets;

namespace Game.Tests.Assets;

/// <summary>Script data: which components and fields it may set, paths, attached and post-loaded assets.</summary>
[Collection(GameState.Name)]
public class ScriptDataTests : IDisposable
{
    private readonly HeadlessGame m_game = new();
    private readonly List<string> m_warnings = new();

    public ScriptDataTests()
    {
        GameComponentTypes.Ensure();
        ComponentRegistry.Register<AmbienceProbe>().WithFields(nameof(AmbienceProbe.Loop), nameof(AmbienceProbe.Birds), nameof(AmbienceProbe.Volume));
        Log.MessageReceived += (message, _, kind) =>
        {
            if (kind == LogKind.Warning)
                m_warnings.Add(message);
        };
    }

    public void Dispose() => m_game.Dispose();

    /// <summary>A component of the game with a clip, a list of clips and a number, for the tests.</summary>
    public sealed class AmbienceProbe : Component
    {
        public AudioClip? Loop { get; set; }
        public List<AudioClip?> Birds { get; set; } = [];
        public float Volume { get; set; }
    }

    /// <summary>
    /// Makes two roots, the second with one child, so that position 1/0 exists and 2 does not. A
    /// string is stored as it stands, which lets a test pass broken JSON; other values are
    /// serialized first.
    /// </summary>
    private static (SceneObject First, SceneObject Second, AssetBundleEtcData Data) Template(object scriptData, params object[] attached)
    {
        var first = new SceneObject("First");
        var second = new SceneObject("Second");
        new SceneObject("Child").Transform.SetParent(second.Transform);
        var data = first.AddComponent<AssetBundleEtcData>();
        data.objLists = [first, second];
        data.ScriptData = scriptData as string ?? JsonSerializer.Serialize(scriptData);
        data.objAttached = attached;
        return (first, second, data);
    }

    [Fact]
    public void KeysNameTheirClassBeforeTheHashAndPathsCountFromTheRoots()
    {
        // Position 1/0 is child 0 of root 1. The text null becomes a real null on a component that
        // is still added, whereas the entry for missing root 2 and the one without data add
        // nothing; two warnings are expected in all.
        var (first, second, data) = Template(new Dictionary<string, object>
        {
            ["AssetBundleStringData#12"] = new { pos = "1/0", data = new { m_stringData = "child" } },
            ["AssetBundleStringData#13"] = new { pos = "0", data = new { m_stringData = "null" } },
            ["AssetBundleStringData#14"] = new { pos = "2", data = new { m_stringData = "nowhere" } },
            ["AssetBundleStringData#15"] = new { pos = "1" },
        });
        Assert.True(AssetIOUtil.ApplyScriptData(null, data));
        Assert.Equal("child", second.Transform.GetChild(0).SceneObject.GetComponent<AssetBundleStringData>()!.m_stringData);
        Assert.Null(first.GetComponent<AssetBundleStringData>()!.m_stringData);
        Assert.Null(second.GetComponent<AssetBundleStringData>());
        // The data component is gone once its data has been applied; data that cannot be read
        // leaves it in place.
        Assert.Null(first.GetComponent<AssetBundleEtcData>());
        Assert.Equal(2, m_warnings.Count);
    }

    [Theory]
    [InlineData("System.Diagnostics.Process", "StartInfo")]
    [InlineData("VARNAssets.AssetManager", "m_assetBaseUrl")]
    [InlineData("AssetBundleStringData", "m_notAField")]
    public void ClassesAndFieldsOutsideTheRegistryAreSkippedAndReported(string type, string field)
    {
        var (first, _, data) = Template(new Dictionary<string, object>
        {
            [type + "#1"] = new { pos = "0", data = new Dictionary<string, object> { [field] = "x" } },
            ["AssetBundleStringData#2"] = new { pos = "0", data = new { m_stringData = "kept" } },
        });
        AssetIOUtil.ApplyScriptData(null, data);
        // The last component is taken because the third case names the same registered class, so
        // its refused entry may have added a component ahead of this one.
        Assert.Equal("kept", first.GetComponents<AssetBundleStringData>()[^1].m_stringData);
        Assert.Null(first.GetComponent<AssetManager>());
        Assert.Contains(m_warnings, w => w.Contains(type, StringComparison.Ordinal) || w.Contains(field, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("not json")]
    [InlineData("")]
    public void DataThatIsNotAJsonObjectAppliesNothingAndStays(string text)
    {
        var (first, _, data) = Template(text);
        Assert.False(AssetIOUtil.ApplyScriptData(null, data));
        Assert.Same(data, first.GetComponent<AssetBundleEtcData>());
    }

    [Fact]
    public void OverlongDataIsNotRead()
    {
        // The text is valid JSON and exceeds the limit by the nine characters around the filler,
        // so length alone must be why it is refused.
        var (_, _, data) = Template("{\"x\": \"" + new string('a', AssetIOUtil.MaxScriptDataChars) + "\"}");
        Assert.False(AssetIOUtil.ApplyScriptData(null, data));
        Assert.Contains(m_warnings, w => w.Contains("longer than", StringComparison.Ordinal));
    }

    [Fact]
    public void AnAttachedClipIsSetAtOnceAndAnotherIsLeftForLoadingWithWhereItGoes()
    {
        var attached = new AudioClip("wind");
        // The clip named wind is attached, so it is set at once, in slot 1 of Birds as well as in
        // Loop. The clips owl and day are not, so their places stay null and go into the later
        // list.
        var (first, _, data) = Template(new Dictionary<string, object>
        {
            [typeof(AmbienceProbe).FullName + "#1"] = new
            {
                pos = "0",
                data = new Dictionary<string, object> { ["Loop"] = "wind", ["Birds"] = new Dictionary<string, string> { ["0"] = "owl", ["1"] = "wind" }, ["Volume"] = 1 },
            },
            [typeof(AmbienceProbe).FullName + "#2"] = new { pos = "1", data = new { Loop = "day" } },
        }, attached);
        var later = new List<PostLoadingAssetInfo>();
        AssetIOUtil.ApplyScriptData(later, data);
        var probe = first.GetComponent<AmbienceProbe>()!;
        Assert.Same(attached, probe.Loop);
        Assert.Equal([null, attached], probe.Birds);
        Assert.Equal(1f, probe.Volume);
        // The number tells where the asset goes: 0 means the property itself, and list slots count
        // from 1, so owl for Birds slot 0 is stored with 1.
        Assert.Equal([("owl", "Birds", 1), ("day", "Loop", 0)], later.Select(p => (p.asset_name, p.variable_name, p.number)));

        var owl = new AudioClip("owl");
        AssetIOUtil.ApplyLoadedAsset(later[0], owl);
        Assert.Equal([owl, attached], probe.Birds);
        var day = new AudioClip("day");
        AssetIOUtil.ApplyLoadedAsset(later[1], day);
        // For a plain property the entry's variable is the component that owns it, which the cast
        // relies on.
        Assert.Same(day, ((AmbienceProbe)later[1].variable!).Loop);

        // Without a list to collect it, an asset that is not attached is passed over and the data
        // still counts as applied.
        var (_, _, noList) = Template(new Dictionary<string, object> { [typeof(AmbienceProbe).FullName + "#1"] = new { pos = "0", data = new { Loop = "day" } } });
        Assert.True(AssetIOUtil.ApplyScriptData(null, noList));
    }

    [Fact]
    public void ALoadedAssetFillsAListPastItsEndWithGaps()
    {
        var list = new List<AudioClip?> { new("a") };
        var clip = new AudioClip("d");
        // Number 4 means index 3, so a list of one grows to four, with nulls at indexes 1 and 2.
        AssetIOUtil.ApplyLoadedAsset(new PostLoadingAssetInfo { variable = list, number = 4 }, clip);
        Assert.Equal([list[0], null, null, clip], list);
        AssetIOUtil.ApplyLoadedAsset(new PostLoadingAssetInfo { variable = list, number = 2 }, clip);
        Assert.Same(clip, list[1]);
        // A null asset leaves the slot as it was, so the first clip is still there.
        AssetIOUtil.ApplyLoadedAsset(new PostLoadingAssetInfo { variable = list, number = 1 }, null);
        Assert.Equal("a", list[0]!.Name);
    }

    [Fact]
    public void TextureDescriptorsKnowTheirPropertiesAndADashNamesNone()
    {
        Assert.Null(AssetMatData.GetNewData(MatTexType.Albedo, "-", false));
        Assert.Null(AssetMatData.GetNewData(MatTexType.Albedo, "", false));
        Assert.Equal("grass", AssetMatData.GetNewData(MatTexType.Normal, "grass", true)!.name);
        Assert.Equal(("_BumpMap", "_NORMALMAP"), (AssetMatData.GetPropertyName(MatTexType.Normal), AssetMatData.GetPropertyKeyword(MatTexType.Normal)));
        Assert.Equal(MatTexType.DetailAlbedo, AssetMatData.GetTexTypeFromProperty("_DetailAlbedoMap"));
        Assert.Equal(MatTexType.None, AssetMatData.GetTexTypeFromProperty("_Nothing"));
        Assert.Equal("", AssetMatData.GetPropertyName(MatTexType.None));
    }
}
