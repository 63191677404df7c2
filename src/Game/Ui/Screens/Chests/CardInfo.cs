using Vendrel.Shared;

namespace Game.Ui.Screens.Chests;

/// <summary>One reward of the chest being opened, with the state of its icon.</summary>
public sealed class CardInfo
{
    public CRewardInfo? RewardInfo;
    public bool IsDefault;
    public string AssetID = string.Empty;

    public CardInfo(CRewardInfo? reward) => RewardInfo = reward;

    public int ItemID => RewardInfo?.ItemID ?? 0;
    public EItemType ItemType => RewardInfo?.ItemType ?? EItemType.None;
    public long ItemAmount => RewardInfo?.ItemAmount ?? 0;
}
