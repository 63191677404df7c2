using Vendrel.Shared;

// Icons of rewards, through the icon set of their kind.
public sealed partial class RewardManager
{
    /// <summary>
    /// Loads the icon <paramref name="name"/> (an icon id from the catalogue or a row) of a reward kind and calls back
    /// with (is-default, the requested name, the loader's kind, the texture). An empty name calls back at once with no
    /// texture. Every kind has an icon: packages, passes, characters and costumes theirs, and an unknown kind the
    /// default picture, so no reward cell waits for an answer that never comes.
    /// </summary>
    public void GetRewardIcon(EItemType type, string? name, Action<bool, string, AssetEnum, object?>? callback)
    {
        if (callback is null)
            return;
        if (string.IsNullOrEmpty(name))
        {
            callback(false, name ?? string.Empty, AssetEnum.None, null);
            return;
        }
        RewardIcons.Load(SetOf(type), name, callback);
    }

    /// <summary>The four pictures of a chest's opening, each through the chest icons with its own callback.</summary>
    public void GetChestOpenDirectionIcon(string assetID, Action<bool, string, AssetEnum, object?>? front1Callback,
        Action<bool, string, AssetEnum, object?>? front2Callback, Action<bool, string, AssetEnum, object?>? backCallback,
        Action<bool, string, AssetEnum, object?>? lockCallback)
    {
        GetRewardIcon(EItemType.Chest, assetID + "_Front1", front1Callback);
        GetRewardIcon(EItemType.Chest, assetID + "_Front2", front2Callback);
        GetRewardIcon(EItemType.Chest, assetID + "_Back", backCallback);
        GetRewardIcon(EItemType.Chest, assetID + "_Lock", lockCallback);
    }

    public static RewardIcons.IconSet SetOf(EItemType type) => type switch
    {
        EItemType.BowCard => RewardIcons.IconSet.Bow,
        EItemType.AnimalCard => RewardIcons.IconSet.Animal,
        EItemType.Chest => RewardIcons.IconSet.Chest,
        EItemType.BowPartsCard => RewardIcons.IconSet.BowParts,
        EItemType.Character or EItemType.Costume => RewardIcons.IconSet.Character,
        _ => RewardIcons.IconSet.Reward,
    };
}
