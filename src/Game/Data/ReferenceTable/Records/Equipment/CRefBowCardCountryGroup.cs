namespace VARN.ReferenceTable;

/// <summary>A row of the RefBowCardCountryGroup table, held for the server-side rules.</summary>
public sealed class CRefBowCardCountryGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int Country { get; private set; }
    public int Probability { get; private set; }
}
