using System.Text;
using ICSharpCode.SharpZipLib.Zip;

namespace VARN.Engine.Utility;

public static partial class CFileCompressor
{
    /// <summary>Packs the ".ref", ".sch" and server build files of a folder tree into a new archive; false when the folder holds no files.</summary>
    public static bool CompressFiles(string folderPath, string compressFilePath)
        => CompressFiles(folderPath, compressFilePath, ArchivePassword);

    internal static bool CompressFiles(string folderPath, string compressFilePath, string password)
    {
        var files = _GetFiles(folderPath);
        if (files.Count == 0)
            return false;
        using var output = CreateOutput(File.Create(compressFilePath), password);
        foreach (string file in files)
        {
            string extension = Path.GetExtension(file);
            if (extension != ".ref" && extension != ".sch" && !_IsServerBuildFile(file))
                continue;
            var info = new FileInfo(file);
            string name = Path.GetRelativePath(folderPath, file).Replace(Path.DirectorySeparatorChar, '/');
            var entry = new ZipEntry(name) { DateTime = info.LastWriteTime, Size = info.Length, IsUnicodeText = true };
            output.PutNextEntry(entry);
            using (var input = File.OpenRead(file))
                input.CopyTo(output);
            output.CloseEntry();
        }
        output.Finish();
        return true;
    }

    /// <summary>Packs texts in the given order as entries "name.ref" (UTF-8, no byte-order mark) into archive bytes.</summary>
    public static byte[] CompressDataStrings(IEnumerable<KeyValuePair<string, string>> tables, string password, DateTime entryTime)
    {
        var buffer = new MemoryStream();
        using (var output = CreateOutput(buffer, password))
        {
            output.IsStreamOwner = false;
            var encoding = new UTF8Encoding(false);
            foreach (var (name, text) in tables)
            {
                byte[] data = encoding.GetBytes(text);
                var entry = new ZipEntry(name + ".ref") { DateTime = entryTime, Size = data.Length, IsUnicodeText = true };
                output.PutNextEntry(entry);
                output.Write(data, 0, data.Length);
                output.CloseEntry();
            }
            output.Finish();
        }
        return buffer.ToArray();
    }

    private static ZipOutputStream CreateOutput(Stream stream, string password)
    {
        // Traditional zip encryption, entries deflated: the format every reader of the archive opens.
        var output = new ZipOutputStream(stream, s_Codec) { Password = string.IsNullOrEmpty(password) ? null : password };
        output.SetLevel(6);
        return output;
    }
}
