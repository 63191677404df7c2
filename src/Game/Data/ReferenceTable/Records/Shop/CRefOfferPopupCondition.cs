namespace VARN.ReferenceTable;

/// <summary>A row of the RefOfferPopupCondition table, held for the server-side rules.</summary>
public sealed class CRefOfferPopupCondition : IReferenceTable
{
    public int ID { get; private set; }
    public int ConditionType { get; private set; }
    public int Value { get; private set; }
    public byte ConditionOrder { get; private set; }
}
