using Runtime.Assets;
using Runtime.Scene;

namespace VARNAssets;

/// <summary>One loaded bundle: the opened bundle, its version, why it is kept, and the scripted copies of its templates.</summary>
public class AssetbundleData
{
    public AssetBundle? bundle;
    public int version;
    public int saveFlag;
    public Dictionary<string, SceneObject?>? dicScriptedObject;

    public AssetbundleData()
    {
    }

    public AssetbundleData(AssetBundle? bundle, int version, int saveFlag)
    {
        this.bundle = bundle;
        this.version = version;
        this.saveFlag = saveFlag;
    }

    /// <summary>True while the bundle object is held and not unloaded.</summary>
    public bool IsAlive => bundle is { IsUnloaded: false };

    public void ReadyToParseScript() => dicScriptedObject ??= new Dictionary<string, SceneObject?>(StringComparer.Ordinal);

    /// <summary>
    /// The resource as <typeparamref name="T"/>, loaded at once; every look extends the keep flags. With
    /// <paramref name="get_cloned"/> a template is answered with its scripted copy when it has one.
    /// </summary>
    public T? GetAsset<T>(string res_name, int save_flag, bool get_cloned)
        where T : class
    {
        if (!IsAlive)
            return null;
        saveFlag |= save_flag;
        if (get_cloned && typeof(T) == typeof(SceneObject))
        {
            if (dicScriptedObject is null || !dicScriptedObject.TryGetValue(res_name, out var copy))
                return null;
            if (copy is not null)
                return copy as T;
        }

        return bundle!.LoadAsset<T>(res_name);
    }

    /// <summary>
    /// The scripted copy of a template (made on first use under <paramref name="parent"/>), or the asset itself when
    /// it is not a template, parsing was not asked for, or the template carries no script data.
    /// </summary>
    public object CheckParsingScript(string res_name, object origin_asset, SceneObject? parent)
    {
        if (dicScriptedObject is null || origin_asset is not SceneObject template)
            return origin_asset;
        if (dicScriptedObject.TryGetValue(res_name, out var known))
            return known ?? origin_asset;
        template.SetActive(false);
        var copy = Templates.Instantiate(template, active: false);
        if (copy is not null && AssetIOUtil.CheckScriptData(null, copy))
        {
            copy.Name = template.Name;
            copy.SetActive(false);
            if (parent is not null)
                copy.Transform.SetParent(parent.Transform, keepWorld: false);
            dicScriptedObject[res_name] = copy;
            return copy;
        }

        dicScriptedObject[res_name] = null;
        if (copy is not null)
            SceneObject.DestroyImmediate(copy);
        return origin_asset;
    }

    /// <summary>Destroys the scripted copies, unloads the bundle's scenes that are loaded, and unloads the bundle with its objects.</summary>
    public void Clear()
    {
        if (bundle is null)
            return;
        if (dicScriptedObject is not null)
        {
            foreach (var copy in dicScriptedObject.Values)
            {
                if (copy is not null)
                    SceneObject.Destroy(copy);
            }

            dicScriptedObject.Clear();
        }

        if (bundle.IsSceneBundle && !bundle.IsUnloaded)
        {
            foreach (string path in bundle.GetAllScenePaths())
            {
                string scene = Path.GetFileNameWithoutExtension(path);
                if (Scenes.IsLoaded(scene))
                    Scenes.Unload(scene);
            }
        }

        bundle.Unload(true);
    }
}
