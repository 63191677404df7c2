namespace VARN.ReferenceTable;

/// <summary>A row of the RefRewardChest table, held for the server-side rules.</summary>
public sealed class CRefRewardChest : IReferenceTable
{
    public int VictoryChestGrade { get; private set; }
    public int OpenTimeSec { get; private set; }
    public int OpenCost { get; private set; }
}
