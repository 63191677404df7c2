using System.IO.Compression;

namespace Runtime.Assets;

// Opening: everything a bundle file claims is checked before it is trusted.
public sealed partial class AssetBundle
{
    /// <summary>The bundle in the bytes, or null with the reason. Safe on any thread; nothing is decoded here.</summary>
    public static AssetBundle? Open(byte[] data, out string? error) => Open(new MemoryStream(data, writable: false), out error);

    /// <summary>
    /// The bundle read from a seekable stream, which it owns from here on (it is closed when the bundle is unloaded,
    /// or at once when it is refused).
    /// </summary>
    public static AssetBundle? Open(Stream data, out string? error)
    {
        long length;
        ZipArchive zip;
        try
        {
            length = data.Length;
            if (length > BundleLimits.MaxBundleBytes)
            {
                data.Dispose();
                error = "the bundle is larger than " + BundleLimits.MaxBundleBytes + " bytes";
                return null;
            }

            zip = new ZipArchive(data, ZipArchiveMode.Read, leaveOpen: false);
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException)
        {
            data.Dispose();
            error = "not a bundle: " + fault.Message;
            return null;
        }

        var manifest = ReadManifest(zip, out error);
        if (manifest is not null && (error = Check(zip, manifest)) is null)
            return new AssetBundle(length, zip, manifest);
        zip.Dispose();
        return null;
    }

    /// <summary>Opens a bundle file; null with the reason when it cannot be read or is not a bundle.</summary>
    public static AssetBundle? LoadFromFile(string path, out string? error)
    {
        try
        {
            return Open(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete), out error);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            error = fault.Message;
            return null;
        }
    }

    private static BundleManifest? ReadManifest(ZipArchive zip, out string? error)
    {
        var entry = zip.GetEntry(BundleManifest.EntryName);
        if (entry is null)
        {
            error = "the bundle has no " + BundleManifest.EntryName;
            return null;
        }

        if (entry.Length > BundleLimits.MaxManifestBytes)
        {
            error = "the manifest is too large";
            return null;
        }

        try
        {
            using var stream = entry.Open();
            var json = new byte[entry.Length];
            stream.ReadExactly(json);
            if (stream.ReadByte() >= 0)
            {
                error = "the manifest is longer than its entry says";
                return null;
            }

            return BundleManifest.FromJson(json, out error);
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException)
        {
            error = "the manifest could not be unpacked: " + fault.Message;
            return null;
        }
    }

    private static string? Check(ZipArchive zip, BundleManifest manifest)
    {
        if (manifest.Format != BundleManifest.CurrentFormat)
            return "the bundle's format " + manifest.Format + " is not " + BundleManifest.CurrentFormat;
        if (string.IsNullOrWhiteSpace(manifest.Name))
            return "the bundle has no name";
        if (manifest.Assets.Count > BundleLimits.MaxEntries)
            return "the bundle has more than " + BundleLimits.MaxEntries + " assets";
        long total = 0;
        var seen = new HashSet<(string, AssetKind)>();
        foreach (var entry in manifest.Assets)
        {
            if (entry is null || string.IsNullOrEmpty(entry.Name) || !IsPlainPath(entry.Path))
                return "an asset has no name or a path outside the bundle";
            if (!Enum.IsDefined(entry.Kind))
                return "asset " + entry.Name + " has an unknown kind";
            if (!seen.Add((entry.Name, entry.Kind)))
                return "asset " + entry.Name + " is listed twice";
            if (entry.Size < 0 || entry.Size > BundleLimits.MaxEntryBytes)
                return "asset " + entry.Name + " is larger than " + BundleLimits.MaxEntryBytes + " bytes";
            total += entry.Size;
            if (total > BundleLimits.MaxTotalBytes)
                return "the bundle's assets add up to more than " + BundleLimits.MaxTotalBytes + " bytes";
            if (zip.GetEntry(entry.Path) is not { } zipEntry || zipEntry.Length != entry.Size)
                return "asset " + entry.Name + " is missing or not the size its manifest says";
        }

        return null;
    }

    // Relative, forward slashes, no empty, "." or ".." segments: the path names an entry and nothing else.
    private static bool IsPlainPath(string? path) =>
        !string.IsNullOrEmpty(path) && !path.Contains('\\') && !path.StartsWith('/') && !path.Contains(':')
        && path.Split('/').All(static s => s.Length > 0 && s != "." && s != "..");
}
