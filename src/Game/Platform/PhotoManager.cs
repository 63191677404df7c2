/// <summary>Profile pictures; for now only the reset that logout calls.</summary>
public sealed class PhotoManager : Singleton<PhotoManager>
{
    /// <summary>Drops queued loads and cached pictures; none are kept yet.</summary>
    public void ClearAll()
    {
    }
}
