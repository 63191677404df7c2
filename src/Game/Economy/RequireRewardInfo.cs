using System.Numerics;
using Vendrel.Shared;

namespace Game.Economy;

/// <summary>One reward waiting to fly to where it is counted; a zero start means the common start point.</summary>
public sealed class RequireRewardInfo
{
    public EItemType ItemType;
    public int ItemID;
    public Vector3 StartPos = Vector3.Zero;

    public RequireRewardInfo()
    {
    }

    public RequireRewardInfo(EItemType itemType, int itemID)
    {
        ItemType = itemType;
        ItemID = itemID;
    }

    public bool IsContain(RequireRewardInfo? info) => info is not null && info.ItemType == ItemType && info.ItemID == ItemID;

    public bool IsContain(EItemType itemType, int itemID) => itemType == ItemType && itemID == ItemID;

    /// <summary>The kinds that fly: coins and cash to the counters, boosters, licence tokens and bow parts to their buttons.</summary>
    public static bool IsFlyingKind(EItemType type) =>
        type is EItemType.Coin or EItemType.Cash or EItemType.ConsumableItem or EItemType.LicenseToken or EItemType.BowPartsCard;
}
