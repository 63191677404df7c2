namespace VARN.ReferenceTable;

/// <summary>A row of the RefClanGiftDonateReward table, held for the server-side rules.</summary>
public sealed class CRefClanGiftDonateReward : IReferenceTable
{
    public byte Rarity { get; private set; }
    public int CoinRewardAmount { get; private set; }
}
