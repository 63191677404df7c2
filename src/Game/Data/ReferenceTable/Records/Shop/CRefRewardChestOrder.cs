namespace VARN.ReferenceTable;

/// <summary>A row of the RefRewardChestOrder table, held for the server-side rules.</summary>
public sealed class CRefRewardChestOrder : IReferenceTable
{
    public int StageID { get; private set; }
    public int VictoryOrder { get; private set; }
    public int VictoryChestGrade { get; private set; }
}
