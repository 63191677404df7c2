/*
 * Sets when a campaign runs and for which user levels, and links it to its quests and rewards by
 * number.
 */
namespace VARN.ReferenceTable;

/// <summary>The event quest campaigns.</summary>
public sealed class CRefEventQuestCampaign : IReferenceTable
{
    public int CampaignID { get; private set; }
    public string? Name { get; private set; }
    public string? Desc { get; private set; }
    public string? EventIcon { get; private set; }
    public int ReceiveUserLevelMin { get; private set; }
    public int ReceiveUserLevelMax { get; private set; }
    public byte ProgressType { get; private set; }
    public DateTime StartTime { get; private set; }
    public DateTime EndTime { get; private set; }
    public int StartUserLevel { get; private set; }
    public int DurationMinute { get; private set; }
    public int EventQuestGroup { get; private set; }
    /// <summary>
    /// Holds a GroupID of CRefEventQuestPointReward, not a number of points; the rows with that id
    /// are the campaign's tiers.
    /// </summary>
    public int EventQuestPointReward { get; private set; }
    /// <summary>
    /// Holds a GroupID of CRefEventQuestRankingReward, whose rows split the ranking into rank
    /// ranges.
    /// </summary>
    public int EventQuestRankingReward { get; private set; }
    public int EventQuestRankingDivision { get; private set; }
}
