namespace VARN.ReferenceTable;

/// <summary>Unlock time and instant-open price of the compete (victory) chests by grade.</summary>
public sealed class CRefCompeteChest : IReferenceTable
{
    public int VictoryChestGrade { get; private set; }
    public int OpenTimeSec { get; private set; }
    public int OpenCost { get; private set; }
}
