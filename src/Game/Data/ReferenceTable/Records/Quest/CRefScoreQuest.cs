/*
 * Combines filters on mode, stage and animal with three goals, one reward and the quest points.
 * The filters on stage, rarity and animal are strings that may be null.
 */
namespace VARN.ReferenceTable;

/// <summary>Quests to reach a score (kind 2).</summary>
public sealed class CRefScoreQuest : IReferenceTable
{
    public int QuestID { get; private set; }
    public string? QuestName { get; private set; }
    public string? QuestDesc { get; private set; }
    public byte ModeID { get; private set; }
    public string? StageID { get; private set; }
    public string? AnimalRarity { get; private set; }
    public string? AnimalID { get; private set; }
    /// <summary>
    /// The three goals are plain ints, so a goal that was never filled in reads as 0, not null.
    /// </summary>
    public int ScoreGoal { get; private set; }
    public int StarRatingGoal { get; private set; }
    public int KillCountGoal { get; private set; }
    public byte RewardType { get; private set; }
    public int RewardKey { get; private set; }
    public int RewardAmount { get; private set; }
    public int QuestPoint { get; private set; }
    public int EventQuestPoint { get; private set; }
    public int EventClearCountLimit { get; private set; }
}
