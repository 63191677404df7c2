namespace VARN.ReferenceTable;

/// <summary>A row of the RefGuaranteedGroup table, held for the server-side rules.</summary>
public sealed class CRefGuaranteedGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int RewardType { get; private set; }
    public int RewardKey { get; private set; }
    public int RewardAmount { get; private set; }
}
