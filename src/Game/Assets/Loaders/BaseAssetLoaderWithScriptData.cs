using Game.Assets;
using Game.Assets.Scripts;
using Runtime.Animation;
using Runtime.Audio;
using Runtime.Rendering;
using Runtime.Scene;

namespace VARNAssets;

/// <summary>
/// Loads, one after another, the assets that script data names but its template does not carry, and writes each into
/// every holder waiting for it. Assets of the built-in folder are taken first, the rest from bundles in list order.
/// </summary>
public abstract class BaseAssetLoaderWithScriptData : BaseAssetLoader
{
    protected readonly List<PostLoadingAssetInfo> m_listPostAssetInfo = new();
    protected PostLoadingAssetInfo? m_activatedPostAssetInfo;
    protected string m_post_asset_filename = "";
    protected bool m_bPostLoadFirst;
    protected bool m_bPostAsyncLoad;
    protected int m_nPostSaveFlag;

    /// <summary>The assets still to load.</summary>
    public IReadOnlyList<PostLoadingAssetInfo> Pending => m_listPostAssetInfo;

    /// <summary>The request name of an asset; empty when it does not come from a bundle.</summary>
    protected abstract string GetPostAssetFileNameFormat(Type type, string res_name);

    protected abstract bool IsLoadFromResourcesDirectly(Type type, string res_name);

    protected abstract string GetPostAssetFilePathInResources(Type type, string res_name);

    /// <summary>Every asset is in.</summary>
    protected virtual void CompletePostLoad()
    {
    }

    /// <summary>Applies the first script data of the roots and keeps the assets it leaves to load.</summary>
    public bool CheckScriptData(SceneObject?[] roots) => AssetIOUtil.CheckScriptData(m_listPostAssetInfo, roots);

    public void LoadPostAsset(bool load_async, int save_flag, bool load_first)
    {
        m_bPostAsyncLoad = load_async;
        m_nPostSaveFlag = save_flag;
        m_bPostLoadFirst = load_first;
        var direct = m_listPostAssetInfo.Where(info => IsLoadFromResourcesDirectly(info.asset_type, info.asset_name)).ToList();
        m_listPostAssetInfo.RemoveAll(direct.Contains);
        while (direct.Count > 0)
        {
            PostLoadingAssetInfo info = direct[0];
            string path = GetPostAssetFilePathInResources(info.asset_type, info.asset_name);
            if (path.Length == 0)
            {
                direct.RemoveAt(0);
                continue;
            }

            // One load fills every holder of the same asset.
            object? asset = LoadFromResources(path, info.asset_type);
            foreach (PostLoadingAssetInfo same in direct.Where(other => other.asset_name == info.asset_name && other.asset_type == info.asset_type).ToList())
            {
                AssetIOUtil.ApplyLoadedAsset(same, asset);
                direct.Remove(same);
            }
        }

        SetNextPostBundleLoad();
    }

    public virtual void Clear()
    {
        if (m_activatedPostAssetInfo is { } active)
            CancelRequest(active.asset_type, m_post_asset_filename);
        m_activatedPostAssetInfo = null;
        m_post_asset_filename = "";
        m_listPostAssetInfo.Clear();
        m_bPostLoadFirst = false;
        m_bPostAsyncLoad = false;
        m_nPostSaveFlag = 0;
    }

    /// <summary>A built-in resource of that path; the built-in folder unless a loader reads elsewhere.</summary>
    protected virtual object? LoadFromResources(string path, Type type) => BuiltinResourceFolder.Load(path);

    protected virtual void RequestSound(string name) => AssetManager.Instance.LoadSound(name, m_nPostSaveFlag, OnResAudioCallback, m_bPostLoadFirst);

    protected virtual void RequestAnimation(string name) => AssetManager.Instance.LoadAni(name, m_nPostSaveFlag, OnResAnimationCallback, m_bPostLoadFirst);

    protected virtual void RequestTexture(string name) =>
        AssetManager.Instance.LoadImage(name, m_nPostSaveFlag, OnResTextureCallback, m_bPostLoadFirst, m_bPostAsyncLoad);

    protected virtual void CancelRequest(Type type, string name)
    {
        if (type == typeof(AudioClip))
            AssetManager.Instance.CancelReserve<delegateSoundLoading>(name, OnResAudioCallback, null);
        else if (type == typeof(AnimationClip))
            AssetManager.Instance.CancelReserve<delegateAniLoading>(name, OnResAnimationCallback, null);
        else if (type == typeof(Texture))
            AssetManager.Instance.CancelReserve<delegateImageLoading>(name, OnResTextureCallback, null);
    }

    private void SetNextPostBundleLoad()
    {
        while (m_activatedPostAssetInfo is null && m_listPostAssetInfo.Count > 0)
        {
            PostLoadingAssetInfo info = m_listPostAssetInfo[0];
            m_listPostAssetInfo.RemoveAt(0);
            string name = GetPostAssetFileNameFormat(info.asset_type, info.asset_name);
            if (name.Length > 0 && AssetIOUtil.IsPostLoadingType(info.asset_type, null, null))
            {
                m_activatedPostAssetInfo = info;
                m_post_asset_filename = name;
            }
        }

        if (m_activatedPostAssetInfo is not null)
            LoadAssetData();
        else
            CompletePostLoad();
    }

    private void LoadAssetData()
    {
        Type type = m_activatedPostAssetInfo!.asset_type;
        if (type == typeof(AudioClip))
            RequestSound(m_post_asset_filename);
        else if (type == typeof(AnimationClip))
            RequestAnimation(m_post_asset_filename);
        else if (type == typeof(Texture))
            RequestTexture(m_post_asset_filename);
    }

    protected void OnResAnimationCallback(string name, AnimationClip? clip) => Arrived(clip);

    protected void OnResAudioCallback(string name, AudioClip? clip) => Arrived(clip);

    protected void OnResTextureCallback(bool is_default, string name, Texture? img) => Arrived(is_default ? null : img, applies: !is_default);

    /// <summary>The active asset is in (or failed as none): write it everywhere it is wanted, then the next.</summary>
    private void Arrived(object? asset, bool applies = true)
    {
        if (m_activatedPostAssetInfo is { } active)
        {
            if (applies)
            {
                AssetIOUtil.ApplyLoadedAsset(active, asset);
                foreach (PostLoadingAssetInfo same in m_listPostAssetInfo.Where(other => other.asset_name == active.asset_name && other.asset_type == active.asset_type).ToList())
                {
                    AssetIOUtil.ApplyLoadedAsset(same, asset);
                    m_listPostAssetInfo.Remove(same);
                }
            }

            m_activatedPostAssetInfo = null;
            m_post_asset_filename = "";
        }

        SetNextPostBundleLoad();
    }
}
