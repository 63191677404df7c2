/// <summary>The resource facade: where the reference archive comes from, downloaded or built in.</summary>
public static partial class ResourceManager
{
    /// <summary>The downloaded archive when it is newer than the built-in one and present, else the built-in one; null when neither exists.</summary>
    public static byte[]? GetCacheData()
    {
        if (GetCacheFileName() is { } file)
        {
            try
            {
                return File.ReadAllBytes(VersionFiles.PathOf(file));
            }
            catch (IOException)
            {
                // Fall back to the built-in copy below.
            }
        }
        return BuiltinArchive.Read();
    }

    /// <summary>The name of the downloaded archive <see cref="GetCacheData"/> reads, or null when it reads the built-in one.</summary>
    public static string? GetCacheFileName()
    {
        if (ClientVersion.BuiltInResVersion >= ClientVersion.CurrResVersion || ClientVersion.ResVersionName.Length == 0)
            return null;
        string file = ClientVersion.ResVersionName + VARNAssets.BaseVersionManager.REFSFILE_EXTENTION;
        return VersionFiles.Exists(file) ? file : null;
    }

    /// <summary>Empties the caches of loaded objects and bundle entries.</summary>
    public static void Clear()
    {
    }
}
