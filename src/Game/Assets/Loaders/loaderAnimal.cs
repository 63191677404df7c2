using Game.Assets.Scripts;
using Game.Data.Manager;
using Game.Field.Animals;
using Runtime.Assets;
using Runtime.Scene;
using Vendrel.Shared;

namespace Game.Assets.Loaders;

/// <summary>
/// Turns an animal's art name (and an event skin) into copies of its model: one prepared template per (model, skin),
/// dressed with the skin and with textures that arrive as their own bundles, and a copy for every request. Requests
/// of one pair that arrive while it loads are merged; each carries an argument that comes back with its copy.
/// </summary>
public sealed partial class loaderAnimal : loaderBase, IAnimalLoader
{
    private static readonly List<string> s_listTemp = new();
    private static readonly Dictionary<string, List<string>> s_dicTemp = new(StringComparer.Ordinal);

    internal readonly List<loadDataAnimal> m_listLoadingData = new();
    internal readonly Dictionary<(string Asset, string Skin), SceneObject> m_dicCompletedAnimals = new();
    internal readonly List<loadTexData> m_listTextureLoading = new();

    private readonly Func<Transform?> m_templateParent;
    private SceneObject? m_holder;

    /// <summary>Prepared templates go under <paramref name="templateParent"/> (the animal manager's object), else under a holder of the loader's own.</summary>
    public loaderAnimal(Func<Transform?>? templateParent = null) => m_templateParent = templateParent ?? OwnHolder;

    /// <summary>One copy of (asset, skin) for <paramref name="callback"/> with <paramref name="arg"/>, at once or when it is ready.</summary>
    public void GetAnimal(delegateAnimalCallback? callback, int id, string asset_name, int arg, string? eventskin_asset_name)
    {
        string skin = eventskin_asset_name ?? "";
        var key = (asset_name, skin);
        if (m_dicCompletedAnimals.TryGetValue(key, out var completed))
        {
            if (completed.IsAlive())
            {
                if (callback is not null)
                    callback(false, asset_name, id, ActiveCopy(completed), arg);
                return;
            }

            m_dicCompletedAnimals.Remove(key);
        }
        else if (m_listTextureLoading.Find(t => t.assetName == asset_name && t.assetSkinName == skin) is { } waiting)
        {
            // Copies share the template's materials, so textures that arrive later show on them too.
            if (callback is not null)
                callback(false, asset_name, id, waiting.objAnimal.IsAlive() ? ActiveCopy(waiting.objAnimal!) : null, arg);
            return;
        }

        if (m_listLoadingData.Find(r => r.targetName == asset_name && r.skinName == skin) is { } pending)
        {
            pending.Add(callback, arg);
            return;
        }

        var request = new loadDataAnimal(id, asset_name, skin);
        request.Add(callback, arg);
        m_listLoadingData.Add(request);
        ResourceManager.AssetBundleLoad(request.assetName, AssetEnum.Animal, OnCompleteLoadAnimal, true, false, null, null, false);
    }

    /// <summary>Asks for one copy of every spawned animal the table knows (no callback: a preload), with its event skin when it is one.</summary>
    public void GetAnimals(delegateAnimalCallback? callback, List<CSpawnedAnimalInfo>? listAnimals)
    {
        foreach (var spawned in listAnimals ?? [])
        {
            if (DataManager.Instance.GetAnimalRef(spawned.AnimalID) is not { } row)
                continue;
            GetAnimal(callback, row.AnimalID, row.ArtAssetID ?? "", 0, spawned.IsEventChampionshipAnimal ? row.ArtAssetID_Event : "");
        }
    }

    /// <summary>True when no request waits for its template; textures still on their way do not count.</summary>
    public override bool IsLoadComplete() => m_listLoadingData.Count == 0;

    /// <summary>True when no prepared template still waits for a texture.</summary>
    public bool IsTextureLoadComplete() => m_listTextureLoading.Count == 0;

    /// <summary>Drops the waiting requests of the match (first argument negative) or of everything else; templates stay.</summary>
    public void Clear(bool clear_from_ingame)
    {
        for (int i = m_listLoadingData.Count - 1; i >= 0; i--)
        {
            var request = m_listLoadingData[i];
            if (request.listArg.Count == 0 || (request.listArg[0] < 0) != clear_from_ingame)
                continue;
            ResourceManager.AssetBundleCancelReserve(request.assetName, AssetEnum.Animal, OnCompleteLoadAnimal);
            m_listLoadingData.RemoveAt(i);
        }
    }

    /// <summary>Destroys every complete template; the next request of a pair prepares it again.</summary>
    public void ClearPool()
    {
        foreach (var template in m_dicCompletedAnimals.Values)
            SceneObject.Destroy(template);
        m_dicCompletedAnimals.Clear();
    }

    private void OnCompleteLoadAnimal(bool is_default, string name, AssetEnum type, object? obj)
    {
        if (is_default)
            return;
        foreach (var request in m_listLoadingData.Where(r => r.assetName == name).ToArray())
        {
            m_listLoadingData.Remove(request);
            if (obj is not SceneObject template || template.GetComponent<BaseAnimal>() is null)
            {
                foreach (int arg in request.listArg)
                    Invoke(request, null, arg);
                continue;
            }

            foreach (int arg in request.listArg)
                Serve(request, template, arg);
        }
    }

    private void Serve(loadDataAnimal request, SceneObject template, int arg)
    {
        // The manager that asked has gone (its run ended while the model loaded): nothing is left to serve.
        if (m_templateParent() is { IsDestroyed: true })
            return;
        bool prepared = IsPrepared(request.targetName, request.skinName);
        SceneObject? copy = Templates.Instantiate(template, active: prepared);
        if (copy is null)
            return;
        if (prepared)
        {
            DropData(copy);
            Invoke(request, copy, arg);
            return;
        }

        // This copy becomes the prepared template of the pair.
        copy.Transform.SetParent(m_templateParent(), keepWorld: false);
        var data = new loadTexData();
        data.SetData(request.targetName, request.skinName, copy, copy.GetComponent<AssetBundleEtcData>());
        DropData(copy);
        m_listTextureLoading.Add(data);
        if (request.callbacks is not null)
            Invoke(request, ActiveCopy(copy), arg);
        if (data.listToLoad.Count == 0)
            Complete(data);
        else
            data.Execute(OnCompleteLoadTex);
    }

    private void OnCompleteLoadTex(bool is_default, string name, AssetEnum type, object? obj)
    {
        if (is_default || type != AssetEnum.AnimalTex)
            return;
        var texture = obj as Runtime.Rendering.Texture;
        foreach (var prepared in m_listTextureLoading.ToArray())
        {
            if (prepared.UpdateTexture(name, texture))
                Complete(prepared);
        }
    }

    // A template with every texture in place (or none to wait for) serves later requests from the pool.
    private void Complete(loadTexData prepared)
    {
        m_listTextureLoading.Remove(prepared);
        if (prepared.objAnimal is { } template)
            m_dicCompletedAnimals.TryAdd((prepared.assetName, prepared.assetSkinName), template);
    }

    private bool IsPrepared(string asset, string skin) =>
        m_dicCompletedAnimals.ContainsKey((asset, skin)) || m_listTextureLoading.Exists(t => t.assetName == asset && t.assetSkinName == skin);

    // Each caller on its own: one that fails must not keep the copies from the others.
    private static void Invoke(loadDataAnimal request, SceneObject? copy, int arg)
    {
        foreach (var callable in request.callbacks?.GetInvocationList() ?? [])
        {
            try
            {
                ((delegateAnimalCallback)callable)(false, request.targetName, request.id, copy, arg);
            }
            catch (Exception fault)
            {
                Runtime.Logging.Log.Error($"an animal callback for {request.targetName} failed: {fault}");
            }
        }
    }

    private static SceneObject? ActiveCopy(SceneObject template)
    {
        var copy = Templates.Instantiate(template, active: false);
        if (copy is null)
            return null;
        DropData(copy);
        copy.SetActive(true);
        return copy;
    }

    private static void DropData(SceneObject copy)
    {
        if (copy.GetComponent<AssetBundleEtcData>() is { } data)
            SceneObject.DestroyImmediate(data);
    }

    private Transform OwnHolder()
    {
        if (!m_holder.IsAlive())
        {
            m_holder = new SceneObject("AnimalTemplates");
            SceneObject.KeepAcrossLoads(m_holder);
        }

        return m_holder!.Transform;
    }
}
