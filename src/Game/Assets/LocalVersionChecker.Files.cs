using System.Globalization;
using Runtime.Logging;
using Runtime.Storage;

namespace Game.Assets;

// Where the localisation file comes from and where its copy lives. The server names the file, so the cache name is
// only ever the last segment of a parsed address made of safe characters, and can never leave the cache folder.
public sealed partial class LocalVersionChecker
{
    /// <summary>The largest unpacked term table accepted; the game's own is far below it.</summary>
    public const long MaxUnpackedBytes = 16L * 1024 * 1024;

    private const int MaxNameLength = 128;

    /// <summary>The download address: as given when it has a web scheme, else over "https://".</summary>
    public static Uri? Address(string? fileUrl)
    {
        string text = fileUrl?.Trim() ?? string.Empty;
        if (text.Length == 0)
            return null;
        if (!text.Contains("://", StringComparison.Ordinal))
            text = "https://" + text;
        return Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "https" or "http" ? address : null;
    }

    /// <summary>The file name of the address, or null when it is not a plain name of letters, digits, '.', '_' and '-'.</summary>
    public static string? CacheName(string? fileUrl) => Address(fileUrl) is { } address ? CacheName(address) : null;

    private static string? CacheName(Uri address)
    {
        string name = Uri.UnescapeDataString(address.Segments[^1]);
        if (name.Length is 0 or > MaxNameLength || name[0] == '.')
            return null;
        foreach (char c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-'))
                return null;
        }
        return name;
    }

    /// <summary>The version is the name without its extension read as a number; 0 when it is not one.</summary>
    public static int VersionOf(string name) =>
        int.TryParse(Path.GetFileNameWithoutExtension(name), NumberStyles.None, CultureInfo.InvariantCulture, out int version) ? version : 0;

    private static string CachePath(string name) => Path.Combine(DataFolders.Cache, name);

    private static byte[]? ReadCached(string path)
    {
        try
        {
            if (!KeptFile.IsReadable(path))
                return null;
            var bytes = File.ReadAllBytes(path);
            return bytes.Length > 0 ? bytes : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the cached localisation file could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Written through a temporary name, so a crash never leaves half a file under the real one.</summary>
    private static bool WriteCached(string path, byte[] bytes)
    {
        string temp = path + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the localisation file could not be cached: {e.Message}");
            DeleteCached(temp);
            return false;
        }
    }

    private static void DeleteCached(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the cached localisation file could not be removed: {e.Message}");
        }
    }
}
