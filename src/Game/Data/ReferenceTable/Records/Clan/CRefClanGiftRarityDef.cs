namespace VARN.ReferenceTable;

/// <summary>A row of the RefClanGiftRarityDef table, held for the server-side rules.</summary>
public sealed class CRefClanGiftRarityDef : IReferenceTable
{
    public byte Rarity { get; private set; }
    public int CardValueByCommonRequest { get; private set; }
    public int CardValueByCommonGift { get; private set; }
}
