namespace VARN.ReferenceTable;

/// <summary>A row of the RefAIItemComboGroup table, held for the server-side rules.</summary>
public sealed class CRefAIItemComboGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public string? ItemComboID { get; private set; }
    public int Probability { get; private set; }
}
