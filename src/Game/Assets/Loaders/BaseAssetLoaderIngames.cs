/*
 * Keeps a list of names still awaited and ends the batch when it runs empty. LoadAsset splits a
 * request name into base bundle, bundle and resource, adds the parts that are not cached to
 * m_listPreDownload and asks the asset manager for the asset. The OnLoaded callbacks pass through
 * Arrived, which strikes those parts off and lets ExecuteEnd start the delayed end. The end is
 * scheduled only from an arrival, so a batch whose bundles are all cached never calls
 * m_callbackEnd; Awaited shows whether anything is pending. AttachProgress follows only names
 * awaited at the time of the call, so it belongs after the LoadAsset calls.
 */
using System.Collections;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;

namespace VARNAssets;

/// <summary>
/// Requests the scenes, templates and textures of a game scene that are not cached yet, and calls its end callback
/// one frame after the last of them arrived; a progress listener can follow their downloads as one mean rate.
/// </summary>
public class BaseAssetLoaderIngames : BaseAssetLoader
{
    public enum IngameAssetType
    {
        None = 0,
        Scene = 1,
        GameObject = 2,
        Texture = 3,
    }

    /// <summary>
    /// Holds resource or bundle names, not whole request names, and each name once.
    /// </summary>
    protected readonly List<string> m_listPreDownload = new();
    /// <summary>
    /// Whole request names with their type, as CancelRequest needs them; a scene leaves the list
    /// when it arrives.
    /// </summary>
    protected readonly List<(IngameAssetType Type, string Name)> m_listCaching = new();
    public Action? m_callbackEnd;
    /// <summary>
    /// Set only while the delayed end is waiting, which also keeps a second one from starting.
    /// </summary>
    private Routine? m_enumDelayed;
    private readonly AssetDownloadChecker m_progress;

    public BaseAssetLoaderIngames()
        : this(new AssetDownloadChecker())
    {
    }

    protected BaseAssetLoaderIngames(AssetDownloadChecker progress) => m_progress = progress;

    /// <summary>The names still awaited.</summary>
    public IReadOnlyList<string> Awaited => m_listPreDownload;

    public void LoadAsset(string res_name, IngameAssetType type, bool use_async, int save_type, bool parse_attached_script)
    {
        if (!AssetManager.GetBundleNames(res_name, out string bundle, out string resource, out string baseBundle))
            return;
        bool needs = NeedCaching(baseBundle, "");
        // Both checks must run, as each adds its own name to the awaited list; a short-circuiting
        // || would skip this one when the base bundle is missing. With base "b", bundle "v" and
        // resource "r" all uncached and not yet awaited, the list gains "b" and "r", and one
        // request is sent.
        needs |= NeedCaching(bundle, resource);
        if (!needs)
            return;
        switch (type)
        {
            case IngameAssetType.Scene:
                RequestScene(res_name, save_type, use_async, parse_attached_script);
                m_listCaching.Add((IngameAssetType.Scene, res_name));
                break;
            case IngameAssetType.GameObject:
                RequestGameObject(res_name, save_type, use_async, parse_attached_script);
                m_listCaching.Add((IngameAssetType.GameObject, res_name));
                break;
            case IngameAssetType.Texture:
                RequestTexture(res_name, save_type, use_async);
                break;
        }
    }

    public void AttachProgress(Action<float>? progress) => m_progress.CheckPreloadState(m_listPreDownload, progress);

    public virtual void Clear()
    {
        m_progress.Clear();
        foreach (var (type, name) in m_listCaching)
            CancelRequest(type, name);
        m_listCaching.Clear();
        m_listPreDownload.Clear();
        if (m_enumDelayed is not null)
        {
            // Without this stop, an end already scheduled would still run in the next frame and
            // call whatever callback had been set by then.
            RoutineHost?.StopRoutine(m_enumDelayed);
            m_enumDelayed = null;
        }

        m_callbackEnd = null;
    }

    /// <summary>Where the delayed end runs; the asset manager's object.</summary>
    protected virtual Behaviour? RoutineHost => AssetManager.Instance;

    protected virtual bool IsPreCached(string name) => AssetManager.Instance.IsPreCached(name);

    protected virtual void RequestScene(string name, int save_type, bool use_async, bool parse) =>
        AssetManager.Instance.LoadScene(name, save_type, OnLoaded_Scene, use_async, load_first: false, parse);

    protected virtual void RequestGameObject(string name, int save_type, bool use_async, bool parse) =>
        AssetManager.Instance.LoadGameObject(name, save_type, OnLoaded_GameObj, parse, load_first: false, use_async);

    protected virtual void RequestTexture(string name, int save_type, bool use_async) =>
        AssetManager.Instance.LoadImage(name, save_type, OnLoaded_Tex, load_first: false, use_async);

    protected virtual void CancelRequest(IngameAssetType type, string name)
    {
        switch (type)
        {
            case IngameAssetType.Scene:
                AssetManager.Instance.CancelReserve<delegateSceneLoading>(name, OnLoaded_Scene, null);
                break;
            case IngameAssetType.GameObject:
                AssetManager.Instance.CancelReserve<delegateGameObjectLoading>(name, OnLoaded_GameObj, null);
                break;
            case IngameAssetType.Texture:
                AssetManager.Instance.CancelReserve<delegateImageLoading>(name, OnLoaded_Tex, null);
                break;
        }
    }

    private bool NeedCaching(string bundle_name, string res_name)
    {
        if (bundle_name.Length == 0)
            return false;
        // The cache is asked about the bundle but the resource is awaited, so two resources of one
        // uncached bundle are two entries.
        string awaited = res_name.Length > 0 ? res_name : bundle_name;
        if (m_listPreDownload.Contains(awaited) || IsPreCached(bundle_name))
            return false;
        m_listPreDownload.Add(awaited);
        return true;
    }

    protected void OnLoaded_Tex(bool is_default, string res_name, Texture? img) => Arrived(res_name);

    protected void OnLoaded_GameObj(bool is_default, string res_name, SceneObject? obj) => Arrived(res_name);

    protected void OnLoaded_Scene(string name)
    {
        m_listCaching.Remove((IngameAssetType.Scene, name));
        Arrived(name);
    }

    // The arrival hands back the whole request name while its parts were awaited: every part of it is done.
    private void Arrived(string name)
    {
        m_listPreDownload.Remove(name);
        if (AssetManager.GetBundleNames(name, out string bundle, out string resource, out string baseBundle))
        {
            m_listPreDownload.Remove(resource);
            m_listPreDownload.Remove(bundle);
            m_listPreDownload.Remove(baseBundle);
        }

        ExecuteEnd();
    }

    private void ExecuteEnd()
    {
        // Does nothing while names remain, while an end is already scheduled, or when there is no
        // host to run the routine.
        if (m_listPreDownload.Count > 0 || m_enumDelayed is not null || RoutineHost is not { } host)
            return;
        m_enumDelayed = host.StartRoutine(DelayedFunc());
    }

    private IEnumerator DelayedFunc()
    {
        yield return null;
        // Cleared before the callback, so that the callback can begin a new batch whose end can be
        // scheduled again.
        m_enumDelayed = null;
        m_callbackEnd?.Invoke();
    }
}
