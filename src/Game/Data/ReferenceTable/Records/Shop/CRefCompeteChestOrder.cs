namespace VARN.ReferenceTable;

/// <summary>A row of the RefCompeteChestOrder table, held for the server-side rules.</summary>
public sealed class CRefCompeteChestOrder : IReferenceTable
{
    public int StageID { get; private set; }
    public int CompeteOrder { get; private set; }
    public int CompeteChestGrade { get; private set; }
}
