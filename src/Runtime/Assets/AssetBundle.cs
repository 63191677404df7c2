using System.IO.Compression;
using Runtime.Scene;

namespace Runtime.Assets;

/// <summary>
/// An opened bundle: a zip whose manifest names every asset with its kind. Opening checks the manifest and every
/// entry's size against <see cref="BundleLimits"/> before anything is unpacked; assets are unpacked and decoded on
/// first load and kept until the bundle is unloaded. Loading and unloading belong to the main thread.
/// </summary>
public sealed partial class AssetBundle : IAssetSource
{
    private readonly long _length;
    private ZipArchive? _zip;
    private readonly Dictionary<int, object?> _loaded = new();
    private readonly Dictionary<(string, Type), object?> _derived = new();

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

        return LoadDerived(name, type);
    }

    /// <summary>A name in a scene or template this bundle carries is looked up among its assets.</summary>
    public object? FindAsset(string name, Type type) => type == typeof(object) ? LoadAnyAsset(name) : LoadAsset(name, type);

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
        _derived.Clear();
    }

    /// <summary>Makes each scene of the bundle loadable by its name through <see cref="Scenes"/>.</summary>
    public void RegisterScenes()
    {
        for (int i = 0; i < Manifest.Assets.Count; i++)
        {
            if (Manifest.Assets[i].Kind == AssetKind.Scene && Decoded(i) is SceneDescription scene)
                Scenes.Register(Manifest.Assets[i].Name, handle => scene.Build(handle, this));
        }
    }

    private object? Decoded(int index)
    {
        if (_loaded.TryGetValue(index, out object? known))
            return known;
        var entry = Manifest.Assets[index];
        byte[]? bytes = ReadEntry(entry);
        object? asset = bytes is null ? null
            : entry.Kind is AssetKind.Template or AssetKind.Preset ? DecodeTemplate(entry, bytes)
            : AssetDecoders.Decode(entry.Kind, entry.Name, bytes);
        _loaded[index] = asset;
        return asset;
    }

    private SceneObject? DecodeTemplate(BundleManifest.Entry entry, byte[] bytes)
    {
        try
        {
            return AssetDecoders.DecodeTemplate(entry.Name, bytes, this);
        }
        catch (Exception fault) when (fault is FormatException or InvalidDataException or ArgumentException)
        {
            Logging.Log.Warning($"template {entry.Name} of bundle {Name} could not be built: {fault.Message}");
            return null;
        }
    }

    // The asset of that name, whatever its kind (an engine object a stored list names): an object of the game's
    // world before raw data, so a model is not taken for its sidecar text nor a material for a height file.
    private object? LoadAnyAsset(string name)
    {
        object? raw = null;
        for (int i = 0; i < Manifest.Assets.Count; i++)
        {
            if (Manifest.Assets[i].Name != name || Decoded(i) is not { } asset)
                continue;
            switch (asset)
            {
                case ModelAsset:
                    return LoadDerived(name, typeof(Rendering.Models.Model));
                case MaterialAsset:
                    return LoadDerived(name, typeof(Rendering.Material));
                case TextAsset or BinaryAsset:
                    raw ??= asset;
                    break;
                default:
                    return asset;
            }
        }

        return raw;
    }

    // Forms made from stored ones on first use: a model from its file and sidecar, a height field, a material.
    private object? LoadDerived(string name, Type type)
    {
        if (!DerivedAssets.Makes(type))
            return null;
        if (_derived.TryGetValue((name, type), out object? known))
            return known;
        object? made = DerivedAssets.Make(this, name, type);
        _derived[(name, type)] = made;
        return made;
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
