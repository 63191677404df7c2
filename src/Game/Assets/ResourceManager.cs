using Runtime.Rendering;
using Runtime.Scene;
using AssetCallback = System.Action<bool, string, Game.Assets.AssetEnum, object?>;

namespace Game.Assets;

/// <summary>
/// The resource facade: built-in resources by path (kept by path when asked), bundle assets by name and kind (one
/// request record per name that merges its callers and, for kept records, serves later callers at once, with a
/// built-in default first where one is given), a getter per kind of art, and the bytes of the reference archive.
/// </summary>
public static partial class ResourceManager
{
    internal static readonly Dictionary<string, object> m_LoadObjects = new(StringComparer.Ordinal);
    internal static readonly Dictionary<string, AssetbundleInfos> m_AssetBundleLoadObject = new(StringComparer.Ordinal);
    internal static readonly Dictionary<string, AssetbundleInfos> m_VolatileAssetBundleLoadObject = new(StringComparer.Ordinal);

    /// <summary>The folder of the loaders' built-in defaults, the pictures and models that stand in for a missing asset.</summary>
    public const string DefaultObjectFolder = "DefaultObject/";
    public const string DefaultBow = "DefaultObject/Bow/defaultBow";
    public const string DefaultArrow = "DefaultObject/Bow/defaultArrow";
    public const string DefaultCharacter = "Character/Prefab/DefaultCharacter";
    public const string BowController = "Character/Bow/BowController";
    public const string DefaultIcon = "DefaultObject/UI/DefaultIcon";

    /// <summary>The built-in resource at the path (none for an empty or unknown path), kept by path when <paramref name="save"/>.</summary>
    public static object? Load(string? path, bool save)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (m_LoadObjects.TryGetValue(path, out object? known))
        {
            // A kept template or texture that has gone (its run or window ended) is made again.
            if (!IsGone(known))
                return known;
            m_LoadObjects.Remove(path);
        }

        object? loaded = BuiltinResourceFolder.Load(path);
        if (loaded is not null && save)
            m_LoadObjects[path] = loaded;
        return loaded;
    }

    /// <summary>Registers a built-in resource made by code (an animator controller) under its path.</summary>
    public static void RegisterBuiltin(string path, object resource)
    {
        BuiltinResourceFolder.Register(path, resource);
        m_LoadObjects.Remove(path);
    }

    /// <summary>Forgets the kept built-in resources and every request record; run at logout.</summary>
    public static void Clear()
    {
        m_LoadObjects.Clear();
        m_AssetBundleLoadObject.Clear();
        m_VolatileAssetBundleLoadObject.Clear();
    }

    /// <summary>A kept asset that can no longer be used: a destroyed template, or a texture whose backend let it go
    /// (a closed window's handles are reused by the next one, so such a texture would show another's pixels).</summary>
    internal static bool IsGone(object? kept) => kept is SceneObject template && !template.IsAlive() || kept is Texture { IsReleased: true };

    private static Texture? LoadTexture(string path) => Load(path, true) as Texture;

    private static AssetCallback? Combine(AssetCallback? callbacks, AssetCallback? callback) =>
        (AssetCallback?)Delegate.Combine(callbacks, callback);
}
