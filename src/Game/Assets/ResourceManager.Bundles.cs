using Runtime.Audio;
using Runtime.Rendering;
using Runtime.Scene;
using VARNAssets;
using AssetCallback = System.Action<bool, string, Game.Assets.AssetEnum, object?>;

namespace Game.Assets;

// Bundle requests: kept records serve later callers from memory; volatile records end at their delivery.
public static partial class ResourceManager
{
    // One handler of each kind, so the asset manager merges and withdraws the facade's loads by it.
    private static readonly delegateGameObjectLoading s_onGameObject = (is_default, name, obj) => OnCompleteAssetBundleLoad(is_default, name, obj);
    private static readonly delegateImageLoading s_onImage = (is_default, name, img) => OnCompleteAssetBundleLoad(is_default, name, img);
    private static readonly delegateSceneLoading s_onScene = name => OnCompleteAssetBundleLoad(false, name, null);
    private static readonly delegateSoundLoading s_onSound = (name, clip) => OnCompleteAssetBundleLoad(false, name, clip);

    /// <summary>A request kept after delivery; loads with the save flag Global.</summary>
    public static void AssetBundleLoad(string? name, AssetEnum type, AssetCallback? callback, bool is_first = false,
        bool parse_attached_script = false, string? defaultID = null, string? return_name = null, bool get_default_first = false)
    {
        string reported = string.IsNullOrEmpty(return_name) ? name ?? "" : return_name;
        if (string.IsNullOrEmpty(name))
        {
            if (callback is not null && !string.IsNullOrEmpty(defaultID))
                AssetCallbacks.Invoke(callback, true, reported, type, Load(defaultID, true));
            return;
        }

        // A kept template or texture that has gone (its run or window ended, its bundle was unloaded) is asked for again.
        if (m_AssetBundleLoadObject.TryGetValue(name, out var record) && record is { m_isDefault: false } && IsGone(record.m_Obj))
        {
            m_AssetBundleLoadObject.Remove(name);
            record = null;
        }

        if (record is not null)
        {
            record.m_CallBack = Combine(record.m_CallBack, callback);
            if (!record.m_isDefault)
            {
                var waiting = record.m_CallBack;
                record.m_CallBack = null;
                AssetCallbacks.Invoke(waiting, false, record.ReportedName, record.m_AssetBundleType, record.m_Obj);
                return;
            }
        }
        else
        {
            if (get_default_first && callback is not null && !string.IsNullOrEmpty(defaultID))
                AssetCallbacks.Invoke(callback, true, reported, type, Load(defaultID, true));
            m_AssetBundleLoadObject[name] = NewRecord(name, type, callback, defaultID, return_name);
        }

        LoadAssetData(name, type, (int)SaveFlag.Global, is_first, parse_attached_script);
    }

    /// <summary>A request that ends at its delivery; a caller joining one in flight hears (true, none) at once.</summary>
    public static void LoadVolatileAssetBundle(string? name, AssetEnum type, int save_type, AssetCallback? callback, bool load_first = false,
        bool parse_attached_script = false, string? defaultID = null, string? return_name = null)
    {
        if (string.IsNullOrEmpty(name))
            return;
        if (!m_VolatileAssetBundleLoadObject.TryGetValue(name, out var record))
        {
            m_VolatileAssetBundleLoadObject[name] = NewRecord(name, type, callback, defaultID, return_name);
            LoadAssetData(name, type, save_type, load_first, parse_attached_script);
            return;
        }

        if (callback is not null && !AssetCallbacks.Contains(record.m_CallBack, callback))
            record.m_CallBack = Combine(record.m_CallBack, callback);
        if (record.m_isDefault && callback is not null)
            AssetCallbacks.Invoke(callback, true, record.ReportedName, record.m_AssetBundleType, record.m_Obj);
    }

    /// <summary>
    /// Withdraws a callable. The asset manager's load of the name is withdrawn only when no caller of either table
    /// still waits for it, so cancelling one caller of a kept record does not starve the others.
    /// </summary>
    public static void AssetBundleCancelReserve(string? name, AssetEnum type, AssetCallback? callback)
    {
        if (string.IsNullOrEmpty(name))
            return;
        if (m_AssetBundleLoadObject.TryGetValue(name, out var kept))
            kept.m_CallBack = (AssetCallback?)Delegate.Remove(kept.m_CallBack, callback);
        if (m_VolatileAssetBundleLoadObject.TryGetValue(name, out var volatileRecord))
        {
            volatileRecord.m_CallBack = (AssetCallback?)Delegate.Remove(volatileRecord.m_CallBack, callback);
            if (volatileRecord.m_CallBack is null)
                m_VolatileAssetBundleLoadObject.Remove(name);
        }

        bool stillWaited = (kept is { m_isDefault: true, m_CallBack: not null }) || m_VolatileAssetBundleLoadObject.ContainsKey(name);
        if (stillWaited)
            return;
        var manager = AssetManager.Instance;
        Type loaded = AssetType.GetType(type);
        if (loaded == typeof(SceneObject))
            manager.CancelReserve(name, s_onGameObject, null);
        else if (loaded == typeof(Texture))
            manager.CancelReserve(name, s_onImage, null);
        else if (loaded == typeof(SceneHandle))
            manager.CancelReserve(name, s_onScene, null);
        else if (loaded == typeof(AudioClip))
            manager.CancelReserve(name, s_onSound, null);
    }

    /// <summary>Passes one load to the asset manager by the loaded kind of <paramref name="type"/>; the answer comes to the facade.</summary>
    public static void LoadAssetData(string name, AssetEnum type, int save_flag, bool load_first, bool parse_attached_script)
    {
        var manager = AssetManager.Instance;
        Type loaded = AssetType.GetType(type);
        if (loaded == typeof(Texture))
            manager.LoadImage(name, save_flag, s_onImage, load_first, true);
        else if (loaded == typeof(SceneHandle))
            manager.LoadScene(name, save_flag, s_onScene, true, load_first, parse_attached_script);
        else if (loaded == typeof(AudioClip))
            manager.LoadSound(name, save_flag, s_onSound, load_first);
        else
            manager.LoadGameObject(name, save_flag, s_onGameObject, parse_attached_script, load_first, true);
    }

    /// <summary>
    /// A delivery: the volatile record, then the kept one. A missing asset becomes the record's built-in default
    /// (reported as real); a kept record that got nothing is dropped so the next request loads again.
    /// </summary>
    public static void OnCompleteAssetBundleLoad(bool is_default, string name, object? obj)
    {
        foreach (var table in new[] { m_VolatileAssetBundleLoadObject, m_AssetBundleLoadObject })
        {
            if (!table.TryGetValue(name, out var record))
                continue;
            record.m_isDefault = is_default;
            if (obj is null && !string.IsNullOrEmpty(record.m_DefaultName))
                obj = Load(record.m_DefaultName, true);
            record.m_Obj = obj;
            var waiting = record.m_CallBack;
            if (!is_default)
            {
                // Taken off first: a callable that asks again for the name must not hear this delivery twice.
                record.m_CallBack = null;
                if (ReferenceEquals(table, m_VolatileAssetBundleLoadObject) || obj is null)
                    table.Remove(name);
            }

            AssetCallbacks.Invoke(waiting, is_default, record.ReportedName, record.m_AssetBundleType, obj);
        }
    }

    private static AssetbundleInfos NewRecord(string name, AssetEnum type, AssetCallback? callback, string? defaultID, string? return_name) => new()
    {
        m_Name = name,
        m_ReturnName = return_name ?? "",
        m_DefaultName = defaultID ?? "",
        m_AssetBundleType = type,
        m_CallBack = callback,
    };
}
