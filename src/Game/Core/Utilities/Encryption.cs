using System.IO.Compression;
using System.Text;

namespace Game.Core.Utilities;

/// <summary>Packs and unpacks the zip-in-Base64 and raw zip payloads (script data, localisation file): the first entry only.</summary>
public static class Encryption
{
    /// <summary>The most packed script data may unpack to: it comes with downloads, so it cannot make the client allocate more.</summary>
    public const long MaxScriptDataBytes = 16L * 1024 * 1024;

    /// <summary>The first entry's bytes; null for empty input or an archive without entries. A corrupt archive throws.</summary>
    public static byte[]? UnzipDataOneFile(byte[]? bytes) => UnzipDataOneFile(bytes, long.MaxValue);

    /// <summary>As above, refusing (InvalidDataException) an entry that unpacks to more than <paramref name="maxBytes"/>.</summary>
    public static byte[]? UnzipDataOneFile(byte[]? bytes, long maxBytes)
    {
        if (bytes is null || bytes.Length == 0)
            return null;
        using var input = new MemoryStream(bytes, writable: false);
        using var archive = new ZipArchive(input, ZipArchiveMode.Read);
        if (archive.Entries.Count == 0)
            return null;
        var first = archive.Entries[0];
        if (first.Length > maxBytes)
            throw new InvalidDataException($"the archive's entry unpacks to more than {maxBytes} bytes");
        using var entry = first.Open();
        using var output = new MemoryStream();
        // The declared size can lie, so the copy itself stops at the cap.
        var buffer = new byte[81920];
        int read;
        while ((read = entry.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (output.Length + read > maxBytes)
                throw new InvalidDataException($"the archive's entry unpacks to more than {maxBytes} bytes");
            output.Write(buffer, 0, read);
        }
        return output.ToArray();
    }

    /// <summary>Base64 text of an archive whose first entry is UTF-16 little-endian text, at most <see cref="MaxScriptDataBytes"/> unpacked.</summary>
    public static string UnzipDataOneFile(string text)
    {
        var bytes = UnzipDataOneFile(Convert.FromBase64String(text), MaxScriptDataBytes)
            ?? throw new InvalidDataException("the archive has no entry");
        return Encoding.Unicode.GetString(bytes);
    }

    /// <summary>The Base64 text of an archive holding <paramref name="text"/> as UTF-16 little-endian, the form templates carry.</summary>
    public static string ZipDataOneFile(string text)
    {
        using var output = new MemoryStream();
        using (var archive = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            var entry = archive.CreateEntry("data.json", CompressionLevel.Optimal);
            entry.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
            using var stream = entry.Open();
            stream.Write(Encoding.Unicode.GetBytes(text));
        }

        return Convert.ToBase64String(output.ToArray());
    }
}
