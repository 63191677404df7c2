/// <summary>Match-time overrides of the field's tuning values; for now only the reset the account calls.</summary>
public sealed class TempInfoManager : Singleton<TempInfoManager>
{
    /// <summary>Restores the zoom timings a bow had overridden; none are overridden yet.</summary>
    public void Clear()
    {
    }
}
