using System.Collections;
using System.Numerics;
using System.Text.Json;
using Game.Assets.Scripts;
using Runtime.Animation;
using Runtime.Assets.Components;
using Runtime.Audio;
using Runtime.Logging;
using Runtime.Rendering;
using Runtime.Scene;

namespace VARNAssets;

/// <summary>
/// Applies a template's script data to an instance of it: adds the components it names (only types and fields of
/// the explicit registry; anything else is skipped and reported), fills their fields, and collects the assets it
/// names that the template does not carry, to be loaded afterwards.
/// </summary>
public static class AssetIOUtil
{
    /// <summary>Script data longer than this is refused unread: it comes from downloads.</summary>
    public const int MaxScriptDataChars = 1 << 20;

    /// <summary>Applies the data component of one object; whether anything was applied.</summary>
    public static bool CheckScriptData(List<PostLoadingAssetInfo>? result_listDataToLoad, SceneObject? root) =>
        root is not null && ApplyScriptData(result_listDataToLoad, root.GetComponent<AssetBundleEtcData>());

    /// <summary>The same for the first object of the array that carries a data component.</summary>
    public static bool CheckScriptData(List<PostLoadingAssetInfo>? result_listDataToLoad, SceneObject?[]? roots)
    {
        foreach (SceneObject? root in roots ?? [])
        {
            if (root?.GetComponent<AssetBundleEtcData>() is { } data)
                return ApplyScriptData(result_listDataToLoad, data);
        }

        return false;
    }

    /// <summary>
    /// Parses the script data and, when it names roots, adds and fills its components; the data component is removed
    /// either way. Data that is not a JSON object applies nothing and stays.
    /// </summary>
    public static bool ApplyScriptData(List<PostLoadingAssetInfo>? result_listDataToLoad, AssetBundleEtcData? data_script)
    {
        if (data_script is null || !TryParse(data_script.ScriptData, data_script.SceneObject.Name, out JsonElement json))
            return false;
        var attached = AttachedByName(data_script.objAttached);
        bool applied = false;
        if (data_script.objLists.Length > 0)
        {
            ParseScriptData(json, data_script.objLists, attached, result_listDataToLoad, data_script.SceneObject.Name);
            applied = true;
        }

        SceneObject.DestroyImmediate(data_script);
        return applied;
    }

    /// <summary>
    /// Whether a field value must be loaded afterwards: a name (not an attached object) given to a field of exactly
    /// an audio clip, a texture or an animation clip (this engine has no font objects).
    /// </summary>
    public static bool IsPostLoadingType(Type type, object? obj_returned, IReadOnlyDictionary<string, object>? dic_attached)
    {
        if (dic_attached is not null && obj_returned is not (null or string) && dic_attached.ContainsKey(NameOf(obj_returned)))
            return false;
        return IsPostLoadingKind(type);
    }

    /// <summary>Writes a loaded asset where its record says: a list element, an array element, or a registered field of that very type.</summary>
    public static void ApplyLoadedAsset(PostLoadingAssetInfo? target, object? loaded_asset)
    {
        if (target?.variable is not { } holder || loaded_asset is null)
            return;
        int index = target.number - 1;
        if (holder is IList { IsFixedSize: false } list)
        {
            if (index < 0)
                return;
            if (index < list.Count)
            {
                list[index] = loaded_asset;
                return;
            }

            while (list.Count < index)
                list.Add(null);
            list.Add(loaded_asset);
            return;
        }

        if (holder is Array array)
        {
            if (index >= 0 && index < array.Length && array.GetType().GetElementType()!.IsInstanceOfType(loaded_asset))
                array.SetValue(loaded_asset, index);
            return;
        }

        if (ComponentRegistry.Describe(holder.GetType())?.Field(target.variable_name) is { } field && field.ValueType == loaded_asset.GetType())
            field.Set(holder, loaded_asset);
    }

    public static SceneObject? GetTargetObjectByPath(SceneObject?[] roots, string? path) => ObjectPaths.Find(roots, path);

    public static Colour GetColor(string text) => ValueText.TryColour(text, out var colour) ? colour : default;

    public static Vector2 GetVector2(string text) => ValueText.TryVector2(text, out var v) ? v : default;

    public static Vector3 GetVector3(string text) => ValueText.TryVector3(text, out var v) ? v : default;

    public static Vector4 GetVector4(string text) => ValueText.TryVector4(text, out var v) ? v : default;

    public static ScreenRect GetRect(string text) => ValueText.TryRect(text, out var rect) ? rect : default;

    // Members keyed "Class#anything" with a "pos" path and a "data" object; the rest is skipped and reported.
    private static void ParseScriptData(JsonElement json, SceneObject?[] roots, Dictionary<string, object> attached,
        List<PostLoadingAssetInfo>? postLoads, string owner)
    {
        var context = new ComponentDataContext(roots)
        {
            FindAsset = (name, type) => attached.TryGetValue(name, out object? found) && type.IsInstanceOfType(found) ? found : null,
            IsPostLoaded = IsPostLoadingKind,
            Pending = postLoads is null ? null : pending => postLoads.Add(new PostLoadingAssetInfo
            {
                asset_type = pending.AssetType,
                asset_name = pending.AssetName,
                variable = pending.Holder,
                variable_name = pending.FieldName,
                number = pending.Number,
            }),
            Report = why => Log.Warning($"script data of {owner}: {why}"),
        };
        var entries = new List<ComponentData.Entry>();
        foreach (JsonProperty member in json.EnumerateObject())
        {
            string typeName = member.Name.Split('#')[0];
            if (member.Value.ValueKind != JsonValueKind.Object || !member.Value.TryGetProperty("pos", out JsonElement pos)
                || !member.Value.TryGetProperty("data", out JsonElement fields) || pos.ValueKind != JsonValueKind.String)
            {
                context.Report!($"{member.Name} has no \"pos\" text and \"data\" object");
                continue;
            }

            if (ObjectPaths.Find(roots, pos.GetString()) is not { } target)
            {
                context.Report!($"{member.Name}: no object at {pos.GetString()}");
                continue;
            }

            entries.Add(new ComponentData.Entry(target, typeName, fields));
        }

        ComponentData.Apply(entries, context);
    }

    private static bool TryParse(string? text, string owner, out JsonElement json)
    {
        json = default;
        if (string.IsNullOrEmpty(text))
            return false;
        if (text.Length > MaxScriptDataChars)
        {
            Log.Warning($"script data of {owner} is longer than {MaxScriptDataChars} characters and is not read");
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 64 });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return false;
            json = document.RootElement.Clone();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool IsPostLoadingKind(Type type) => type == typeof(AudioClip) || type == typeof(Texture) || type == typeof(AnimationClip);

    // The first object of each name counts.
    private static Dictionary<string, object> AttachedByName(object?[] attached)
    {
        var byName = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (object? item in attached)
        {
            if (item is not null)
                byName.TryAdd(NameOf(item), item);
        }

        return byName;
    }

    /// <summary>The name an engine object is known by in a bundle.</summary>
    public static string NameOf(object item) => item switch
    {
        Texture texture => texture.Name,
        Material material => material.Name,
        AudioClip clip => clip.Name,
        AnimationClip clip => clip.Name,
        Runtime.Rendering.Models.Model model => model.Name,
        SceneObject sceneObject => sceneObject.Name,
        Component component => component.SceneObject.Name,
        _ => item.ToString() ?? "",
    };
}
