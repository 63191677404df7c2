namespace VARN.ReferenceTable;

/// <summary>A row of the RefHuntCoinReward table, held for the server-side rules.</summary>
public sealed class CRefHuntCoinReward : IReferenceTable
{
    public int StageID { get; private set; }
    public byte Rarity { get; private set; }
    public int CoinAmount { get; private set; }
}
