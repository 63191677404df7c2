namespace VARN.ReferenceTable;

/// <summary>A row of the RefAnimalRarityGroup table, held for the server-side rules.</summary>
public sealed class CRefAnimalRarityGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int AnimalRarity { get; private set; }
    public int Probability { get; private set; }
}
