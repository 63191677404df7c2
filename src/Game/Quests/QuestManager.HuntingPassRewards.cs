using Game.Data.Manager;
using Game.Server.Account;
using Runtime.Storage;
using VARN.ReferenceTable;
using Vendrel.Shared;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Quests;

// Which pass rewards wait to be claimed, what a tier gives, and whether the pro pass is offered. Tiers are counted
// with int: a byte counter could never pass the last tier id 255.
public sealed partial class QuestManager
{
    /// <summary>How many tier rewards can be claimed now; never below 0.</summary>
    public int GetHuntingPassRewardAbleCount()
    {
        var tiers = m_HuntingPassTierInfo;
        var managing = tiers?.HuntingPassManagingInfo;
        if (tiers is null || managing is null || tiers.HuntingPassTierInfos is null)
            return 0;
        if (!IsRunningHuntingPass && !IsDormancyHuntingPassAndRewardAble)
            return 0;
        bool isPro = managing.IsHaveProPass;
        int count = DataManager.Instance.GetHuntingPassRewardCount(managing.UnlockTierID, isPro);
        foreach (var tier in tiers.HuntingPassTierInfos)
        {
            if (tier is null)
                continue;
            if (tier.FreePassRewardInfo is not null)
                count--;
            if (isPro && tier.ProPassRewardInfo is not null)
                count--;
        }
        return Math.Max(0, count);
    }

    /// <summary>The first unlocked tier with a reward the player may still claim, or 0.</summary>
    public byte GetHuntingPassRewardAbleTierID()
    {
        var tiers = m_HuntingPassTierInfo;
        var managing = tiers?.HuntingPassManagingInfo;
        if (tiers is null || managing is null)
            return 0;
        int unlocked = managing.UnlockTierID;
        var list = tiers.HuntingPassTierInfos;
        if (unlocked != 0 && list is not { Count: > 0 })
            return 1;
        var rows = DataManager.Instance.GetHuntingPassRefList();
        if (unlocked == 0 || rows.Count == 0 || rows.Count < unlocked || list is null)
            return 0;
        bool isPro = managing.IsHaveProPass;
        for (int i = 0; i < unlocked; i++)
        {
            var row = rows[i];
            if (row is null)
                continue;
            var tier = i < list.Count ? list[i] : null;
            if (tier is null || tier.TierID != row.ID || tier.FreePassRewardInfo is null || (isPro && tier.ProPassRewardInfo is null))
                return row.ID;
        }
        return 0;
    }

    /// <summary>The tier the pass screen opens on: the first claimable one, else the last unlocked, 1 without tiers.</summary>
    public byte GetHuntingPassTierPos()
    {
        if (m_HuntingPassTierInfo?.HuntingPassTierInfos is not { Count: > 0 })
            return 1;
        byte claimable = GetHuntingPassRewardAbleTierID();
        return claimable != 0 ? claimable : HuntingPassUnlockTierID;
    }

    /// <summary>What was given on one side of a tier, or none while it is unclaimed.</summary>
    public CRewardInfo? GetHuntingPassTierRewardInfo(byte tierID, bool isFree)
    {
        var tier = m_HuntingPassTierInfo?.HuntingPassTierInfos?.Find(entry => entry is not null && entry.TierID == tierID);
        return tier is null ? null : isFree ? tier.FreePassRewardInfo : tier.ProPassRewardInfo;
    }

    /// <summary>The reward shown for one side of a tier: what was given once claimed (true), else what the row promises (false).</summary>
    public bool GetHuntingPassTierRewardInfo(CRefHuntingPass? row, bool isFree, out byte itemType, out int itemID, out int itemAmount)
    {
        itemType = 0;
        itemID = 0;
        itemAmount = 0;
        if (row is null)
            return false;
        if (GetHuntingPassTierRewardInfo(row.ID, isFree) is { } given)
        {
            itemType = (byte)given.ItemType;
            itemID = given.ItemID;
            itemAmount = given.ItemAmount;
            return true;
        }

        itemType = isFree ? row.FreeRewardType : row.ProRewardType;
        itemID = isFree ? row.FreeRewardKey : row.ProRewardKey;
        itemAmount = isFree ? row.FreeRewardAmount : row.ProRewardAmount;
        SubstituteOwned(ref itemType, ref itemID, ref itemAmount);
        return false;
    }

    public void GetHuntingPassTierRewardInfo(byte tierID, bool isFree, out byte itemType, out int itemID, out int itemAmount) =>
        GetHuntingPassTierRewardInfo(DataManager.Instance.GetHuntingPassRef(tierID), isFree, out itemType, out itemID, out itemAmount);

    /// <summary>Whether the pass screen offers the pro pass on opening; every evaluation that gets past the first check is stored.</summary>
    public bool IsProPassPurchasePopupShow()
    {
        if (IsHaveHuntingPassPro || IsProPassSaleEnd)
            return false;
        // The server's day: a device clock set wrong must not offer the pass again, nor hold it back.
        int day = DataManager.ServerNow().Day;
        int season = HuntingPassSeasonNum;
        bool show = false;
        if (m_ProPass_PurchasePopup_ShowSetup != 0)
        {
            int stored = Settings.GetInt(ProPassPopupKey);
            show = stored <= 0 || m_ProPass_PurchasePopup_ShowSetup switch
            {
                1 => season != stored / 100,
                2 => day != stored % 100,
                _ => false,
            };
        }
        Settings.SetInt(ProPassPopupKey, day + season * 100);
        return show;
    }

    // A character or costume the player owns already is given as its substitute, or as the configured coins.
    private void SubstituteOwned(ref byte itemType, ref int itemID, ref int itemAmount)
    {
        var kind = (EItemType)itemType;
        EquipTypes equipType = kind switch
        {
            EItemType.Character => EquipTypes.Character,
            EItemType.Costume => EquipTypes.Costume,
            _ => EquipTypes.None,
        };
        if (equipType == EquipTypes.None || AccountManager.Instance.GetEquipment(equipType, itemID) is null)
            return;
        if (DataManager.Instance.GetHuntingPassSubstitute(kind, itemID) is { } substitute)
        {
            itemType = substitute.SubstituteRewardType;
            itemID = substitute.SubstituteRewardKey;
            itemAmount = substitute.SubstituteRewardAmount;
            return;
        }
        itemType = (byte)EItemType.Coin;
        itemID = 0;
        itemAmount = kind == EItemType.Character ? Character_Subsitute_CoinAmount : Custom_Subsitute_CoinAmount;
    }
}
