namespace VARN.ReferenceTable;

/// <summary>A row of the RefCardCurationSlot table, held for the server-side rules.</summary>
public sealed class CRefCardCurationSlot : IReferenceTable
{
    public byte Slot { get; private set; }
    public byte CurationType { get; private set; }
    public byte CostType { get; private set; }
    public int RarityGroupID { get; private set; }
}
