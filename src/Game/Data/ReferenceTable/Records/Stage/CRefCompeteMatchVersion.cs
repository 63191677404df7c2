namespace VARN.ReferenceTable;

/// <summary>A row of the RefCompeteMatchVersion table, held for the server-side rules.</summary>
public sealed class CRefCompeteMatchVersion : IReferenceTable
{
    public int ID { get; private set; }
    public string? MinVersion { get; private set; }
    public string? MaxVersion { get; private set; }
}
