namespace VARN.ReferenceTable;

/// <summary>Weight classes of one animal group.</summary>
public sealed class CRefAnimalWeightGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int WeightRank { get; private set; }
    public int Probability { get; private set; }
    public int WeightMin { get; private set; }
    public int WeightMax { get; private set; }
}
