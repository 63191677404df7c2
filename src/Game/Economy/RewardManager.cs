/// <summary>Reward names, icons and effects, and the gift box; for now only the reset that logout calls.</summary>
public sealed class RewardManager : Singleton<RewardManager>
{
    /// <summary>Empties the gift box; no gifts are kept yet.</summary>
    public void Clear()
    {
    }
}
