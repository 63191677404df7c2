namespace VARN.ReferenceTable;

/// <summary>The level rows of an animal lure (animal card), rows in ascending Level order.</summary>
public sealed class CRefAnimalLureLevelGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int Level { get; private set; }
    public short CardAmount { get; private set; }
    public int CostType { get; private set; }
    public int CostAmount { get; private set; }
    public int Probability { get; private set; }
    public int WeightBonusRate { get; private set; }
    public int FurRankGroupID { get; private set; }
    public int UserEXPGain { get; private set; }
    public int AverageWeightShown { get; private set; }
    public int MaxFurRankShown { get; private set; }
    public int MinFurRankShown { get; private set; }
}
