namespace VARN.ReferenceTable;

/// <summary>The cash amounts a chest of a stage variation may give.</summary>
public sealed class CRefCashGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int CashAmount { get; private set; }
    public int Probability { get; private set; }
}
