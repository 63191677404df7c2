namespace VARN.ReferenceTable;

/// <summary>A row of the RefAnimalFurRankGroup table, held for the server-side rules.</summary>
public sealed class CRefAnimalFurRankGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public short FurRank { get; private set; }
    public short Probability { get; private set; }
}
