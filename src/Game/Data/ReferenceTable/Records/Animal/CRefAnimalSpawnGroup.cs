namespace VARN.ReferenceTable;

/// <summary>A row of the RefAnimalSpawnGroup table, held for the server-side rules.</summary>
public sealed class CRefAnimalSpawnGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int AnimalID { get; private set; }
    public int Probability { get; private set; }
}
