namespace VARN.ReferenceTable;

/// <summary>A row of the RefAnimalSlotCountGroup table, held for the server-side rules.</summary>
public sealed class CRefAnimalSlotCountGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int AnimalSlotCount { get; private set; }
    public int Probability { get; private set; }
}
