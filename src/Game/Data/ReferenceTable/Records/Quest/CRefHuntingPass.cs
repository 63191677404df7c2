namespace VARN.ReferenceTable;

/// <summary>The tiers of the hunting pass, each with a free reward and a pro reward.</summary>
public sealed class CRefHuntingPass : IReferenceTable
{
    public byte ID { get; private set; }
    public byte TierNo { get; private set; }
    public bool IsShortcut { get; private set; }
    public int HuntingTokenRequired { get; private set; }
    public byte FreeRewardType { get; private set; }
    public int FreeRewardKey { get; private set; }
    public int FreeRewardAmount { get; private set; }
    public byte ProRewardType { get; private set; }
    public int ProRewardKey { get; private set; }
    public int ProRewardAmount { get; private set; }
}
