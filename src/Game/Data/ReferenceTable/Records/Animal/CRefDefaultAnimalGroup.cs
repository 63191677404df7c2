namespace VARN.ReferenceTable;

/// <summary>The animals whose lures a stage gives from the start.</summary>
public sealed class CRefDefaultAnimalGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int AnimalID { get; private set; }
    public int LureCardAmount { get; private set; }
}
