using System.IO.Compression;

namespace Runtime.Assets;

/// <summary>
/// Builds a bundle file. The same assets always give the same bytes (entries in a fixed order with a fixed time),
/// so the bundle's hash changes only when its content does.
/// </summary>
public sealed class BundleWriter(string name)
{
    private static readonly DateTimeOffset s_entryTime = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private readonly List<(BundleManifest.Entry Entry, byte[] Bytes)> _assets = new();

    public string Name { get; } = name;

    public int Count => _assets.Count;

    /// <summary>Adds an asset; its path in the zip is the kind's folder, the name and <paramref name="extension"/>.</summary>
    public BundleWriter Add(string assetName, AssetKind kind, byte[] bytes, string extension = "")
    {
        ArgumentException.ThrowIfNullOrEmpty(assetName);
        if (_assets.Exists(a => a.Entry.Name == assetName && a.Entry.Kind == kind))
            throw new ArgumentException($"{kind} {assetName} is already in bundle {Name}");
        string path = FolderOf(kind) + "/" + assetName + extension;
        _assets.Add((new BundleManifest.Entry { Name = assetName, Kind = kind, Path = path, Size = bytes.LongLength }, bytes));
        return this;
    }

    public byte[] ToBytes()
    {
        var ordered = _assets.OrderBy(static a => a.Entry.Path, StringComparer.Ordinal).ToList();
        var manifest = new BundleManifest { Name = Name, Assets = ordered.ConvertAll(static a => a.Entry) };
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            Write(zip, BundleManifest.EntryName, manifest.ToJson(), CompressionLevel.Optimal);
            foreach (var (entry, bytes) in ordered)
                Write(zip, entry.Path, bytes, IsCompressed(entry.Kind) ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
        }

        return stream.ToArray();
    }

    private static void Write(ZipArchive zip, string path, byte[] bytes, CompressionLevel level)
    {
        var entry = zip.CreateEntry(path, level);
        entry.LastWriteTime = s_entryTime;
        using var output = entry.Open();
        output.Write(bytes);
    }

    // PNG and OGG are compressed already; deflating them again costs time at every load for nothing.
    private static bool IsCompressed(AssetKind kind) => kind is AssetKind.Texture or AssetKind.Sound;

    private static string FolderOf(AssetKind kind) => kind switch
    {
        AssetKind.Bytes => "files",
        AssetKind.Text => "texts",
        AssetKind.Texture => "textures",
        AssetKind.Sound => "sounds",
        AssetKind.Model => "models",
        AssetKind.Clip => "clips",
        AssetKind.Scene => "scenes",
        AssetKind.Preset => "presets",
        AssetKind.Template => "templates",
        AssetKind.Material => "materials",
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
