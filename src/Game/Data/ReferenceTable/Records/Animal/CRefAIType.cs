namespace VARN.ReferenceTable;

/// <summary>A row of the RefAIType table, held for the server-side rules.</summary>
public sealed class CRefAIType : IReferenceTable
{
    public int ID { get; private set; }
    public int AITrophyVariationRatio { get; private set; }
    public int AIHuntIntervalMin { get; private set; }
    public int AIHuntIntervalMax { get; private set; }
    public int AIKillSuccessRate { get; private set; }
    public int AIKillTypeGroup { get; private set; }
    public int AIKill_IsLureAnimalProbability { get; private set; }
    public int AIDamageReducedProbability { get; private set; }
    public int AIBowLevelOffsetMin { get; private set; }
    public int AIBowLevelOffsetMax { get; private set; }
    public int AIBowRankOffsetMin { get; private set; }
    public int AIBowRankOffsetMax { get; private set; }
    public int AIBowMasteryOffsetMin { get; private set; }
    public int AIBowMasteryOffsetMax { get; private set; }
    public int AILureLevelOffsetMin { get; private set; }
    public int AILureLevelOffsetMax { get; private set; }
    public int AIItemComboGroupNormal { get; private set; }
    public int AIItemComboGroupSpecial { get; private set; }
    public int AIKillScoreMultiplierMin { get; private set; }
    public int AIKillScoreMultiplierMax { get; private set; }
}
