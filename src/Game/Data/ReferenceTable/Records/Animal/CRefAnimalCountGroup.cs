namespace VARN.ReferenceTable;

/// <summary>A row of the RefAnimalCountGroup table, held for the server-side rules.</summary>
public sealed class CRefAnimalCountGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public short AnimalCount { get; private set; }
    public int Probability { get; private set; }
}
