using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;

namespace LocalServer.Downloads;

/// <summary>
/// The downloadable localisation file: the client's own built-in term table, zipped, named by a version number
/// taken from its content, so a changed table gets a new name and clients fetch it again instead of using their copy.
/// </summary>
public static class LocalisationDownload
{
    /// <summary>The term table's name next to the server's binaries (the build copies the client's built-in one).</summary>
    public const string TableName = "localization.csv";

    private static readonly Lazy<(string Name, byte[] Zip)?> s_Default = new(() => Build(DownloadEndpoint.DefaultFolders));

    /// <summary>"&lt;version&gt;.zip" of the table found in the default folders; empty when there is none.</summary>
    public static string Name => s_Default.Value?.Name ?? string.Empty;

    /// <summary>The zipped table when <paramref name="name"/> is its file name.</summary>
    public static byte[]? Serve(string name) => s_Default.Value is { } file && file.Name == name ? file.Zip : null;

    private static (string Name, byte[] Zip)? Build(IReadOnlyList<string> folders)
    {
        foreach (string folder in folders)
        {
            string path = Path.Combine(folder, TableName);
            if (!File.Exists(path))
                continue;
            byte[] table = File.ReadAllBytes(path);
            int version = (int)(BinaryPrimitives.ReadUInt32LittleEndian(SHA256.HashData(table)) & 0x7FFFFFFF) | 1;
            return ($"{version}.zip", ZipOne(TableName, table));
        }
        return null;
    }

    private static byte[] ZipOne(string entryName, byte[] content)
    {
        using var stream = new MemoryStream();
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            var entry = archive.CreateEntry(entryName);
            entry.LastWriteTime = new DateTimeOffset(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);
            using var body = entry.Open();
            body.Write(content);
        }
        return stream.ToArray();
    }
}
