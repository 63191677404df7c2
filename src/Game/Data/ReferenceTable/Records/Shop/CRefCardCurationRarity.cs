namespace VARN.ReferenceTable;

/// <summary>A row of the RefCardCurationRarity table, held for the server-side rules.</summary>
public sealed class CRefCardCurationRarity : IReferenceTable
{
    public byte CurationType { get; private set; }
    public byte Rarity { get; private set; }
    public int CoinCostAmountPerCard { get; private set; }
    public int CashCostAmountPerCard { get; private set; }
    public int NewCardPriceMultiplier { get; private set; }
    public string? CardAmount { get; private set; }
}
