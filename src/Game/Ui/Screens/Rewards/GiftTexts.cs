using System.Globalization;
using Game.Ui.Localization;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rewards;

/// <summary>
/// A gift's title and description from its type's row. The server's comment is only ever an argument of a term,
/// never a format of its own; a campaign id in it is read in the invariant culture.
/// </summary>
public static class GiftTexts
{
    /// <summary>The title and description, or none without the type's row (the labels then stay as they were).</summary>
    public static (string Title, string Desc)? Of(CGiftInfo gift)
    {
        if (CReferenceManager.Instance.FindRefRewardBox((int)gift.GiftType) is not { } row)
            return null;
        string comment = gift.Comment ?? "";
        switch (gift.GiftType)
        {
            case EGiftType.WinPointRankingReward:
            case EGiftType.ChampionshipRankingReward:
            case EGiftType.EventChampionshipRankingReward:
            case EGiftType.TrophyLeagueRankingLadderReward:
            {
                int colon = comment.IndexOf(':');
                string value = colon >= 0 ? comment[(colon + 1)..].Trim() : comment;
                return (LocalizeUtility.Localize(row.RewardTitleKey), LocalizeUtility.LocalizeFormat(row.RewardDescKey, value));
            }
            case EGiftType.EventQuestCampaignRankingReward:
            {
                string[] parts = comment.Split(':');
                string title = int.TryParse(parts[0].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int campaignID)
                    && CReferenceManager.Instance.FindRefEventQuestCampaign(campaignID) is { } campaign
                    ? LocalizeUtility.LocalizeFormat(row.RewardTitleKey, LocalizeUtility.Localize(campaign.Name))
                    : LocalizeUtility.Localize(row.RewardTitleKey);
                string desc = parts.Length > 1
                    ? LocalizeUtility.LocalizeFormat(row.RewardDescKey, parts[1].Trim())
                    : LocalizeUtility.Localize(row.RewardDescKey);
                return (title, desc);
            }
            default:
                return (LocalizeUtility.Localize(row.RewardTitleKey), LocalizeUtility.Localize(row.RewardDescKey));
        }
    }

    /// <summary>What a gift's slots show: a package's rows (kind ascending, then id descending) in its place.</summary>
    public static List<(EItemType Type, int ID, int Amount)> Slots(List<CRewardInfo>? rewards)
    {
        var slots = new List<(EItemType, int, int)>();
        if (rewards is null)
            return slots;
        foreach (var reward in rewards)
        {
            if (reward is null)
                continue;
            if (reward.ItemType != EItemType.Package)
            {
                slots.Add((reward.ItemType, reward.ItemID, reward.ItemAmount));
                continue;
            }
            if (CReferenceManager.Instance.FindRefShopPackageItem(reward.ItemID) is not { } rows)
                continue;
            slots.AddRange(rows.Where(r => r is not null)
                .OrderBy(r => r.ItemType).ThenByDescending(r => r.ItemID)
                .Select(r => ((EItemType)r.ItemType, r.ItemID, r.ItemAmount)));
        }
        return slots;
    }
}
