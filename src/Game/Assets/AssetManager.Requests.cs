/*
 * Answers asset requests by kind, either at once from a loaded bundle or later through a shared
 * waiting record. The typed loaders other than the scene one first try GetLoadedData; on a hit the
 * callback runs before the loader returns and the progress listener is not used. On a miss
 * AddToDownload files the callback in m_dicCallbackData under the bundle key and calls
 * ProcessDownLoad. When the bundle arrives, AddLoadData finds that record by the same key and the
 * load side executes it, so both sides must use the lower-case key from GetBundleNames.
 */
using Game.Ui;
using Runtime.Animation;
using Runtime.Assets;
using Runtime.Audio;
using Runtime.Rendering;
using Runtime.Scene;

namespace VARNAssets;

// The requests by kind: answered at once from a loaded bundle, or queued until the bundle is in.
public sealed partial class AssetManager
{
    public void LoadImage(string img_name, int save_type, delegateImageLoading? callback, bool load_first = false,
        bool use_async_load = true, Action<string, float>? callback_progress = null)
    {
        if (GetLoadedData<Texture>(img_name, save_type, false) is { } texture)
        {
            callback?.Invoke(false, img_name, texture);
            return;
        }

        AddToDownload(callback, img_name, save_type, use_async_load, load_first, false, callback_progress);
    }

    public void LoadGameObject(string name, int save_type, delegateGameObjectLoading? callback, bool parse_attached_script = false,
        bool load_first = false, bool use_async_load = true, Action<string, float>? callback_progress = null)
    {
        // The parse flag doubles as get_cloned here, so a caller asking for parsed scripts also
        // asks the loaded bundle for a clone.
        if (GetLoadedData<SceneObject>(name, save_type, parse_attached_script) is { } template)
        {
            callback?.Invoke(false, name, template);
            return;
        }

        AddToDownload(callback, name, save_type, use_async_load, load_first, parse_attached_script, callback_progress);
    }

    public void LoadSound(string name, int save_type, delegateSoundLoading? callback, bool load_first = false,
        Action<string, float>? callback_progress = null)
    {
        if (GetLoadedData<AudioClip>(name, save_type, false) is { } clip)
        {
            callback?.Invoke(name, clip);
            return;
        }

        // Sounds pass false for use_async_load, so a record created here is served by
        // CheckSyncLoad ahead of the queued asynchronous loads.
        AddToDownload(callback, name, save_type, false, load_first, false, callback_progress);
    }

    public void LoadAni(string name, int save_type, delegateAniLoading? callback, bool load_first = false,
        Action<string, float>? callback_progress = null)
    {
        if (GetLoadedData<AnimationClip>(name, save_type, false) is { } clip)
        {
            callback?.Invoke(name, clip);
            return;
        }

        AddToDownload(callback, name, save_type, false, load_first, false, callback_progress);
    }

    public void LoadAtlas(string img_name, int save_type, delegateAtlasLoading? callback, bool load_first = false,
        bool use_async_load = true, Action<string, float>? callback_progress = null)
    {
        // An atlas is looked up as its carrying template and the UIAtlas component is read off it,
        // matching the type swap in GetFileInfoToLoad.
        if (GetLoadedData<SceneObject>(img_name, save_type, false) is { } template)
        {
            callback?.Invoke(template.GetComponent<UIAtlas>());
            return;
        }

        AddToDownload(callback, img_name, save_type, use_async_load, load_first, false, callback_progress);
    }

    /// <summary>Loads a bundle's scene additively; scenes are never answered from memory.</summary>
    public void LoadScene(string img_name, int save_type, delegateSceneLoading? callback, bool use_async_load = true,
        bool load_first = false, bool parse_attached_script = false, Action<string, float>? callback_progress = null) =>
        AddToDownload(callback, img_name, save_type, use_async_load, load_first, parse_attached_script, callback_progress);

    public void LoadScriptInfo(string name, int save_type, delegateTextLoading? callback, bool use_async_load = true,
        bool load_first = false, Action<string, float>? callback_progress = null)
    {
        if (GetLoadedData<TextAsset>(name, save_type, false) is { } text)
        {
            callback?.Invoke(text.Text);
            return;
        }

        AddToDownload(callback, name, save_type, use_async_load, load_first, false, callback_progress);
    }

    public void LoadMaterial(string img_name, int save_type, delegateMaterialLoading? callback, bool load_first = false,
        bool use_async_load = true, Action<string, float>? callback_progress = null)
    {
        if (GetLoadedData<MaterialAsset>(img_name, save_type, false) is { } material)
        {
            callback?.Invoke(false, img_name, material);
            return;
        }

        AddToDownload(callback, img_name, save_type, use_async_load, load_first, false, callback_progress);
    }

    /// <summary>The resource from a loaded bundle at the version in force; none when it has to be downloaded or loaded first.</summary>
    public T? GetLoadedData<T>(string name, int save_flag, bool get_cloned)
        where T : class
    {
        // The key is lower-cased but the resource keeps its case: "UI^Icon" gives "ui" and "Icon",
        // while "Hero@Red" gives "hero@red", "Red" and base "hero".
        if (!GetBundleNames(name, out string bundle_name, out string res_name, out string base_bundle_name))
            return null;
        // A variant counts as loaded only while its base bundle is held too; otherwise the request
        // goes through the download path, which is given the base name.
        if (base_bundle_name.Length > 0 && !m_dicSourceAssetBundles.ContainsKey(base_bundle_name))
            return null;
        if (!m_dicLoadedAssetBundles.TryGetValue(bundle_name, out var loaded))
            return null;
        // A dead entry is dropped so that it reads as a miss and the caller queues the bundle
        // again.
        if (!loaded.IsAlive)
        {
            m_dicLoadedAssetBundles.Remove(bundle_name);
            return null;
        }

        return loaded.GetAsset<T>(res_name, save_flag, get_cloned);
    }

    private void AddToDownload<T>(T? callback, string name, int save_type, bool use_async_load, bool load_first,
        bool parse, Action<string, float>? progress)
        where T : Delegate
    {
        if (!GetBundleNames(name, out string bundle_name, out string res_name, out string base_bundle_name))
        {
            // A name that names no bundle or no resource can never be loaded: say so now rather than never.
            if (callback is not null)
            {
                // This record never enters m_dicCallbackData; it only carries the null answer to
                // this one callback, before the method returns. "ui^" ends here because its
                // resource name is empty.
                var answer = new ProcessData(bundle_name, base_bundle_name, false);
                answer.AddCallback(callback, res_name, name ?? "");
                answer.Execute(res_name, null);
            }

            return;
        }

        // The record is filed before ProcessDownLoad because AddLoadData unloads a bundle that has
        // no record and is not held elsewhere.
        if (callback is not null)
        {
            // Requests for one bundle share a record, and use_async_load counts only for the
            // request that creates it.
            if (!m_dicCallbackData.TryGetValue(bundle_name, out var record))
                m_dicCallbackData[bundle_name] = record = new ProcessData(bundle_name, base_bundle_name, use_async_load);
            record.AddCallback(callback, res_name, name);
        }

        // The record is looked up afresh because a request without a callback has not fetched one,
        // though earlier requests may have left one waiting.
        if (!ProcessDownLoad(bundle_name, base_bundle_name, save_type, load_first, parse, progress)
            && m_dicCallbackData.TryGetValue(bundle_name, out var failed))
        {
            // Only this resource name is answered with null; the record stays while callbacks for
            // other resources of the bundle remain.
            failed.Execute(res_name, null);
            if (!failed.IsExistDelegate())
                m_dicCallbackData.Remove(bundle_name);
        }
    }
}
