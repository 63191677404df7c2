using System.Text;
using ICSharpCode.SharpZipLib.Zip;
using VARN.Engine.NetworkCommon;

namespace VARN.Engine.Utility;

/// <summary>Writes and reads the password-protected zip archives of data files (the reference-table archive).</summary>
public static partial class CFileCompressor
{
    private static readonly string[] m_ServerBuildFileExtensions = [".dll", ".exe", ".pdb", ".dat", ".mmdb"];

    // Settled once: entry names fall back to code page 437 when the default cannot be had.
    private static readonly StringCodec s_Codec = CreateCodec();

    private static string ArchivePassword => CSharedSettings.Current.ArchivePassword;

    private static StringCodec CreateCodec()
    {
        try
        {
            var codec = StringCodec.Default;
            _ = codec.LegacyEncoding;
            return codec;
        }
        catch (Exception)
        {
            return StringCodec.FromCodePage(437);
        }
    }

    /// <summary>Every file under the folder: sub-folders first (recursively), then the folder's own files.</summary>
    internal static List<string> _GetFiles(string folderPath)
    {
        var files = new List<string>();
        if (string.IsNullOrEmpty(folderPath))
            return files;
        foreach (string sub in Directory.GetDirectories(folderPath).Order(StringComparer.Ordinal))
            files.AddRange(_GetFiles(sub));
        files.AddRange(Directory.GetFiles(folderPath).Order(StringComparer.Ordinal));
        return files;
    }

    internal static bool _IsServerBuildFile(string fileName)
    {
        if (string.IsNullOrEmpty(fileName))
            return false;
        string extension = Path.GetExtension(fileName);
        return Array.IndexOf(m_ServerBuildFileExtensions, extension) >= 0;
    }

    /// <summary>The table key of an entry: its file name without folder and extension, leading backslashes removed.</summary>
    public static string EntryKey(string entryName)
    {
        int slash = entryName.LastIndexOf('/');
        string name = slash >= 0 ? entryName[(slash + 1)..] : entryName;
        int dot = name.LastIndexOf('.');
        if (dot >= 0)
            name = name[..dot];
        return name.TrimStart('\\');
    }

    private static string ReadText(byte[] data)
    {
        using var reader = new StreamReader(new MemoryStream(data), new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
