namespace VARN.ReferenceTable;

/// <summary>A row of the RefCompeteLureGroup table, held for the server-side rules.</summary>
public sealed class CRefCompeteLureGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int Rarity { get; private set; }
    public int Probability { get; private set; }
}
