using Game.Data.Manager;
using Vendrel.Shared;

namespace Game.Economy;

// What a reward is called, which icon it has, its description and its grade, by item kind and id. The catalogue
// holds no data of its own: it reads the reference rows.
public sealed partial class RewardManager
{
    /// <summary>
    /// Fills the outputs for a reward. Grade starts at 1 and the description empty; a kind without an entry (none,
    /// packages, passes, characters, costumes), or a row that is missing, leaves the name and the asset id as the
    /// caller passed them.
    /// </summary>
    public void GetRewardItemInfo(EItemType type, int rewardID, ref string name, ref string assetID, out string desc, out int grade)
    {
        grade = 1;
        desc = string.Empty;
        var data = DataManager.Instance;
        switch (type)
        {
            case EItemType.Coin:
            case EItemType.Cash:
                // The kind's own name; its icon is "Icon" followed by it.
                name = type.ToString();
                assetID = "Icon" + name;
                break;
            case EItemType.LicenseToken:
                name = "LicenseCoin";
                assetID = "IconLicensePoint";
                break;
            case EItemType.BowCard when data.GetBowRef(rewardID) is { } bow:
                (name, assetID, desc, grade) = (bow.Name ?? string.Empty, bow.IconID ?? string.Empty, bow.Desc ?? string.Empty, bow.Rarity);
                break;
            case EItemType.AnimalCard when data.GetAnimalRef(rewardID) is { } animal:
                (name, assetID, desc, grade) = (animal.Name ?? string.Empty, animal.IconID ?? string.Empty, animal.Desc ?? string.Empty, animal.Rarity);
                break;
            case EItemType.ConsumableItem when data.GetConsumItemRef(rewardID) is { } item:
                (name, assetID, desc) = (item.Name ?? string.Empty, item.AssetID ?? string.Empty, item.Desc ?? string.Empty);
                break;
            case EItemType.Chest when data.GetChestRef(rewardID) is { } chest:
                (name, assetID) = (chest.Name ?? string.Empty, chest.IconID ?? string.Empty);
                break;
            case EItemType.BowPartsCard when data.GetBowPartsRef(rewardID) is { } part:
                (name, assetID) = (part.Name ?? string.Empty, part.IconID ?? string.Empty);
                break;
        }
    }

    /// <summary>The name term key of a reward; empty for a kind without an entry or a missing row.</summary>
    public string GetRewardItemName(EItemType type, int rewardID) => Info(type, rewardID).Name;

    /// <summary>The icon id of a reward; empty for a kind without an entry or a missing row.</summary>
    public string GetRewardAssetID(EItemType type, int rewardID) => Info(type, rewardID).AssetID;

    /// <summary>1 for every kind but bow and animal cards, whose grade is their rarity.</summary>
    public int GetRewardGrade(EItemType type, int rewardID) => Info(type, rewardID).Grade;

    private (string Name, string AssetID, int Grade) Info(EItemType type, int rewardID)
    {
        string name = string.Empty, assetID = string.Empty;
        GetRewardItemInfo(type, rewardID, ref name, ref assetID, out _, out int grade);
        return (name, assetID, grade);
    }
}
