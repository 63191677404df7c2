namespace Game.Platform;

/// <summary>The platform store as the shop uses it: the price text of a real-money product and its purchase, answered by the server's purchase acknowledgement.</summary>
public interface IStoreService
{
    /// <summary>The store's price of the product, as the store writes it; empty when the store does not know it.</summary>
    string PriceText(VARN.ReferenceTable.CRefShopProduct product) => "";

    void Purchase(VARN.ReferenceTable.CRefShopProduct product);
}
