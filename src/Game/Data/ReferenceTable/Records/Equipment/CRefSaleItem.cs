namespace VARN.ReferenceTable;

/// <summary>The price of an item sold on its own (a character, a costume) and the windows of its sale and discount.</summary>
public abstract class CRefSaleItem : IReferenceTable
{
    public byte CostType { get; private set; }
    public int CostAmount { get; private set; }
    public byte SalePolicy { get; private set; }
    public string? SaleStartTime { get; private set; }
    public string? SaleEndTime { get; private set; }
    public byte DiscountPolicy { get; private set; }
    public int DiscountRate { get; private set; }
    public string? DiscountStartTime { get; private set; }
    public string? DiscountEndTime { get; private set; }
}
