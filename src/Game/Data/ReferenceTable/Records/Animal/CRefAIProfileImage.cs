namespace VARN.ReferenceTable;

/// <summary>A row of the RefAIProfileImage table, held for the server-side rules.</summary>
public sealed class CRefAIProfileImage : IReferenceTable
{
    public int ID { get; private set; }
    public string? AIProfileImage { get; private set; }
}
