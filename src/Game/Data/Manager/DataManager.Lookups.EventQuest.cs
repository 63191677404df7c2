using System.Globalization;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Data.Manager;

// Event quest point tiers, their rewards, and the condition texts of event quests.
public sealed partial class DataManager
{
    /// <summary>The campaign's point reward tiers (the registry's own list, ascending tier); none when missing.</summary>
    public List<CRefEventQuestPointReward>? GetEventQuestPointRewardList(int campaign_id)
    {
        var campaign = Refs.FindRefEventQuestCampaign(campaign_id);
        return campaign is null ? null : Refs.FindRefEventQuestPointReward(campaign.EventQuestPointReward);
    }

    /// <summary>
    /// The first tier above the current one and the points of every tier before it. True whenever the campaign has
    /// tiers, also when all are reached (then no next tier and the sum over all tiers).
    /// </summary>
    public bool GetNextTierReward(int campaign_id, byte curr_tier, out int curr_total_point, out CRefEventQuestPointReward? next_reward)
    {
        curr_total_point = 0;
        next_reward = null;
        var list = GetEventQuestPointRewardList(campaign_id);
        if (list is null)
            return false;
        // The tiers were sorted once at load; sorting the shared list here would reorder it under other readers.
        foreach (var tier in list)
        {
            if (tier is null)
                continue;
            if (tier.TierID > curr_tier)
            {
                next_reward = tier;
                break;
            }
            curr_total_point += tier.EventQuestPointRequired;
        }
        return true;
    }

    public List<CRefEventQuestPointRewardGroup>? GetEventQuestPointRewardGroup(int campaign_id, byte tier_id)
    {
        var list = GetEventQuestPointRewardList(campaign_id);
        if (list is null)
            return null;
        foreach (var tier in list)
            if (tier is not null && tier.TierID == tier_id)
                return tier.RewardGroupID == 0 ? null : Refs.FindRefEventQuestPointRewardGroup(tier.RewardGroupID);
        return null;
    }

    /// <summary>
    /// Turns an event quest's four condition texts into the four lists ("0" means any and adds nothing). A part that
    /// is not a whole number raises its conversion error to the caller.
    /// </summary>
    public static void GetEventQuestStaticsLists(List<EAnimalRarity>? list_rarity, List<int>? list_IDs, List<int>? list_stageIDs,
        List<EShotType>? list_shots, string? animal_rarities, string? animal_ids, string? stage_ids, string? kill_type)
    {
        if (list_rarity is not null)
        {
            list_rarity.Clear();
            foreach (int value in new ConditionParts(animal_rarities))
                list_rarity.Add((EAnimalRarity)value);
        }
        if (list_IDs is not null)
        {
            list_IDs.Clear();
            foreach (int value in new ConditionParts(animal_ids))
                list_IDs.Add(value);
        }
        if (list_stageIDs is not null)
        {
            list_stageIDs.Clear();
            foreach (int value in new ConditionParts(stage_ids))
                list_stageIDs.Add(value);
        }
        if (list_shots is not null)
        {
            list_shots.Clear();
            foreach (int value in new ConditionParts(kill_type))
                list_shots.Add((EShotType)value);
        }
    }

    /// <summary>The numbers of a comma-joined condition text, leaving out the parts that are exactly "0".</summary>
    private ref struct ConditionParts
    {
        private ReadOnlySpan<char> m_rest;
        private bool m_done;

        public ConditionParts(string? text)
        {
            m_rest = text;
            m_done = string.IsNullOrEmpty(text);
            Current = 0;
        }

        public int Current { get; private set; }

        public readonly ConditionParts GetEnumerator() => this;

        public bool MoveNext()
        {
            while (!m_done)
            {
                int comma = m_rest.IndexOf(',');
                var part = comma < 0 ? m_rest : m_rest[..comma];
                if (comma < 0)
                    m_done = true;
                else
                    m_rest = m_rest[(comma + 1)..];
                if (part.SequenceEqual("0"))
                    continue;
                Current = int.Parse(part, NumberStyles.Integer, CultureInfo.InvariantCulture);
                return true;
            }
            return false;
        }
    }
}
