namespace VARN.ReferenceTable;

/// <summary>The consumable items a chest of a stage variation may give (a chest variation's ItemGroupID).</summary>
public sealed class CRefItemGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int ItemID { get; private set; }
    public int Probability { get; private set; }
}
