namespace VARN.ReferenceTable;

/// <summary>A row of the RefMatchVersion table, held for the server-side rules.</summary>
public sealed class CRefMatchVersion : IReferenceTable
{
    public int ID { get; private set; }
    public string? MinVersion { get; private set; }
    public string? MaxVersion { get; private set; }
}
