using Game.Core.Singletons;

namespace Game.Economy;

/// <summary>Reward names, icons and grades (the catalogue), the fly-to effects and the gift box.</summary>
public sealed partial class RewardManager : Singleton<RewardManager>
{
    /// <summary>Empties the gift box; the next gift notification is taken as the first again.</summary>
    public void Clear() => ClearGiftBox();
}
