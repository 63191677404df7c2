namespace VARN.ReferenceTable;

/// <summary>A row of the RefDuelLureGroup table, held for the server-side rules.</summary>
public sealed class CRefDuelLureGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int Rarity { get; private set; }
    public int Probability { get; private set; }
}
