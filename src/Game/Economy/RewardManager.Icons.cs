using Vendrel.Shared;

// Reward icons by item kind, through the resource facade's icon sets.
public sealed partial class RewardManager
{
    /// <summary>Gifts in the gift box.</summary>
    public int GetGiftCount() => m_gifts.Count;

    /// <summary>Loads the icon of a reward kind; an empty name answers at once with nothing, a kind without icons never answers.</summary>
    public void GetRewardIcon(EItemType type, string? name, Action<bool, string, AssetEnum, object?>? callback)
    {
        if (string.IsNullOrEmpty(name))
        {
            callback?.Invoke(false, name ?? string.Empty, AssetEnum.None, null);
            return;
        }
        switch (type)
        {
            case EItemType.Coin or EItemType.Cash or EItemType.ConsumableItem or EItemType.LicenseToken:
                ResourceManager.GetRewardIcon(name, callback);
                break;
            case EItemType.BowCard:
                ResourceManager.GetBowIcon(name, callback);
                break;
            case EItemType.AnimalCard:
                ResourceManager.GetAnimalIcon(name, callback);
                break;
            case EItemType.Chest:
                ResourceManager.GetChestIcon(name, callback);
                break;
            case EItemType.BowPartsCard:
                ResourceManager.GetBowPartsIcon(name, callback);
                break;
        }
    }
}
