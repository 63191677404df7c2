namespace VARN.ReferenceTable;

/// <summary>One huntable animal.</summary>
public sealed class CRefAnimal : IReferenceTable
{
    public int AnimalID { get; private set; }
    public int OrderID { get; private set; }
    public bool IsDisplay { get; private set; }
    public string? Name { get; private set; }
    public string? Name_Event { get; private set; }
    public string? Desc { get; private set; }
    public string? ArtAssetID { get; private set; }
    public string? ArtAssetID_Event { get; private set; }
    public string? IconID { get; private set; }
    public string? IconID_Event { get; private set; }
    public byte Rarity { get; private set; }
    public int LureStage { get; private set; }
    public int LureMaxLevel { get; private set; }
    public int LureLevelGroupID { get; private set; }
    public int BaseScore { get; private set; }
    public int ScoreAdditionRatioWeight { get; private set; }
    public int ScoreAdditionRatioFurRank { get; private set; }
    public int ScoreStarRatingGroupID { get; private set; }
    public int BaseHP { get; private set; }
    public int HPAdditionRatioWeightRank { get; private set; }
    public int HPAdditionRatioFurRank { get; private set; }
    public int WeightGroupID { get; private set; }
    public int FurRankGroupIfNoLureID { get; private set; }
    public int IdleMoveSpeed { get; private set; }
    public int RunMoveSpeed { get; private set; }
    public int RunInjuredMoveSpeed { get; private set; }
    public int HPInjuredPercentage { get; private set; }
    public int CollectionMagnificationRatio { get; private set; }
    public int RunWalkMoveSpeed { get; private set; }
}
