/*
 * Drives loaderMap and loaderMapAmbient over bundles written by Publish. The constructor clears
 * the static ResourceManager, loads one stage row and publishes a good map; a test then starts a
 * load and steps the rig until requests, scene and callbacks have come through. A bundled map
 * counts as complete once its scene is read, while its textures and clips arrive afterwards.
 * Results land in m_lights, filled by the loader, and in m_presets, filled by OnPreset. The
 * collection keeps these tests from running beside others in it that touch the same static state.
 */
using Game.Assets;
using Game.Assets.Loaders;
using Game.Assets.Scripts;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Field.Lobby;
using Runtime.Assets;
using Runtime.Audio;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Tests.Assets;

namespace Game.Tests.Assets;

/// <summary>The map loader: the scene, its lights, textures and clips from their own bundles, a random preset, and clearing.</summary>
[Collection(GameState.Name)]
public class MapLoaderTests : IDisposable
{
    private readonly AssetRig m_rig = new();
    private readonly loaderMap m_loader = new();
    private readonly List<Light> m_lights = new();
    private readonly List<(string Name, BasePreset? Preset)> m_presets = new();

    public MapLoaderTests()
    {
        ResourceManager.Clear();
        // Stage 1 names map_forest, and the 3 after it matches the three presets that Publish
        // stores for LoadPreset to draw from.
        SampleLoader.Load([("RefStage", "1;Stage_Forest;icon_stage_forest;1;1;map_forest;3;1")]);
        Publish(LoaderFixtures.Loader(new
        {
            basetex = new { ground = new { _MainTex = "grass" } },
            bgm = "forest_music",
            amb = "forest_amb",
        }));
    }

    public void Dispose()
    {
        // The static records go first, while the rig they were loaded through still exists.
        ResourceManager.Clear();
        m_rig.Dispose();
    }

    /// <summary>
    /// Writes the map, ambience, texture, sound and preset bundles. mapData goes unescaped into a
    /// JSON string, so it must hold no quotes or backslashes. The constructor has called this once
    /// already; a test that calls it again publishes the map with other loader data.
    /// </summary>
    private void Publish(string mapData)
    {
        var field = new HeightField(5, 5, 4f);
        // The preset's bark uses the same grass texture as the map's ground, which lets a test see
        // whether it is fetched twice.
        string preset = LoaderFixtures.Loader(new { basetex = new { bark = new { _MainTex = "grass" } } });
        m_rig.Bundles
            .Add("map_forest", 1, b => b
                .Add("hills", AssetKind.Bytes, HeightFieldFile.Write(field), ".heights")
                .Add("ground", AssetKind.Material, AssetFixtures.Utf8("""{"shader": "Lit"}"""))
                .Add("map_forest", AssetKind.Scene, AssetFixtures.Utf8($$$$"""
                    {"objects": [
                      {"name": "Ground", "components": [{"type": "Terrain", "data": {"HeightField": "hills", "SharedMaterials": {"0": "ground"}}}]},
                      {"name": "Sun", "components": [{"type": "Light"}]},
                      {"name": "MapData", "components": [{"type": "AssetBundleEtcData", "data": {"objAttached": {"0": "ground"}, "ScriptData": "{{{{mapData}}}}"}}]}]}
                    """)))
            .Add("amb_forest", 1, b => b.Add("amb_forest", AssetKind.Template, AssetFixtures.Utf8("""
                {"name": "Ambience", "components": [{"type": "AssetBundleEtcData", "data": {"objLists": {"0": "0"},
                  "ScriptData": "{\"AudioSource#1\": {\"pos\": \"0\", \"data\": {\"Clip\": \"forest_amb\", \"Loop\": true}}}"}}]}
                """)))
            .Add("maptex_forest", 1, b => b.Add("grass", AssetKind.Texture, AssetFixtures.Png(64, 64)), "grass")
            .Add("sound_forest", 1, b => b
                .Add("forest_music", AssetKind.Sound, AssetFixtures.Wav(0.5f))
                .Add("forest_amb", AssetKind.Sound, AssetFixtures.Wav(0.25f)), "forest_music:forest_amb")
            .Add("map_forestpreset", 1, b =>
            {
                b.Add("bark", AssetKind.Material, AssetFixtures.Utf8("{}"));
                // Preset n carries n both as MoveAbleX and as the z of its start point, so a test
                // can tell which one it got. The path "0/0" leads to the first child of the root.
                for (int n = 1; n <= 3; n++)
                    b.Add("map_forestPreset" + n, AssetKind.Preset, AssetFixtures.Utf8($$$"""
                        {"name": "Preset", "components": [
                          {"type": "BasePreset", "data": {"MoveAbleX": {{{n}}}.0, "StartPoint": "0/0"}},
                          {"type": "AssetBundleEtcData", "data": {"objAttached": {"0": "bark"}, "ScriptData": "{{{preset}}}"}}],
                         "children": [{"name": "StartPoint", "position": [0, 0, {{{n}}}]}]}
                        """));
            });
        m_rig.Publish();
    }

    /// <summary>
    /// Thirty steps are a fixed allowance for loads that follow from one another, such as a scene
    /// and then its textures; nothing here checks that all of them are done.
    /// </summary>
    private void Settle()
    {
        for (int i = 0; i < 30; i++)
            m_rig.Step();
    }

    private void OnPreset(string name, BasePreset? preset) => m_presets.Add((name, preset));

    /// <summary>
    /// Looks the terrain up anew on each read, so it needs a loaded map and throws without one.
    /// </summary>
    private static Material Ground => SceneObject.Find("Ground")!.GetComponent<Terrain>()!.SharedMaterials[0];

    [Fact]
    public void AMapFromItsBundleReadsItsLightsThenTakesItsTexturesAndClipsAsTheyArrive()
    {
        m_loader.LoadAsync("map_forest", false, m_lights);
        Assert.False(m_loader.IsLoadComplete());
        // The step limit makes a load that never ends fail at the assertion after the loop instead
        // of hanging. Progress stays at 0 for a bundled map until it completes.
        for (int i = 0; i < 30 && !m_loader.IsLoadComplete(); i++)
        {
            Assert.Equal(0f, m_loader.GetProgress());
            m_rig.Step();
        }

        Assert.True(m_loader.IsLoadComplete());
        Assert.Same(SceneObject.Find("Sun")!.GetComponent<Light>(), Assert.Single(m_lights));
        // The loader takes the data component off once it has read it; the object itself stays.
        Assert.Null(SceneObject.Find("MapData")!.GetComponent<AssetBundleEtcData>());
        Settle();
        Assert.Equal(64, Ground.Texture!.Width);
        // True asks for the bgm clip and false for the amb one, told apart by their lengths of 0.5
        // and 0.25 seconds.
        Assert.Equal(0.5f, m_loader.GetLoadedBGMClip(true)!.LengthSeconds, 2);
        Assert.Equal(0.25f, m_loader.GetLoadedBGMClip(false)!.LengthSeconds, 2);
        Assert.Empty(m_loader.m_listLoadingData);
    }

    [Theory]
    [InlineData("not a zip at all")]
    [InlineData("")]
    public void LoaderDataThatDoesNotUnpackLeavesTheMapCompleteWithoutTexturesOrMusic(string broken)
    {
        // The empty case stands for data that unpacks well but holds a JSON array instead of an
        // object.
        Publish(broken.Length > 0 ? broken : Encryption.ZipDataOneFile("[1, 2, 3]"));
        m_loader.LoadAsync("map_forest", false, m_lights);
        Settle();
        Assert.True(m_loader.IsLoadComplete());
        Assert.Null(Ground.Texture);
        Assert.Null(m_loader.GetLoadedBGMClip(true));
        Assert.Single(m_lights);
    }

    [Fact]
    public void APresetIsDrawnFromTheStagesCountOrTakenFromTheTutorialAndPlacedWithItsTextures()
    {
        m_loader.LoadAsync("map_forest", false, m_lights);
        Settle();
        var stage = DataManager.Instance.GetStageRef(1);
        var names = new HashSet<string>();
        // With even odds, 40 draws miss one of the three presets in about 3 × (2/3)^40 of runs,
        // less than one in a million. The target name is set within the call, so the draws need no
        // step between them.
        for (int i = 0; i < 40; i++)
        {
            m_loader.LoadPreset(OnPreset, stage, false);
            names.Add(m_loader.m_targetPresetName);
        }

        Assert.Equal(["map_forestPreset^map_forestPreset1", "map_forestPreset^map_forestPreset2", "map_forestPreset^map_forestPreset3"], names.Order());
        m_loader.LoadPreset(OnPreset, stage, true);
        Assert.Equal("map_forestPreset^map_forestPreset1", m_loader.m_targetPresetName);
        Settle();

        // Only the last delivery counts here, since the draws before it may have reported as well.
        var (name, preset) = m_presets[^1];
        Assert.Equal("map_forestPreset^map_forestPreset1", name);
        Assert.Equal(1f, preset!.MoveAbleX);
        Assert.Same(Scenes.Find("map_forest"), preset.SceneObject.Scene);
        Assert.Equal(1f, preset.StartPoint!.Position.Z);
        // The preset's texture was in already: applied at once, no second request.
        var bark = m_loader.m_listMapMaterials.Single(m => m.Name == "bark");
        Assert.Same(Ground.Texture, bark.Texture);
        Assert.Single(m_rig.Source.Requests, r => r.Address.Contains("maptex_forest", StringComparison.Ordinal));
    }

    [Fact]
    public void AStageWithoutARowGetsNoPresetAtOnce()
    {
        // The answer comes inside the call, with an empty name and no preset, so the rig is not
        // stepped.
        m_loader.LoadPreset(OnPreset, null, false);
        Assert.Equal(("", (BasePreset?)null), Assert.Single(m_presets));
    }

    [Fact]
    public void ClearingWhileTexturesAreOnTheirWayWithdrawsThemAndIgnoresALatePreset()
    {
        // With AutoComplete off a request stays open until the test completes it, which holds the
        // textures back while the map itself comes in.
        m_rig.Source.AutoComplete = false;
        m_loader.LoadAsync("map_forest", false, m_lights);
        for (int i = 0; i < 40 && !m_loader.IsLoadComplete(); i++)
        {
            // The dot after the name keeps map_forestpreset out, so only the map's own bundle is
            // let through.
            foreach (var request in m_rig.Source.Requests.Where(r => !r.IsDone && r.Address.Contains("/map_forest.", StringComparison.Ordinal)))
                request.Complete();
            m_rig.Step();
        }

        Assert.True(m_loader.IsLoadComplete());
        Assert.NotEmpty(m_loader.m_listLoadingData);
        m_loader.LoadPreset(OnPreset, DataManager.Instance.GetStageRef(1), true);
        m_loader.Clear();
        Assert.DoesNotContain(ResourceManager.m_VolatileAssetBundleLoadObject.Keys, k => k.StartsWith("maptex", StringComparison.Ordinal));
        Settle();
        // The answers still open now arrive after Clear; neither the preset callback nor the
        // ground may notice them.
        foreach (var request in m_rig.Source.Requests.Where(r => !r.IsDone))
            request.Complete();
        Settle();
        Assert.Empty(m_presets);
        Assert.Null(Ground.Texture);
        Assert.Equal(0f, m_loader.GetProgress());
    }

    [Fact]
    public void AMapBuiltIntoTheAppLoadsDirectlyWithItsProgress()
    {
        // The registered builder makes the whole scene, a lone light, so no bundle is involved;
        // passing true to LoadAsync selects this path.
        Scenes.Register("builtin_forest", _ => new SceneObject("Sun").AddComponent<Light>());
        m_loader.LoadAsync("builtin_forest", true, m_lights);
        Assert.Equal(0.9f, m_loader.GetProgress());
        var seen = new List<float>();
        for (int i = 0; i < 10 && !m_loader.IsLoadComplete(); i++)
        {
            seen.Add(m_loader.GetProgress());
            m_rig.Step();
        }

        Assert.True(m_loader.IsLoadComplete());
        Assert.Equal(1f, m_loader.GetProgress());
        Assert.All(seen, p => Assert.InRange(p, 0.9f, 1f));
        Assert.Single(m_lights);
    }

    [Fact]
    public void AMapBundleWithoutItsSceneCompletesWithNothingRead()
    {
        // This bundle exists but holds only a texture. The load must still end, or a caller
        // polling IsLoadComplete would wait forever.
        m_loader.LoadAsync("maptex_forest^grass", false, m_lights);
        Settle();
        Assert.True(m_loader.IsLoadComplete());
        Assert.Empty(m_lights);
    }

    [Fact]
    public void AnAmbienceIsHandedOverOnceTheSoundsItsDataNamesHaveArrived()
    {
        var ambient = new loaderMapAmbient();
        var heard = new List<(string Name, SceneObject? Ambience)>();
        // The clip named in the ambience's script data sits in another bundle, sound_forest, so
        // the handover has to wait for both loads.
        ambient.GetAmbientSoundData((_, name, result) => heard.Add((name, result)), "amb_forest");
        Assert.False(ambient.IsLoadComplete());
        Settle();

        var (name, ambience) = Assert.Single(heard);
        Assert.Equal("amb_forest", name);
        var source = ambience!.GetComponent<AudioSource>()!;
        Assert.True(source.Loop);
        Assert.Equal("forest_amb", source.Clip!.Name);
        Assert.True(ambient.IsLoadComplete());

        // The same loader serves a second request; a name that no bundle has is answered with that
        // name and null.
        ambient.GetAmbientSoundData((_, missing, result) => heard.Add((missing, result)), "amb_none");
        Settle();
        Assert.Equal(("amb_none", (SceneObject?)null), heard[^1]);
    }

    /// <summary>
    /// Makes the inherited LoadSample callable from the test class's constructor.
    /// </summary>
    private sealed class SampleLoader : Game.Tests.Data.Manager.SampleDataManager
    {
        public static void Load((string Table, string Text)[] overrides) => LoadSample(overrides);
    }
}
