/// <summary>
/// The store of this build: there is no platform store here, so a real-money product is asked of the game server at
/// once, which gives it without payment; the answer comes back as for any purchase.
/// </summary>
public sealed class LocalStoreService : IStoreService
{
    private readonly List<int> m_purchased = new();

    /// <summary>The products asked of the store, in order.</summary>
    public IReadOnlyList<int> Purchased => m_purchased;

    public void Purchase(VARN.ReferenceTable.CRefShopProduct product)
    {
        m_purchased.Add(product.ID);
        QELNetworkManager.Instance.SendPurchaseProductReq(product.ID, product.SectionID);
    }
}
