namespace Vendrel.Shared;

/// <summary>How often a limited shop product was bought, and when last.</summary>
public class CPurchasedLimitedProductInfo
{
    /// <summary>Shop product id.</summary>
    public int ProductID;
    /// <summary>Times bought.</summary>
    public int PurchasedCnt;
    /// <summary>Last purchase.</summary>
    public DateTime LastPurchasedTime;
}
