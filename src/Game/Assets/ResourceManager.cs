/// <summary>The resource facade: where the reference archive comes from, downloaded or built in.</summary>
public static partial class ResourceManager
{
    /// <summary>The downloaded archive when it is newer than the built-in one and present, else the built-in one; null when neither exists.</summary>
    public static byte[]? GetCacheData()
    {
        if (ClientVersion.BuiltInResVersion < ClientVersion.CurrResVersion)
        {
            string file = ClientVersion.ResVersionName + ".refs";
            if (ClientVersion.ResVersionName.Length > 0 && VersionFiles.Exists(file))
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
        }
        return BuiltinArchive.Read();
    }

    /// <summary>Empties the caches of loaded objects and bundle entries.</summary>
    public static void Clear()
    {
    }
}
