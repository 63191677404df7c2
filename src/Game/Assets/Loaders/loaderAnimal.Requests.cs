/*
 * Keeps the two waiting stages of an animal model: requests merged until their template arrives,
 * then a prepared template until its textures arrive. The loader's Serve makes a loadTexData and
 * calls SetData before it drops the loader data component that SetData reads. It then completes
 * the template at once when listToLoad is empty, or calls Execute. Deliveries come back through
 * UpdateTexture, which holds the textures until none is missing and writes them all into the
 * materials together. SetData and Execute borrow the loader's static scratch collections, so
 * nothing may be left in those for later use.
 */
using Game.Assets.Scripts;
using Game.Field.Animals;
using Runtime.Rendering;
using Runtime.Scene;

namespace Game.Assets.Loaders;

public sealed partial class loaderAnimal
{
    /// <summary>The requests of one (asset, skin) waiting for its template: the first request's id, each argument and callback once.</summary>
    internal sealed class loadDataAnimal
    {
        public int id;
        public string targetName;
        public string assetName;
        public string skinName;
        public readonly List<int> listArg = new();
        public delegateAnimalCallback? callbacks;

        public loadDataAnimal(int id, string targetName, string skinName)
        {
            this.id = id;
            this.targetName = targetName;
            this.skinName = skinName;
            // "animals/deer.prefab" gives "deer": the bundle is requested and matched by this
            // short name, while targetName goes back to the callbacks and keys the prepared
            // template.
            assetName = Path.GetFileNameWithoutExtension(targetName);
        }

        public void Add(delegateAnimalCallback? callback, int arg)
        {
            // Callbacks and arguments are not paired: Invoke runs every callback for each
            // argument, so two callbacks with arguments 1 and 2 make four calls.
            if (callback is not null && !AssetCallbacks.Contains(callbacks, callback))
                callbacks += callback;
            // Order matters here, because the loader's Clear judges the whole request by the sign
            // of the first argument.
            if (!listArg.Contains(arg))
                listArg.Add(arg);
        }
    }

    /// <summary>A prepared template and the textures it still waits for, by material and texture property.</summary>
    internal sealed class loadTexData
    {
        private const string UnlitShader = "Unlit";

        public string assetName = "";
        public string assetSkinName = "";
        public SceneObject? objAnimal;
        public readonly List<Material> listMaterials = new();
        public Dictionary<string, Dictionary<string, string>>? dicLoadData;
        /// <summary>
        /// Short texture names still missing, each once even when several materials use it; empty
        /// means the template can be completed.
        /// </summary>
        public readonly List<string> listToLoad = new();
        public readonly Dictionary<string, Texture> dicLoadedTex = new(StringComparer.Ordinal);

        /// <summary>Takes the template's materials and skin, and the textures its loader data names.</summary>
        public void SetData(string name, string skin_name, SceneObject template, AssetBundleEtcData? script_data)
        {
            // A template without loader data is still the pair's template; it simply waits for no texture.
            assetName = name;
            assetSkinName = skin_name;
            objAnimal = template;
            if (script_data is null)
                return;
            Texture? skin = null;
            foreach (object? attached in script_data.objAttached)
            {
                // The walk ends at the texture named like the skin, so materials are gathered only
                // from the entries ahead of it.
                if (attached is Material material)
                    listMaterials.Add(material);
                else if (attached is Texture texture && texture.Name == skin_name)
                {
                    skin = texture;
                    break;
                }
            }

            s_dicTemp.Clear();
            if (skin_name.Length > 0 && skin is not null && template.GetComponent<BaseAnimal>()?.m_Renderer is { } renderer)
                DressWithSkin(renderer, skin);
            foreach (var (material, property, texture) in LoaderData.BaseTextures(LoaderData.Read(script_data.ScriptData, name)))
            {
                dicLoadData ??= new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
                // A property the skin already covers asks for the skin again, so applying the
                // loaded textures later does not undo it. With skin "deer_ev" noted on "_MainTex"
                // of "body", data naming "deer_d" there yields "deer_ev", while its "_BumpMap"
                // keeps the texture named in the data.
                string textureName = s_dicTemp.TryGetValue(material, out var skinned) && skinned.Contains(property) ? skin!.Name : texture;
                if (!dicLoadData.TryGetValue(material, out var properties))
                    dicLoadData[material] = properties = new Dictionary<string, string>(StringComparer.Ordinal);
                properties[property] = textureName;
                if (!listToLoad.Contains(textureName))
                    listToLoad.Add(textureName);
            }

            s_dicTemp.Clear();
        }

        /// <summary>Asks for every texture still to arrive (deliveries may come back at once).</summary>
        public void Execute(Action<bool, string, AssetEnum, object?> callback)
        {
            if (listToLoad.Count == 0)
                return;
            s_listTemp.Clear();
            s_listTemp.AddRange(listToLoad);
            // Loops over a copy, since a delivery made at once removes names from listToLoad, and
            // a nested Execute would refill the shared scratch list.
            foreach (string name in s_listTemp.ToArray())
            {
                string full = VARNAssets.AssetManager.Instance.GetFullAssetNameFromLookup(name, "AniTex_");
                ResourceManager.AssetBundleLoad(full, AssetEnum.AnimalTex, callback, false, false, null, name, false);
            }
        }

        /// <summary>True when this texture was the last one missing (and they are now applied).</summary>
        public bool UpdateTexture(string name, Texture? tex)
        {
            // Every waiting template is offered each delivery, so a name it does not want is
            // ignored; a null texture leaves its name in the list, still waited for.
            if (tex is null || !listToLoad.Remove(name))
                return false;
            dicLoadedTex.TryAdd(name, tex);
            if (listToLoad.Count > 0)
                return false;
            ApplyLoadedData();
            return true;
        }

        public void ApplyLoadedData()
        {
            foreach (var (materialName, properties) in dicLoadData ?? [])
            {
                foreach (Material material in listMaterials.Where(m => m.Name == materialName))
                {
                    foreach (var (property, texture) in properties)
                    {
                        if (dicLoadedTex.TryGetValue(texture, out var loaded))
                            material.SetTexture(property, loaded);
                    }
                }
            }

            // Dropping the map makes a second call do nothing.
            dicLoadData = null;
            dicLoadedTex.Clear();
        }

        /// <summary>Forgets what is still to come and withdraws its requests.</summary>
        public void Clear(Action<bool, string, AssetEnum, object?> callback)
        {
            dicLoadData = null;
            dicLoadedTex.Clear();
            // Cancelling repeats the lookup, type and callback that Execute used for the request.
            foreach (string name in listToLoad)
                ResourceManager.AssetBundleCancelReserve(VARNAssets.AssetManager.Instance.GetFullAssetNameFromLookup(name, "AniTex_"), AssetEnum.AnimalTex, callback);
            listToLoad.Clear();
        }

        // The body takes its own materials with the skin on their main texture, in place of the shared ones.
        private void DressWithSkin(SkinnedMeshRenderer renderer, Texture skin)
        {
            foreach (Material own in renderer.Materials)
            {
                // "Body (Instance)" becomes "Body", the form compared with the template's
                // materials and with the loader data.
                int cut = own.Name.IndexOf('(', StringComparison.Ordinal);
                own.Name = (cut < 0 ? own.Name : own.Name[..cut]).TrimEnd();
                // Swapping the entry makes ApplyLoadedData write later textures to the material
                // the renderer wears.
                for (int i = 0; i < listMaterials.Count; i++)
                {
                    if (listMaterials[i].Name == own.Name)
                        listMaterials[i] = own;
                }

                // Unlit materials are swapped in above but get no skin and no note, so their
                // textures follow the loader data.
                if (own.ShaderName == UnlitShader)
                    continue;
                var noted = new List<string>();
                foreach (string property in new[] { "_MainTex", "_BaseMap" })
                {
                    if (!own.HasProperty(property))
                        continue;
                    own.SetTexture(property, skin);
                    noted.Add(property);
                }

                s_dicTemp[own.Name] = noted;
            }
        }
    }
}
