using Vendrel.Shared;

namespace Game.Economy;

/// <summary>The product of the purchase under way; a purchase is pending while its product id is above 0.</summary>
public sealed class PurchaseProductInfo
{
    public int ProductID;
    public int SectionID;
    public ECostType CostType;

    public bool IsPurchase => ProductID > 0;

    public void Clear()
    {
        ProductID = 0;
        SectionID = 0;
        CostType = ECostType.None;
    }
}
