namespace VARN.ReferenceTable;

/// <summary>A row of the RefSupportDivisionTargetAnimal table, held for the server-side rules.</summary>
public sealed class CRefSupportDivisionTargetAnimal : IReferenceTable
{
    public int SupportNum { get; private set; }
    public int AnimalID { get; private set; }
}
