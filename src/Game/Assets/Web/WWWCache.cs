using System.Security.Cryptography;
using System.Text;
using Runtime.Storage;

namespace Game.Assets.Web;

/// <summary>
/// Downloaded bytes kept as files in one folder, one per key. A key becomes a plain file name of letters, digits,
/// dots, dashes and underscores, so no key (an address's file name comes from outside) can reach past the folder.
/// </summary>
public sealed class WWWCache
{
    private const int MaxNameLength = 100;

    public WWWCache(string directory) => m_cacheDirectoryPath = Path.GetFullPath(directory);

    private readonly string m_cacheDirectoryPath;

    public string MakeStringCacheDirectoryPath() => m_cacheDirectoryPath;

    /// <summary>The cache file of a key; null for a key that names no file.</summary>
    public string? MakeStringCachePath(string? fileName)
    {
        string? name = SafeName(fileName);
        if (name is null)
            return null;
        string path = Path.GetFullPath(Path.Combine(m_cacheDirectoryPath, name));
        return Path.GetDirectoryName(path) == m_cacheDirectoryPath ? path : null;
    }

    public bool IsExistFile(string? fileName) => MakeStringCachePath(fileName) is { } path && KeptFile.IsReadable(path);

    public byte[]? LoadCache(string? fileName)
    {
        if (MakeStringCachePath(fileName) is not { } path)
            return null;
        try
        {
            return KeptFile.IsReadable(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes the bytes of a key; false when the name is refused, the file exists and may not be replaced, or the disk fails.</summary>
    public bool SaveCache(string? fileName, byte[] bytes, bool isOverlap)
    {
        if (MakeStringCachePath(fileName) is not { } path)
            return false;
        try
        {
            Directory.CreateDirectory(m_cacheDirectoryPath);
            if (!isOverlap && File.Exists(path))
                return false;
            string part = path + ".part";
            File.WriteAllBytes(part, bytes);
            File.Move(part, path, overwrite: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void ClearCacheFiles()
    {
        if (!Directory.Exists(m_cacheDirectoryPath))
            return;
        foreach (string file in Directory.GetFiles(m_cacheDirectoryPath))
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    /// <summary>
    /// The file name of a key: lower-cased, every character outside letters, digits, '.', '-' and '_' made '_'; a
    /// name of dots only, or one too long, becomes a hash of the key, so two keys never meet by chance.
    /// </summary>
    public static string? SafeName(string? key)
    {
        if (string.IsNullOrWhiteSpace(key))
            return null;
        string lower = key.ToLowerInvariant();
        var name = new StringBuilder(lower.Length);
        foreach (char c in lower)
            name.Append(c is >= 'a' and <= 'z' or >= '0' and <= '9' or '.' or '-' or '_' ? c : '_');
        string safe = name.ToString();
        if (safe.Trim('.').Length == 0 || safe.Length > MaxNameLength || !string.Equals(safe, lower, StringComparison.Ordinal))
        {
            // Changed names carry the key's hash, so "a/b" and "a_b" stay apart.
            string hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(lower)))[..16];
            string kept = safe.Trim('.');
            safe = (kept.Length > 40 ? kept[..40] : kept) + "-" + hash;
        }

        return safe;
    }
}
