/// <summary>Loaded asset-bundle assets; for now only the release the title and logout call.</summary>
public sealed class AssetManager : Singleton<AssetManager>
{
    /// <summary>Releases the in-match and bundle assets; none are held yet.</summary>
    public void Clear()
    {
    }
}
