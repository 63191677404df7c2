namespace VARN.ReferenceTable;

/// <summary>A row of the RefClanPass table, held for the server-side rules.</summary>
public sealed class CRefClanPass : IReferenceTable
{
    public byte ID { get; private set; }
    public byte TierNo { get; private set; }
    public bool IsShortcut { get; private set; }
    public int ClanPointRequired_IndividualReward { get; private set; }
    public int ClanPointRequired_CollectiveReward { get; private set; }
    public byte IndividualRewardType { get; private set; }
    public int IndividualRewardKey { get; private set; }
    public int IndividualRewardAmount { get; private set; }
    public byte CollectiveRewardType { get; private set; }
    public int CollectiveRewardKey { get; private set; }
    public int CollectiveRewardAmount { get; private set; }
}
