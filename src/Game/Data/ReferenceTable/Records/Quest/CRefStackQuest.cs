/*
 * States its goal as a pair, where CRefScoreQuest has a column for each goal. EventQuestPoint is
 * the only points column, and there are no reward columns.
 */
namespace VARN.ReferenceTable;

/// <summary>Quests that accumulate stars or score over several hunts (kind 5).</summary>
public sealed class CRefStackQuest : IReferenceTable
{
    public int QuestID { get; private set; }
    public string? QuestName { get; private set; }
    public string? QuestDesc { get; private set; }
    public byte ModeID { get; private set; }
    public string? StageID { get; private set; }
    public string? AnimalRarity { get; private set; }
    public string? AnimalID { get; private set; }
    public byte GoalType { get; private set; }
    /// <summary>
    /// Means nothing without GoalType, which tells what is being counted.
    /// </summary>
    public int GoalNumber { get; private set; }
    public int EventQuestPoint { get; private set; }
}
