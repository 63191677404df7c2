namespace VARN.ReferenceTable;

/// <summary>A country that groups stages and bows.</summary>
public sealed class CRefCountry : IReferenceTable
{
    public int CountryID { get; private set; }
    public string? CountryAssetID { get; private set; }
    public string? CountryName { get; private set; }
    public int DefaultBowID { get; private set; }
}
