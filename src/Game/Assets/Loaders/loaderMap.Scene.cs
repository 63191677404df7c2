/*
 * Turns a finished scene load into a dressed map: it collects lights and materials, then requests
 * the textures and clips named by the scene's script data and applies each as it arrives.
 * OnSceneLoadComplete creates the records through Reserve, OnLoadedMapObject stores an arrived
 * asset and clears the flag its record waits on, and CheckCompleted applies and drops records with
 * no flag left. The preset callback feeds the same material and record lists, so materials must be
 * collected before CheckCompleted runs: a dropped record is not applied again.
 */
using System.Text.Json;
using Game.Assets.Scripts;
using Runtime.Audio;
using Runtime.Rendering;
using Runtime.Scene;
using VARNAssets;

namespace Game.Assets.Loaders;

// Reading the loaded scene: its lights, its loader data, and the textures and clips that arrive afterwards.
public sealed partial class loaderMap
{
    private void OnSceneLoadComplete(bool is_default, string scene_name, AssetEnum type, object? obj)
    {
        // Clear empties m_assetname, so a scene that arrives after the map was dropped is ignored
        // here.
        if (is_default || m_assetname.Length == 0)
            return;
        AssetManager.GetBundleNames(scene_name, out _, out string resource, out _);
        m_loadedScene = Scenes.Find(resource.Length > 0 ? resource : scene_name);
        if (m_loadedScene is null)
        {
            // Complete is set even without a scene, so a caller polling IsLoadComplete stops
            // waiting.
            m_LoadState = LoadState.Complete;
            return;
        }

        m_listMapMaterials.Clear();
        m_objRoots = m_loadedScene.GetRootObjects();
        AssetBundleEtcData? data = null;
        foreach (SceneObject root in m_objRoots)
        {
            // The first root that carries the component supplies the data; those on later roots
            // are not read.
            data ??= root.GetComponent<AssetBundleEtcData>();
            if (m_listLight is not null)
                m_listLight.AddRange(Runtime.Assets.Hierarchy.ComponentsUnder<Light>(root).Where(light => light.IsActiveAndEnabled));
        }

        if (data is not null)
        {
            m_listLoadingData.Clear();
            m_listMapMaterials.AddRange(data.objAttached.OfType<Material>());
            JsonElement? loader = LoaderData.Read(data.ScriptData, m_assetname);
            DeserializeTexData(LoaderData.BaseTextures(loader));
            CheckAudioClips(LoaderData.Text(loader, KEYWORD_BGM), LoaderData.Text(loader, KEYWORD_AMB));
            SceneObject.DestroyImmediate(data);
        }

        m_LoadState = LoadState.Complete;
        CheckCompleted();
    }

    // One record per texture, in the order textures first appear, with every (material, property) that takes it.
    private void DeserializeTexData(List<(string Material, string Property, string Texture)> basetex)
    {
        // For example, (A, p, t1), (B, p, t2), (C, p, t1) become t1 with A and C, then t2 with B,
        // so t1 gets one record and at most one request.
        var byTexture = new List<(string Texture, List<(string, string)> Targets)>();
        foreach (var (material, property, texture) in basetex)
        {
            int at = byTexture.FindIndex(entry => entry.Texture == texture);
            if (at < 0)
                byTexture.Add((texture, new List<(string, string)> { (material, property) }));
            else
                byTexture[at].Targets.Add((material, property));
        }

        foreach (var (texture, targets) in byTexture)
        {
            string full = AssetManager.Instance.GetFullAssetNameFromLookup(texture, "MapTex_");
            Reserve(new loadMapTexData { name = full, listTarget = targets }, AssetEnum.MapTex, FLAG_TEX);
        }
    }

    private void CheckAudioClips(string bgm_name, string amb_name)
    {
        foreach (var (name, isBgm) in new[] { (bgm_name, true), (amb_name, false) })
        {
            if (name.Length == 0)
                continue;
            string full = AssetManager.Instance.GetFullAssetNameFromLookup(name, "");
            Reserve(new loadMapBGMData { name = full, is_bgm = isBgm }, AssetEnum.MapAmbientSnd, FLAG_SND);
        }
    }

    // An asset already in is applied at the next check; any other is asked for and waited on with its flag.
    private void Reserve(loadData record, AssetEnum type, int flag)
    {
        m_listLoadingData.Add(record);
        if (m_dicObjects.ContainsKey(record.name))
            return;
        // The record is listed and flagged before the request goes out, so OnLoadedMapObject finds
        // it even if the answer comes during the call.
        record.state |= flag;
        ResourceManager.LoadVolatileAssetBundle(record.name, type, (int)SaveFlag.Global, OnLoadedMapObject);
    }

    private void OnLoadedMapObject(bool is_default, string name, AssetEnum type, object? obj)
    {
        if (is_default)
            return;
        // A null asset is stored too: its record still loses its flag and leaves the list, so a
        // failed load does not hold back IsDressed.
        m_dicObjects.TryAdd(name, obj);
        int flag = type == AssetEnum.MapAmbientSnd ? FLAG_SND : type == AssetEnum.MapTex ? FLAG_TEX : 0;
        foreach (var record in m_listLoadingData)
        {
            // A texture record waiting with state 4 (FLAG_TEX) drops to 0 here; the flag 0 of any
            // other asset type clears nothing.
            if (record.name == name && (flag == FLAG_SND ? record is loadMapBGMData : record is loadMapTexData))
                record.state &= ~flag;
        }

        CheckCompleted();
    }

    // Every record no longer waiting is applied and leaves the list, in list order.
    private void CheckCompleted()
    {
        // The array copy is needed because the loop removes records from the list being queried.
        foreach (var record in m_listLoadingData.Where(r => r.state == 0).ToArray())
        {
            ApplyLoadedObjectData(record);
            m_listLoadingData.Remove(record);
        }
    }

    private void ApplyLoadedObjectData(loadData record)
    {
        // With no asset or no loaded scene nothing is applied, yet CheckCompleted removes the
        // record all the same.
        if (!m_dicObjects.TryGetValue(record.name, out object? loaded) || loaded is null || m_loadedScene is not { IsLoaded: true })
            return;
        if (record is loadMapTexData texture)
        {
            foreach (var (materialName, property) in texture.listTarget)
            {
                // Material names need not be unique: every collected material with this name takes
                // the texture.
                foreach (Material material in m_listMapMaterials.Where(m => m.Name == materialName))
                    material.SetTexture(property, loaded as Texture);
            }
        }
        else if (record is loadMapBGMData sound)
        {
            if (sound.is_bgm)
                m_clipBGM = loaded as AudioClip;
            else
                m_clipAmb = loaded as AudioClip;
        }
    }
}
