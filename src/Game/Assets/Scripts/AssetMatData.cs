using Runtime.Rendering;

namespace Game.Assets.Scripts;

/// <summary>The textures a material may take, as bits.</summary>
[Flags]
public enum MatTexType
{
    None = 0,
    Albedo = 2,
    Normal = 4,
    Metallic = 8,
    AO = 16,
    CT = 32,
    DetailAlbedo = 64,
    DetailNormal = 128,
}

/// <summary>One texture a material waits for: its kind, the texture's name, and the texture once it arrived.</summary>
public sealed class AssetMatData
{
    public MatTexType type;
    public string name = "";
    public Texture? tex;
    public bool useAlpha;

    private static readonly (MatTexType Type, string Property, string Keyword)[] s_properties =
    [
        (MatTexType.Albedo, "_MainTex", ""),
        (MatTexType.Normal, "_BumpMap", "_NORMALMAP"),
        (MatTexType.Metallic, "_MetallicGlossMap", "_METALLICGLOSSMAP"),
        (MatTexType.AO, "_OcclusionMap", "_OcclusionMap"),
        (MatTexType.CT, "_CTMap", ""),
        (MatTexType.DetailAlbedo, "_DetailAlbedoMap", "_DetailAlbedoMap"),
        (MatTexType.DetailNormal, "_DetailNormalMap", "_DetailNormalMap"),
    ];

    /// <summary>A descriptor without its texture; none for an empty name or "-".</summary>
    public static AssetMatData? GetNewData(MatTexType type, string? tex_name, bool use_alpha) =>
        string.IsNullOrEmpty(tex_name) || tex_name == "-" ? null : new AssetMatData { type = type, name = tex_name, useAlpha = use_alpha };

    public static string GetPropertyName(MatTexType type) => Array.Find(s_properties, p => p.Type == type).Property ?? "";

    public static string GetPropertyKeyword(MatTexType type) => Array.Find(s_properties, p => p.Type == type).Keyword ?? "";

    public static MatTexType GetTexTypeFromProperty(string property) =>
        Array.Find(s_properties, p => p.Property == property) is { Property: not null } found ? found.Type : MatTexType.None;
}
