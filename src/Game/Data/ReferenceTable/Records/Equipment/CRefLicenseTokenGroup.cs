namespace VARN.ReferenceTable;

/// <summary>A row of the RefLicenseTokenGroup table, held for the server-side rules.</summary>
public sealed class CRefLicenseTokenGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int TokenAmount { get; private set; }
    public int Probability { get; private set; }
}
