using System.IO.Compression;
using System.Text;

/// <summary>Unpacks the zip-in-Base64 and raw zip payloads (script data, localisation file): the first entry only.</summary>
public static class Encryption
{
    /// <summary>The first entry's bytes; null for empty input or an archive without entries. A corrupt archive throws.</summary>
    public static byte[]? UnzipDataOneFile(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0)
            return null;
        using var input = new MemoryStream(bytes, writable: false);
        using var archive = new ZipArchive(input, ZipArchiveMode.Read);
        if (archive.Entries.Count == 0)
            return null;
        using var entry = archive.Entries[0].Open();
        using var output = new MemoryStream();
        entry.CopyTo(output);
        return output.ToArray();
    }

    /// <summary>Base64 text of an archive whose first entry is UTF-16 little-endian text.</summary>
    public static string UnzipDataOneFile(string text)
    {
        var bytes = UnzipDataOneFile(Convert.FromBase64String(text))
            ?? throw new InvalidDataException("the archive has no entry");
        return Encoding.Unicode.GetString(bytes);
    }
}
