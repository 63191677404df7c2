using System.Collections;
using Game.Ui;
using Runtime.Assets;
using Runtime.Scene;
using Runtime.Timing;

namespace VARNAssets;

// The load side: records whose bundle is in are loaded one at a time; records that do not ask for an
// asynchronous load are served at once, ahead of the queue.
public sealed partial class AssetManager
{
    /// <summary>Hands a bundle that is in to the requests waiting for it (the flag is not used here).</summary>
    public void AddLoadData(AssetBundle bundle, string bundle_name, int save_flag, bool load_first)
    {
        if (m_dicCallbackData.TryGetValue(bundle_name, out var record))
        {
            if (!ReferenceEquals(record, m_activatedLoadData))
            {
                record.SetData(bundle);
                if (load_first)
                {
                    m_listBundlesToLoad.Remove(record);
                    if (!m_listBundlesToLoadFirst.Contains(record))
                        m_listBundlesToLoadFirst.Add(record);
                }
                else if (!m_listBundlesToLoadFirst.Contains(record) && !m_listBundlesToLoad.Contains(record))
                {
                    m_listBundlesToLoad.Add(record);
                }
            }
        }
        else if (!IsHeld(bundle))
        {
            bundle.Unload(false);
        }

        SetNextLoad();
    }

    private void SetNextLoad()
    {
        if (m_activatedLoadData is not null || (m_listBundlesToLoad.Count == 0 && m_listBundlesToLoadFirst.Count == 0))
            return;
        CheckSyncLoad();
        if (m_listBundlesToLoad.Count > 0 || m_listBundlesToLoadFirst.Count > 0)
            m_routineLoadAssets = StartRoutine(LoadAssets());
    }

    // Run as a delayed call on the next frame after a cancel stopped the load in progress.
    private void IvkSetNextLoad() => SetNextLoad();

    private void CheckSyncLoad()
    {
        foreach (var queue in new[] { m_listBundlesToLoadFirst, m_listBundlesToLoad })
        {
            foreach (var record in queue.Where(static r => !r.useAsyncLoad).ToArray())
            {
                if (LoadAssetsDirect(record))
                    queue.Remove(record);
            }
        }
    }

    private bool LoadAssetsDirect(ProcessData record)
    {
        if (record.assetBundle is not { IsUnloaded: false } bundle || bundle.IsSceneBundle)
            return false;
        bool kept = m_dicLoadedAssetBundles.ContainsKey(record.bundleName);
        foreach (var pair in record.listResNames.ToArray())
        {
            var (resName, fileName, type) = GetFileInfoToLoad(pair);
            record.Execute(resName, type is null ? null : bundle.LoadAsset(fileName, type));
        }

        if (!kept)
            Release(record);
        m_dicCallbackData.Remove(record.bundleName);
        return true;
    }

    // An atlas is the template that carries it.
    private static (string resName, string fileName, Type? type) GetFileInfoToLoad((string name, Type? type) pair) =>
        pair.type == typeof(UIAtlas) ? (pair.name, pair.name, typeof(SceneObject)) : (pair.name, pair.name, pair.type);

    private IEnumerator LoadAssets()
    {
        while (true)
        {
            var list = m_listBundlesToLoadFirst.Count > 0 ? m_listBundlesToLoadFirst : m_listBundlesToLoad;
            if (list.Count == 0)
                break;
            m_activatedLoadData = list[0];
            list.RemoveAt(0);
            m_routineLoadBundle = StartRoutine(LoadAssetbundle());
            yield return m_routineLoadBundle;
            CheckSyncLoad();
        }

        m_activatedLoadData = null;
    }

    private IEnumerator LoadAssetbundle()
    {
        var record = m_activatedLoadData;
        if (record?.assetBundle is not { } bundle)
            yield break;
        if (bundle.IsSceneBundle)
        {
            yield return LoadSceneBundle(record, bundle);
            yield break;
        }

        bool kept = m_dicLoadedAssetBundles.ContainsKey(record.bundleName);
        for (int i = 0; i < record.listResNames.Count && !bundle.IsUnloaded; i++)
        {
            var (resName, fileName, type) = GetFileInfoToLoad(record.listResNames[i]);
            if (type is null)
            {
                record.Execute(resName, null);
                continue;
            }

            var request = bundle.LoadAssetAsync(fileName, type);
            yield return new WaitUntil(() => request.IsDone);
            object? asset = request.Asset;
            if (asset is not null && m_dicLoadedAssetBundles.TryGetValue(record.bundleName, out var loaded))
            {
                object parsed = loaded.CheckParsingScript(resName, asset, SceneObject);
                if (!ReferenceEquals(parsed, asset))
                    yield return null;
                asset = parsed;
            }

            record.Execute(resName, asset);
        }

        if (!kept)
            Release(record);
        m_dicCallbackData.Remove(record.bundleName);
    }

    // Scenes go in additively; the scene stays only while its bundle is kept loaded.
    private IEnumerator LoadSceneBundle(ProcessData record, AssetBundle bundle)
    {
        string scene = Path.GetFileNameWithoutExtension(bundle.GetAllScenePaths()[0]);
        bundle.RegisterScenes();
        if (Scenes.Load(scene, LoadMode.Additive))
            yield return new WaitUntil(() => Scenes.IsLoaded(scene));
        yield return null;
        record.Execute(scene, null);
        if (!m_dicLoadedAssetBundles.ContainsKey(record.bundleName))
        {
            Release(record);
            if (Scenes.IsLoaded(scene))
            {
                Scenes.Unload(scene);
                yield return null;
            }
        }

        m_dicCallbackData.Remove(record.bundleName);
    }

    /// <summary>Lets a record go of its bundle object, unloading it unless a loaded or base bundle entry still holds it.</summary>
    private void Release(ProcessData record)
    {
        if (record.assetBundle is { } bundle && IsHeld(bundle))
            record.SetData(null);
        else
            record.ClearBundle();
    }

    // A bundle object the loaded table or a base bundle record still holds must not be unloaded under them.
    private bool IsHeld(AssetBundle bundle) =>
        m_dicLoadedAssetBundles.Values.Any(d => ReferenceEquals(d.bundle, bundle))
        || m_dicSourceAssetBundles.Values.Any(d => ReferenceEquals(d.bundle, bundle));
}
