using System.IO.Compression;
using Runtime.Scene;

namespace Runtime.Assets;

/// <summary>
/// An opened bundle: a zip whose manifest names every asset with its kind. Opening checks the manifest and every
/// entry's size against <see cref="BundleLimits"/> before anything is unpacked; assets are unpacked and decoded on
/// first load and kept until the bundle is unloaded. Loading and unloading belong to the main thread.
/// </summary>
public sealed partial class AssetBundle
{
    private readonly long _length;
    private ZipArchive? _zip;
    private readonly Dictionary<int, object?> _loaded = new();

    private AssetBundle(long length, ZipArchive zip, BundleManifest manifest)
    {
        _length = length;
        _zip = zip;
        Manifest = manifest;
    }

    /// <summary>The bundle's name from its manifest.</summary>
    public string Name => Manifest.Name;

    public BundleManifest Manifest { get; }

    /// <summary>Bytes of the bundle file.</summary>
    public long Length => _length;

    public bool IsUnloaded => _zip is null;

    /// <summary>True when the bundle carries scenes; such a bundle is loaded by scene, not by asset.</summary>
    public bool IsSceneBundle => Manifest.Assets.Exists(static e => e.Kind == AssetKind.Scene);

    public string[] GetAllScenePaths() =>
        Manifest.Assets.Where(static e => e.Kind == AssetKind.Scene).Select(static e => e.Path).ToArray();

    public string[] GetAllAssetNames() => Manifest.Assets.Select(static e => e.Name).Distinct(StringComparer.Ordinal).ToArray();

    public bool Contains(string name) => Manifest.Assets.Exists(e => e.Name == name);

    /// <summary>The asset of that name whose decoded form is of the type; null when there is none or it does not decode.</summary>
    public object? LoadAsset(string name, Type type)
    {
        if (IsUnloaded)
            return null;
        for (int i = 0; i < Manifest.Assets.Count; i++)
        {
            if (Manifest.Assets[i].Name != name)
                continue;
            object? asset = Decoded(i);
            if (asset is not null && type.IsInstanceOfType(asset))
                return asset;
        }

        return null;
    }

    public T? LoadAsset<T>(string name)
        where T : class => LoadAsset(name, typeof(T)) as T;

    /// <summary>Starts a load that a routine waits for; it completes in the next frame.</summary>
    public AssetLoadRequest LoadAssetAsync(string name, Type type) => new(this, name, type);

    /// <summary>
    /// Releases the bundle's bytes. With <paramref name="unloadAllLoadedObjects"/> the assets loaded from it go too
    /// (objects are destroyed); without, they stay alive for whoever holds them.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (_zip is null)
            return;
        _zip.Dispose();
        _zip = null;
        if (unloadAllLoadedObjects)
        {
            foreach (object? asset in _loaded.Values)
            {
                if (asset is SceneObject template)
                    SceneObject.DestroyImmediate(template);
            }
        }

        _loaded.Clear();
    }

    /// <summary>Makes each scene of the bundle loadable by its name through <see cref="Scenes"/>.</summary>
    public void RegisterScenes()
    {
        for (int i = 0; i < Manifest.Assets.Count; i++)
        {
            if (Manifest.Assets[i].Kind == AssetKind.Scene && Decoded(i) is SceneDescription scene)
                Scenes.Register(Manifest.Assets[i].Name, scene.Build);
        }
    }

    private object? Decoded(int index)
    {
        if (_loaded.TryGetValue(index, out object? known))
            return known;
        var entry = Manifest.Assets[index];
        byte[]? bytes = ReadEntry(entry);
        object? asset = bytes is null ? null : AssetDecoders.Decode(entry.Kind, entry.Name, bytes);
        _loaded[index] = asset;
        return asset;
    }

    // The size was checked at opening; reading stops there whatever the entry's own header claims.
    private byte[]? ReadEntry(BundleManifest.Entry entry)
    {
        var zipEntry = _zip?.GetEntry(entry.Path);
        if (zipEntry is null)
            return null;
        try
        {
            using var stream = zipEntry.Open();
            var bytes = new byte[entry.Size];
            stream.ReadExactly(bytes);
            return stream.ReadByte() < 0 ? bytes : null;
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException)
        {
            Logging.Log.Warning($"asset {entry.Name} of bundle {Name} could not be unpacked: {fault.Message}");
            return null;
        }
    }
}
