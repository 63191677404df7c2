/*
 * Unpacks a zip archive into a folder, as text or as raw bytes, then deletes the archive. Both
 * public methods pass the configured password to ExtractToDisk, which takes each entry's bytes
 * from ReadEntry. A false result can leave files from earlier entries on disk.
 */
using System.Text;
using ICSharpCode.SharpZipLib.Zip;

namespace VARN.Engine.Utility;

public static partial class CFileCompressor
{
    /// <summary>Extracts every file entry as UTF-8 text (no byte-order mark) and deletes the archive; true or false.</summary>
    public static bool ExtractToTextFiles(string compressFilePath, string extractPath)
        => ExtractToDisk(compressFilePath, extractPath, ArchivePassword, asText: true);

    /// <summary>Extracts every file entry byte for byte and deletes the archive; true or false.</summary>
    public static bool ExtractToFiles(string compressFilePath, string extractPath)
        => ExtractToDisk(compressFilePath, extractPath, ArchivePassword, asText: false);

    internal static bool ExtractToDisk(string compressFilePath, string extractPath, string password, bool asText)
    {
        try
        {
            string root = Path.GetFullPath(extractPath);
            // Runs across all entries, so ReadEntry can hold the whole archive to MaxArchiveBytes:
            // four entries of 32 MiB fit, a fifth throws.
            long total = 0;
            using (var zip = new ZipFile(File.OpenRead(compressFilePath), leaveOpen: false, s_Codec) { Password = password })
            {
                foreach (ZipEntry entry in zip)
                {
                    if (!entry.IsFile)
                        continue;
                    // GetFullPath resolves ".." first, so the prefix test sees the real target;
                    // its closing separator keeps "/data/out2/x" from matching root "/data/out".
                    string target = Path.GetFullPath(Path.Combine(root, entry.Name));
                    // An entry named "../x" or "/etc/x" must not land outside the extraction folder.
                    if (!target.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                        return false;
                    Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                    byte[] data = ReadEntry(zip, entry, ref total);
                    if (asText)
                        File.WriteAllText(target, ReadText(data), new UTF8Encoding(false));
                    else
                        WriteBytes(target, data, entry.Size);
                }
            }
            // Must follow the using block, since Windows refuses to delete a file the zip still
            // holds open.
            File.Delete(compressFilePath);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return false;
        }
    }

    private static void WriteBytes(string target, byte[] data, long size)
    {
        // Size sets only the buffer, never how much is written: 50 gives 200, and an unknown size
        // of -1 also gives 200.
        int bufferSize = (int)Math.Clamp(size, 200, 1 << 20);
        using var output = new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize);
        output.Write(data, 0, data.Length);
    }
}
