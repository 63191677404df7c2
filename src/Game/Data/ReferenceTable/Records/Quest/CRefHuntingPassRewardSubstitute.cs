namespace VARN.ReferenceTable;

/// <summary>What a pass reward turns into when it is a character or costume the player already owns.</summary>
public sealed class CRefHuntingPassRewardSubstitute : IReferenceTable
{
    public byte ID { get; private set; }
    public byte OriginalRewardType { get; private set; }
    public int OriginalRewardKey { get; private set; }
    public byte SubstituteRewardType { get; private set; }
    public int SubstituteRewardKey { get; private set; }
    public int SubstituteRewardAmount { get; private set; }
}
