using ICSharpCode.SharpZipLib.Checksum;
using ICSharpCode.SharpZipLib.Zip;

namespace VARN.Engine.Utility;

public static partial class CFileCompressor
{
    /// <summary>Reads an archive file into one text per entry, in entry order; false on any failure.</summary>
    public static bool ExtractToDataStrings(string compressFilePath, out Dictionary<string, string> dicRefTableDataString)
        => ExtractToDataStrings(compressFilePath, ArchivePassword, out dicRefTableDataString, out _);

    /// <summary>Reads an archive held in memory into one text per entry, in entry order; false on any failure.</summary>
    public static bool ExtractToDataStrings(byte[] datas, out Dictionary<string, string> dicRefTableDataString)
        => ExtractToDataStrings(datas, ArchivePassword, out dicRefTableDataString, out _);

    /// <summary>As the file form, with the password given and the reason of a failure (never holding the password).</summary>
    public static bool ExtractToDataStrings(string compressFilePath, string password,
        out Dictionary<string, string> dicRefTableDataString, out string? error)
    {
        dicRefTableDataString = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var stream = File.OpenRead(compressFilePath);
            return ReadEntries(stream, password, dicRefTableDataString, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = "the archive file cannot be read (" + e.GetType().Name + ")";
            return false;
        }
    }

    /// <summary>As the in-memory form, with the password given and the reason of a failure.</summary>
    public static bool ExtractToDataStrings(byte[] datas, string password,
        out Dictionary<string, string> dicRefTableDataString, out string? error)
    {
        dicRefTableDataString = new Dictionary<string, string>(StringComparer.Ordinal);
        if (datas is null || datas.Length == 0)
        {
            error = "the archive is empty";
            return false;
        }
        return ReadEntries(new MemoryStream(datas, writable: false), password, dicRefTableDataString, out error);
    }

    private static bool ReadEntries(Stream stream, string password, Dictionary<string, string> output, out string? error)
    {
        string current = "";
        long total = 0;
        try
        {
            using var zip = new ZipFile(stream, leaveOpen: false, s_Codec) { Password = password };
            foreach (ZipEntry entry in zip)
            {
                if (!entry.IsFile)
                    continue;
                current = entry.Name;
                string key = EntryKey(entry.Name);
                if (output.ContainsKey(key))
                {
                    error = "two entries hold the table '" + key + "'";
                    return false;
                }
                byte[] data = ReadEntry(zip, entry, ref total);
                output.Add(key, ReadText(data));
            }
            error = null;
            return true;
        }
        catch (ZipException e) when (e.Message == "entry too large")
        {
            error = "entry '" + current + "' unpacks to more than the tables may (" + MaxEntryBytes + " bytes a table, " + MaxArchiveBytes + " in all)";
            return false;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = current.Length == 0
                ? "the archive cannot be opened: not a zip archive, damaged or a wrong password"
                : "entry '" + current + "' cannot be read: damaged or a wrong password";
            return false;
        }
    }

    /// <summary>The most one table may unpack to; a downloaded archive cannot make the client allocate more.</summary>
    public const int MaxEntryBytes = 32 << 20;

    /// <summary>The most all tables of one archive may unpack to.</summary>
    public const long MaxArchiveBytes = 128L << 20;

    private static byte[] ReadEntry(ZipFile zip, ZipEntry entry, ref long total)
    {
        if (entry.Size > MaxEntryBytes)
            throw new ZipException("entry too large");
        using var input = zip.GetInputStream(entry);
        using var copy = new MemoryStream(entry.Size > 0 ? (int)entry.Size : 256);
        var buffer = new byte[81920];
        int read;
        while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
        {
            // The header's size is the sender's word: what unpacks is counted as it comes.
            total += read;
            if (copy.Length + read > MaxEntryBytes || total > MaxArchiveBytes)
                throw new ZipException("entry too large");
            copy.Write(buffer, 0, read);
        }

        byte[] data = copy.ToArray();
        // The traditional cipher passes one wrong password in 256 through its check byte; the checksum does not.
        if (entry.HasCrc)
        {
            var crc = new Crc32();
            crc.Update(data);
            if (crc.Value != entry.Crc)
                throw new ZipException("checksum mismatch");
        }
        return data;
    }
}
