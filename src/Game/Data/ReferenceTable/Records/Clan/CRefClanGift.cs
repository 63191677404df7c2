namespace VARN.ReferenceTable;

/// <summary>A row of the RefClanGift table, held for the server-side rules.</summary>
public sealed class CRefClanGift : IReferenceTable
{
    public byte ID { get; private set; }
    public int UserLevelStart { get; private set; }
    public int ClanGiftRequestAmountCommon { get; private set; }
    public int ClanGiftDonateAmountCommon { get; private set; }
    public int ClanGiftDonateDailyLimitCommon { get; private set; }
}
