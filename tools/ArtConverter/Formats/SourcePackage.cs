using System.IO.Compression;

namespace ArtConverter.Formats;

/// <summary>The source art as it ships: the game data archives, read in place; paths are the ones its actor files use.</summary>
public sealed class SourcePackage : IDisposable
{
    private readonly List<ZipArchive> _archives = [];
    private readonly Dictionary<string, ZipArchiveEntry> _entries = new(StringComparer.Ordinal);

    public SourcePackage(IEnumerable<string> archivePaths)
    {
        foreach (string path in archivePaths)
        {
            ZipArchive archive = ZipFile.OpenRead(path);
            _archives.Add(archive);
            foreach (ZipArchiveEntry entry in archive.Entries)
            {
                _entries.TryAdd(entry.FullName, entry);
            }
        }
    }

    public byte[] Read(string path)
    {
        if (!_entries.TryGetValue(path, out ZipArchiveEntry? entry))
        {
            throw new FileNotFoundException($"{path} is not in the source archives");
        }

        using Stream stream = entry.Open();
        using var copy = new MemoryStream((int)entry.Length);
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    public PmdModel Mesh(string name) => PmdReader.Read(Read($"art/meshes/{name}.dae.cached.pmd"), name);

    public PsaAnimation Clip(string name) => PsaReader.Read(Read($"art/animation/{name}.dae.cached.psa"), name);

    /// <summary>A skin texture by the name actors give it ("skeletal/animal_deer_02.png").</summary>
    public RgbaImage Texture(string name) => DdsReader.Read(Read($"art/textures/skins/{name}.cached.dds"), name);

    /// <summary>A ground texture by its name under the terrain types ("new_savanna_grass_b.dds").</summary>
    public RgbaImage TerrainTexture(string name) => DdsReader.Read(Read($"art/textures/terrain/types/{name}.cached.dds"), name);

    public SkeletonDefinition Skeleton(string file, string id) => SkeletonDefinition.Read(System.Text.Encoding.UTF8.GetString(Read($"art/skeletons/{file}")), id);

    public void Dispose()
    {
        foreach (ZipArchive archive in _archives)
        {
            archive.Dispose();
        }
    }
}
