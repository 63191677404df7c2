namespace VARN.ReferenceTable;

/// <summary>A row of the RefAIProfileDummy table, held for the server-side rules.</summary>
public sealed class CRefAIProfileDummy : IReferenceTable
{
    public int ID { get; private set; }
    public string? Name { get; private set; }
    public string? CountryCode { get; private set; }
}
