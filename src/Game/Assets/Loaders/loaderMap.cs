using Runtime.Audio;
using Runtime.Rendering;
using Runtime.Scene;
using VARNAssets;

namespace Game.Assets.Loaders;

/// <summary>
/// Loads a hunting ground: its scene (added to the running ones), its lights, the textures of its materials and its
/// music and ambience (each from its own bundle, applied as they come), and one animal preset of the stage.
/// </summary>
public sealed partial class loaderMap
{
    public const string KEYWORD_MAPTEX = LoaderData.KEYWORD_MAPTEX;
    public const string KEYWORD_BGM = "bgm";
    public const string KEYWORD_AMB = "amb";
    public const int FLAG_MATOBJ = 2;
    public const int FLAG_TEX = 4;
    public const int FLAG_SND = 8;

    public enum LoadState
    {
        Null = 0,
        WaitLoading = 1,
        Complete = 2,
    }

    internal LoadState m_LoadState = LoadState.Null;
    internal string m_assetname = "";
    internal DirectSceneLoad? m_op;
    internal List<Light>? m_listLight;
    internal AudioClip? m_clipBGM;
    internal AudioClip? m_clipAmb;
    internal delegatePresetCallback? m_callbackPreset;
    internal string m_targetPresetName = "";
    internal readonly List<loadData> m_listLoadingData = new();
    internal readonly Dictionary<string, object?> m_dicObjects = new(StringComparer.Ordinal);
    internal SceneHandle? m_loadedScene;
    internal SceneObject[] m_objRoots = [];
    internal readonly List<Material> m_listMapMaterials = new();
    private bool m_directLoaded;

    /// <summary>Starts loading the map scene; its directional lights are added to <paramref name="list"/>.</summary>
    public void LoadAsync(string map_asset, bool is_direct_load, List<Light>? list)
    {
        m_LoadState = LoadState.Null;
        m_assetname = map_asset;
        m_listLight = list;
        m_directLoaded = false;
        if (is_direct_load)
        {
            m_op = new DirectSceneLoad(map_asset);
            return;
        }

        ResourceManager.LoadVolatileAssetBundle(map_asset, AssetEnum.Map, (int)SaveFlag.Global, OnSceneLoadComplete, true);
    }

    /// <summary>Drives a direct load; true once the scene is in and read (textures and clips keep coming after).</summary>
    public bool IsLoadComplete()
    {
        if (m_op is { } op && op.Step())
        {
            m_op = null;
            m_directLoaded = true;
            OnSceneLoadComplete(false, m_assetname, AssetEnum.Map, null);
        }

        return m_LoadState > LoadState.Null;
    }

    /// <summary>True once the scene is read and every texture and clip it named has arrived (or could not be loaded).</summary>
    public bool IsDressed() => m_LoadState == LoadState.Complete && m_listLoadingData.Count == 0;

    /// <summary>1 once a direct load is done, its progress while it runs, 0 without one (a map from a bundle).</summary>
    public float GetProgress() => m_op?.Progress ?? (m_directLoaded ? 1f : 0f);

    /// <summary>The music (or the ambience) once it arrived; none before, and none when it could not be loaded.</summary>
    public AudioClip? GetLoadedBGMClip(bool is_bgm) => is_bgm ? m_clipBGM : m_clipAmb;

    /// <summary>A map names no further bundles for the asset manager to fetch ahead.</summary>
    public static string[]? GetAssetListToLoad(string? map_asset) => null;

    /// <summary>Forgets the map: withdraws what is still on its way; a preset still coming is ignored when it arrives.</summary>
    public void Clear()
    {
        if (m_assetname.Length > 0)
        {
            ResourceManager.AssetBundleCancelReserve(m_assetname, AssetEnum.Map, OnSceneLoadComplete);
            m_assetname = "";
        }

        m_LoadState = LoadState.Null;
        m_loadedScene = null;
        m_objRoots = [];
        m_listMapMaterials.Clear();
        m_listLight = null;
        m_clipBGM = null;
        m_clipAmb = null;
        m_callbackPreset = null;
        m_targetPresetName = "";
        foreach (var record in m_listLoadingData)
        {
            if (record is loadMapTexData && (record.state & FLAG_TEX) != 0)
                ResourceManager.AssetBundleCancelReserve(record.name, AssetEnum.MapTex, OnLoadedMapObject);
            else if (record is loadMapBGMData && (record.state & FLAG_SND) != 0)
                ResourceManager.AssetBundleCancelReserve(record.name, AssetEnum.MapAmbientSnd, OnLoadedMapObject);
        }

        m_listLoadingData.Clear();
        m_dicObjects.Clear();
        m_op = null;
        m_directLoaded = false;
    }
}
