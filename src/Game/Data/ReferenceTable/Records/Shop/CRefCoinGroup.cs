namespace VARN.ReferenceTable;

/// <summary>The coin amounts a chest of a stage variation may give.</summary>
public sealed class CRefCoinGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int CoinAmount { get; private set; }
    public int Probability { get; private set; }
}
