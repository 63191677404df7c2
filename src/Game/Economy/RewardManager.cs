/// <summary>Reward names, icons and effects, and the gift box; for now only the resets the account calls.</summary>
public sealed class RewardManager : Singleton<RewardManager>
{
    /// <summary>Empties the gift box; no gifts are kept yet.</summary>
    public void Clear()
    {
    }

    /// <summary>Drops the queued reward fly-to effects; none are queued yet.</summary>
    public void ClearDirection()
    {
    }
}
