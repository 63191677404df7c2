using Game.Data.Manager;
using Game.Server.Requests;
using Game.Ui;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Quests;

// The three hunting pass notifications and how they merge: the season, the tiers with the player's progress, and
// the progress alone. A season of another number than the tiers held asks the server for the tiers again, so no view
// ever shows the tiers of one season under the header of another.
public sealed partial class QuestManager
{
    /// <summary>The season notification (protocol 20052).</summary>
    public void SetHuntingPassSeasonInfo(GS2CProtocolData.CNotifyHuntingPassSeasonInfo packet)
    {
        int seasonNum = packet.HuntingPassSeasonInfo?.SeasonNum ?? 0;
        if (!m_isHuntingPassSeasonInfo || seasonNum != m_HuntingPassShopProductSeasonNum)
        {
            // Each season sells its own pro pass: a product kept from the first season would be the old season's.
            m_isHuntingPassSeasonInfo = true;
            m_HuntingPassShopProductSeasonNum = seasonNum;
            ChooseProPassProduct(packet.HuntingPassSeasonInfo);
        }

        bool hadTiers = m_isHuntingPassTierInfo;
        m_HuntingPassSeasonInfo = packet;
        if (hadTiers && HuntingPassSeasonNum != HuntingPasseTierSeasonNum)
        {
            QELNetworkManager.Instance.SendNotifyRefreshHuntingPassTiersInfo();
            return;
        }
        UIPopupPanelManager.Instance.RefreshHuntingPass(true, null);
    }

    /// <summary>The tier notification (protocol 20043): the first is kept whole, later ones of the same season are merged tier by tier.</summary>
    public void SetHuntingPassTierInfo(GS2CProtocolData.CNotifyHuntingPassTierInfos packet)
    {
        if (!m_isHuntingPassTierInfo)
        {
            // The login road and the lobby read it when they are ready.
            m_isHuntingPassTierInfo = true;
            m_HuntingPassTierInfo = packet;
            return;
        }

        List<byte>? changed = null;
        var held = m_HuntingPassTierInfo;
        if (held is null || HuntingPassSeasonNum != HuntingPasseTierSeasonNum)
        {
            m_HuntingPassTierInfo = packet;
        }
        else
        {
            var heldManaging = held.HuntingPassManagingInfo;
            var newManaging = packet.HuntingPassManagingInfo;
            bool proPassChanged = heldManaging is not null && newManaging is not null && heldManaging.IsHaveProPass != newManaging.IsHaveProPass;
            SetHuntingPassManagingInfo(newManaging);
            held.NextTierID = packet.NextTierID;
            held.NextHuntingToken = packet.NextHuntingToken;
            changed = MergeTiers(held, packet.HuntingPassTierInfos);
            held.HuntingPassTierInfos?.Sort(static (a, b) => (a?.TierID ?? 0).CompareTo(b?.TierID ?? 0));
            if (proPassChanged)
            {
                // The compete chest timers are shorter with the pro pass.
                UIPopupPanelManager.Instance.RefreshCompeteChest();
                UIPopupPanelManager.Instance.RefreshChestInfoPopup(false);
            }
        }
        UIPopupPanelManager.Instance.RefreshHuntingPass(true, changed);
    }

    /// <summary>The progress notification (protocol 20042): replaces the held tier record's progress; dropped before any tier record.</summary>
    public void SetHuntingPassManagingInfo(CHuntingPassManagingInfo? info)
    {
        if (m_HuntingPassTierInfo is null)
            return;
        m_HuntingPassTierInfo.HuntingPassManagingInfo = info;
        UIPopupPanelManager.Instance.RefreshHuntingPass(true, null);
    }

    // Each incoming tier replaces the held one of its id in place, or joins the list; every id is listed as changed.
    private static List<byte>? MergeTiers(GS2CProtocolData.CNotifyHuntingPassTierInfos held, List<CHuntingPassTierInfo>? incoming)
    {
        if (held.HuntingPassTierInfos is not { Count: > 0 })
        {
            held.HuntingPassTierInfos = incoming;
            return null;
        }
        if (incoming is not { Count: > 0 })
            return null;
        var changed = new List<byte>();
        var list = held.HuntingPassTierInfos;
        foreach (var tier in incoming)
        {
            if (tier is null)
                continue;
            int at = list.FindIndex(entry => entry is not null && entry.TierID == tier.TierID);
            if (at >= 0)
                list[at] = tier;
            else
                list.Add(tier);
            changed.Add(tier.TierID);
        }
        return changed;
    }

    // The product whose sale window holds the season's start; else the first one.
    private void ChooseProPassProduct(CHuntingPassSeasonInfo? season)
    {
        var products = DataManager.Instance.GetShopProductRef(EItemType.ProPass);
        if (products is not { Count: > 0 })
        {
            m_HuntingPassShopProduct = null;
            return;
        }
        if (season is not null)
        {
            foreach (var product in products)
            {
                if (UIUtility.CheckTime(product.SalesStartTime, product.SalesEndTime, season.StartTime) == 0)
                {
                    m_HuntingPassShopProduct = product;
                    return;
                }
            }
        }
        // A notice without a season keeps what the last season chose.
        if (season is null && m_HuntingPassShopProduct is not null)
            return;
        m_HuntingPassShopProduct = products[0];
    }
}
