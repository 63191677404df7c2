/*
 * Narrows a high-score quest by mode, stage, animal and kill type. Unlike CRefScoreQuest it has no
 * goal, reward or point columns, so shared quest code cannot expect them.
 */
namespace VARN.ReferenceTable;

/// <summary>Quests to set a high score (kind 4).</summary>
public sealed class CRefHighscoreQuest : IReferenceTable
{
    public int QuestID { get; private set; }
    public string? QuestName { get; private set; }
    public string? QuestDesc { get; private set; }
    public byte ModeID { get; private set; }
    public string? StageID { get; private set; }
    public string? AnimalRarity { get; private set; }
    public string? AnimalID { get; private set; }
    public string? KillType { get; private set; }
}
