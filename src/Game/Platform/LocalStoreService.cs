using System.Globalization;
using Game.Economy;
using Game.Server.Requests;
using VARN.ReferenceTable;

namespace Game.Platform;

/// <summary>
/// The store of this build: no platform store is here and nothing is charged. Prices come from a local table by the
/// product's store id; a purchase goes to the game server at once with a dummy receipt, which the local server
/// accepts. Tests can make the next purchase fail or be cancelled, as a real store may.
/// </summary>
public sealed class LocalStoreService : IStoreService
{
    /// <summary>What the next purchase does.</summary>
    public enum Outcome { Buy, Fail, Cancel }

    private static readonly Dictionary<string, decimal> s_prices = new(StringComparer.Ordinal)
    {
        ["archeryhunt.propass.season"] = 9.99m,
        ["archeryhunt.pack.starter"] = 4.99m,
        ["archeryhunt.pack.weekend"] = 2.99m,
        ["archeryhunt.pack.ridge"] = 7.99m,
        ["archeryhunt.cash.100"] = 0.99m,
        ["archeryhunt.cash.550"] = 4.99m,
        ["archeryhunt.cash.1200"] = 9.99m,
    };

    private readonly List<int> m_purchased = new();

    /// <summary>The products asked of the store, in order.</summary>
    public IReadOnlyList<int> Purchased => m_purchased;

    public Outcome NextOutcome { get; set; } = Outcome.Buy;

    public string PriceText(CRefShopProduct product) =>
        product.IAPID is { } id && s_prices.TryGetValue(id, out decimal price) ? string.Format(CultureInfo.InvariantCulture, "${0:0.00}", price) : "";

    public void Purchase(CRefShopProduct product)
    {
        m_purchased.Add(product.ID);
        var outcome = NextOutcome;
        NextOutcome = Outcome.Buy;
        switch (outcome)
        {
            case Outcome.Buy:
                QELNetworkManager.Instance.SendPurchaseProductReq(product.ID, product.SectionID, new Vendrel.Shared.CInAppPurchaseInfo());
                break;
            case Outcome.Fail:
                ShopManager.Instance.EndStorePurchase(true);
                break;
            default:
                ShopManager.Instance.EndStorePurchase(false);
                break;
        }
    }
}
