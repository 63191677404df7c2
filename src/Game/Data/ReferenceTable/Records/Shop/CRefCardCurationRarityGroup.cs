namespace VARN.ReferenceTable;

/// <summary>A row of the RefCardCurationRarityGroup table, held for the server-side rules.</summary>
public sealed class CRefCardCurationRarityGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public byte Rarity { get; private set; }
    public int Probability { get; private set; }
}
