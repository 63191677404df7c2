/*
 * Pairs a condition and its value with one reward and the points for the quest. StageID is a
 * nullable string here, not an int as in CRefLicensePerk, so it needs a null check and parsing
 * before it is compared with a stage number.
 */
namespace VARN.ReferenceTable;

/// <summary>Quests on anything but kills, scores and stacks (kind 3).</summary>
public sealed class CRefGeneralQuest : IReferenceTable
{
    public int QuestID { get; private set; }
    public string? QuestName { get; private set; }
    public string? QuestDesc { get; private set; }
    public int Condition { get; private set; }
    public int ConditionValue { get; private set; }
    public string? StageID { get; private set; }
    public byte RewardType { get; private set; }
    public int RewardKey { get; private set; }
    public int RewardAmount { get; private set; }
    public int QuestPoint { get; private set; }
    public int EventQuestPoint { get; private set; }
    public int EventClearCountLimit { get; private set; }
}
