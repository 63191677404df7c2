/*
 * Checks baked lightmaps at two levels: shipped map bundles brought in through loaderMap, and the
 * SceneAssetBundleLightmaps component on renderers made by hand. The first feeds real files to the
 * fake source as requests appear; the others fill a holder and let its activation apply it.
 * RenderSettings.LightmapsMode is global, so the holder tests set a known value before they
 * activate anything.
 */
using Game.Assets;
using Game.Assets.Loaders;
using Game.Assets.Scripts;
using Runtime.Assets;
using Runtime.Rendering;
using Runtime.Scene;
using VARNAssets;

namespace Game.Tests.Assets;

/// <summary>Each shipped hunting ground wears its baked lightmap once the map loader has it in; the holder's own rules.</summary>
[Collection(GameState.Name)]
public class GroundLightmapTests : IDisposable
{
    private readonly AssetRig m_rig = new();

    public GroundLightmapTests() => GameComponentTypes.Ensure();

    public void Dispose()
    {
        // ResourceManager is static and outlives the rig, so it is emptied here to keep one test's
        // assets out of the next.
        ResourceManager.Clear();
        m_rig.Dispose();
    }

    [Theory]
    [InlineData("map_boreal_forest")]
    [InlineData("map_rocky_ridge")]
    [InlineData("map_savanna_plains")]
    public void ALoadedGroundWearsItsOwnBakedLightmap(string map)
    {
        ResourceManager.Clear();
        // The shipped bundles and their list, served from memory as the download they stand in for.
        string shipped = Path.Combine(BuiltinResources.FilesFolder, AssetDefines.GetOSType().ToString());
        m_rig.Manager.LoadAssetList(false, File.ReadAllBytes(Path.Combine(shipped, "1.av")));
        m_rig.Manager.LoadLookupTable();
        // Requests must not complete at once, because the loop below puts the bytes into Files
        // only after it has seen the address; before that, an uncached bundle would fail as
        // missing.
        m_rig.Source.AutoComplete = false;
        var loader = new loaderMap();
        loader.LoadAsync(map, false, null);
        for (int frame = 0; frame < 600 && !loader.IsDressed(); frame++)
        {
            foreach (FakeBundleSource.FakeRequest request in m_rig.Source.Requests.Where(r => !r.IsDone).ToList())
            {
                // Only the part after the last slash names the file, so an address ending in
                // /1/name.bundle reads name.bundle from the shipped folder.
                m_rig.Source.Files[request.Address] = File.ReadAllBytes(Path.Combine(shipped, request.Address[(request.Address.LastIndexOf('/') + 1)..]));
                request.Complete();
            }

            m_rig.Step();
        }

        Assert.True(loader.IsDressed(), $"{map} did not load");

        Terrain ground = Assert.Single(SceneObject.FindObjectsOfType<Terrain>());
        Assert.NotNull(ground.Lightmap);
        Assert.Equal(map + "_lightmap", ground.Lightmap.Name);
        Assert.Equal((512, 512), (ground.Lightmap.Width, ground.Lightmap.Height));
        Assert.Equal(0, ground.LightmapIndex);
        Assert.True(ground.SceneObject.IsStatic);
        Assert.Equal(LightmapsMode.NonDirectional, RenderSettings.LightmapsMode);
    }

    [Fact]
    public void TheHolderSkipsWhatItCannotApplyAndLeavesTheRest()
    {
        var lit = new SceneObject("Lit").AddComponent<MeshRenderer>();
        var pastTheMaps = new SceneObject("Past").AddComponent<MeshRenderer>();
        var missingMap = new SceneObject("Missing").AddComponent<MeshRenderer>();
        Texture baked = m_rig.Game.Backend.CreateTexture(Runtime.Tests.Assets.AssetFixtures.Png(8, 8), "baked")!;
        RenderSettings.LightmapsMode = LightmapsMode.NonDirectional;

        var holder = new SceneObject("Lightmaps");
        // Kept inactive while the fields are filled, so that the holder applies them only at
        // SetActive(true), when the maps and the renderer entries are complete.
        holder.SetActive(false);
        var component = holder.AddComponent<SceneAssetBundleLightmaps>();
        component.m_LightingMode = LightmapsMode.CombinedDirectional;
        component.m_Lightmaps = [baked, null];
        // There are two map slots, the second null. The entries cover a usable index 0, an index 5
        // past the end, index 1 on the null slot, and an entry without a renderer.
        component.m_RendererInfo =
        [
            new() { renderer = lit, lightmapIndex = 0 },
            new() { renderer = pastTheMaps, lightmapIndex = 5 },
            new() { renderer = missingMap, lightmapIndex = 1 },
            new() { renderer = null, lightmapIndex = 0 },
        ];
        holder.SetActive(true);

        Assert.Equal(LightmapsMode.CombinedDirectional, RenderSettings.LightmapsMode);
        Assert.Same(baked, lit.Lightmap);
        Assert.True(lit.SceneObject.IsStatic);
        // The index is stored on the renderer even when no map can be found for it; only the
        // texture stays null.
        Assert.Equal((5, null), (pastTheMaps.LightmapIndex, pastTheMaps.Lightmap));
        Assert.Equal((1, null), (missingMap.LightmapIndex, missingMap.Lightmap));
    }

    [Fact]
    public void AnEmptyHolderLeavesTheLightmapsModeAlone()
    {
        RenderSettings.LightmapsMode = LightmapsMode.NonDirectional;
        var holder = new SceneObject("Lightmaps");
        holder.SetActive(false);
        // Only the mode is set, with no maps or renderer entries, and activation must then leave
        // the global mode as it was.
        holder.AddComponent<SceneAssetBundleLightmaps>().m_LightingMode = LightmapsMode.CombinedDirectional;
        holder.SetActive(true);
        Assert.Equal(LightmapsMode.NonDirectional, RenderSettings.LightmapsMode);
    }
}
