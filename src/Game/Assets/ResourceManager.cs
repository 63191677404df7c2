/// <summary>The resource facade over built-in and bundled assets; for now only the cache reset logout calls.</summary>
public static class ResourceManager
{
    /// <summary>Empties the caches of loaded objects; none are cached yet.</summary>
    public static void Clear()
    {
    }
}
