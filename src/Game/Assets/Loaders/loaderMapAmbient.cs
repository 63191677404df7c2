using Game.Assets.Scripts;
using Runtime.Assets;
using Runtime.Audio;
using Runtime.Scene;
using VARNAssets;

namespace Game.Assets.Loaders;

/// <summary>The ambience and its result: false (never a default), the name asked for, and the placed ambience or none.</summary>
public delegate void delegateMapAmbientCallback(bool is_default, string name, SceneObject? result_obj);

/// <summary>
/// Loads an ambience template and places a copy, then fills the sounds its script data names that it does not
/// carry, one after another, before handing it over.
/// </summary>
public sealed class loaderMapAmbient : loaderBase
{
    internal delegateMapAmbientCallback? m_callback;
    internal string m_target = "";
    internal SceneObject? m_objResult;
    internal readonly List<PostLoadingAssetInfo> m_listPostAsset = new();
    internal PostLoadingAssetInfo? m_activatedPostAssetInfo;
    internal string m_post_asset_filename = "";

    public void GetAmbientSoundData(delegateMapAmbientCallback? callback, string asset_id)
    {
        m_callback = callback;
        m_target = asset_id;
        ResourceManager.LoadVolatileAssetBundle(asset_id, AssetEnum.MapAmbSetting, (int)SaveFlag.Global, OnCompleteLoad);
    }

    /// <summary>True while no ambience is being loaded.</summary>
    public override bool IsLoadComplete() => m_callback is null;

    public override void Clear()
    {
        m_listPostAsset.Clear();
        if (m_activatedPostAssetInfo is { } active && active.asset_type == typeof(AudioClip))
            AssetManager.Instance.CancelReserve<delegateSoundLoading>(m_post_asset_filename, OnResAudioCallback, null);
        m_activatedPostAssetInfo = null;
        m_post_asset_filename = "";
        m_callback = null;
        m_target = "";
        if (m_objResult.IsAlive())
            SceneObject.Destroy(m_objResult);
        m_objResult = null;
    }

    /// <summary>A post-loaded asset's request name is its own name.</summary>
    public static string GetPostAssetFileNameFormat(Type type, string res_name) => res_name;

    private void OnCompleteLoad(bool is_default, string name, AssetEnum type, object? obj)
    {
        if (is_default || name != m_target)
            return;
        if (obj is not SceneObject template)
        {
            Finish(null);
            return;
        }

        m_objResult = Templates.Instantiate(template);
        if (AssetIOUtil.CheckScriptData(m_listPostAsset, m_objResult))
            SetNextPostBundleLoad();
        else
            Finish(m_objResult);
    }

    // Only sounds are loaded afterwards; a record of another kind is passed over.
    private void SetNextPostBundleLoad()
    {
        while (m_activatedPostAssetInfo is null && m_listPostAsset.Count > 0)
        {
            var next = m_listPostAsset[0];
            m_listPostAsset.RemoveAt(0);
            if (next.asset_name.Length == 0 || next.asset_type != typeof(AudioClip))
                continue;
            m_activatedPostAssetInfo = next;
            m_post_asset_filename = AssetManager.Instance.GetFullAssetNameFromLookup(GetPostAssetFileNameFormat(next.asset_type, next.asset_name), "");
        }

        if (m_activatedPostAssetInfo is null)
        {
            Finish(m_objResult);
            return;
        }

        AssetManager.Instance.LoadSound(m_post_asset_filename, (int)SaveFlag.Ingame, OnResAudioCallback, false);
    }

    private void OnResAudioCallback(string name, AudioClip? clip)
    {
        if (m_activatedPostAssetInfo is not { } active)
            return;
        AssetIOUtil.ApplyLoadedAsset(active, clip);
        foreach (var same in m_listPostAsset.Where(p => p.asset_name == active.asset_name && p.asset_type == active.asset_type).ToArray())
        {
            AssetIOUtil.ApplyLoadedAsset(same, clip);
            m_listPostAsset.Remove(same);
        }

        m_activatedPostAssetInfo = null;
        m_post_asset_filename = "";
        SetNextPostBundleLoad();
    }

    private void Finish(SceneObject? result)
    {
        var callback = m_callback;
        string target = m_target;
        m_callback = null;
        m_objResult = null;
        callback?.Invoke(false, target, result);
    }
}
