/*
 * Holds the shop state that server notices fill through the Update methods and that the getters
 * read back. Notices merge differently: curation replaces the whole list, limited purchases
 * overwrite by product, individual offers are added, extended or removed by id, and purchased ids
 * only accumulate until InitShopData. Curation and the daily offer count as valid only while
 * Server.ServerTime is before their reset time, a default time meaning none is set. The individual
 * offers and purchased ids also decide which popup GetAcitvatedOfferPopup returns.
 */
using Game.Data.Manager;
using VARN.ReferenceTable;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Server.Account;

/// <summary>The shop and offer state the server sends: card curation, limited purchases, offers, the daily offer.</summary>
public sealed partial class AccountManager
{
    private DateTime m_ResetTime;
    private byte m_CurationResetCount;
    private List<CCardCurationProductInfo>? m_listCardCurationProductInfos;
    private readonly Dictionary<int, CPurchasedLimitedProductInfo> m_dicLimitedProduct = new();
    /// <summary>
    /// Keyed by OfferID. An entry whose infoOffer is null still stays here with its expiry, but the
    /// popup choice skips it.
    /// </summary>
    private readonly Dictionary<int, IndividualOfferData> m_dicIndividualOfferData = new();
    private readonly DailyOfferData m_acitvatedDailyOffer = new();
    private readonly List<int> m_listPurchasedIAPProdID = new();

    public List<CCardCurationProductInfo>? CurationProducts => m_listCardCurationProductInfos;
    public byte CurationResetCount => m_CurationResetCount;
    public IReadOnlyDictionary<int, IndividualOfferData> IndividualOffers => m_dicIndividualOfferData;
    public IReadOnlyList<int> PurchasedIAPProductIDs => m_listPurchasedIAPProdID;

    /// <summary>Empties the shop and offer state and reloads today's offer display counts.</summary>
    public void InitShopData()
    {
        m_ResetTime = default;
        m_listCardCurationProductInfos = null;
        m_CurationResetCount = 0;
        m_dicLimitedProduct.Clear();
        m_dicIndividualOfferData.Clear();
        m_acitvatedDailyOffer.Clear();
        m_listPurchasedIAPProdID.Clear();
        m_listTempOfferPopups.Clear();
        LoadOfferDisplayed();
    }

    /// <summary>Holds the curation products, sorted by slot, with their reset time and the resets left today.</summary>
    public void UpdateCurationData(GS2CProtocolData.CNotifyCardCurationProductInfos packet)
    {
        m_ResetTime = packet.ResetTime;
        m_CurationResetCount = packet.RemainDailyResetCnt;
        // The packet's own list is kept, so the sorting below reorders the packet's list too.
        m_listCardCurationProductInfos = packet.CardCurationProductInfos;
        // Stable, so products of one slot keep the server's order; absent entries go last.
        if (m_listCardCurationProductInfos is { } products)
        {
            // ToList must run before Clear: OrderBy is lazy and would otherwise read the emptied
            // list. Slots 2, null, 1 become 1, 2, null.
            var sorted = products.OrderBy(p => p is null ? int.MaxValue : p.Slot).ToList();
            products.Clear();
            products.AddRange(sorted);
        }
    }

    /// <summary>
    /// Each record replaces the held one, so counts are not summed: a notice of 2 followed by one
    /// of 3 leaves 3. Products not in the list keep their record, and a null list changes nothing.
    /// </summary>
    public void UpdateLimitedPurchaseRecord(IReadOnlyList<CPurchasedLimitedProductInfo?>? list)
    {
        if (list is null)
            return;
        foreach (var record in list)
            if (record is not null)
                m_dicLimitedProduct[record.ProductID] = record;
    }

    /// <summary>Adds or extends the offers made to the player, then drops the ones the server took back.</summary>
    public void UpdateIndividualOffers(IReadOnlyList<CIndividualOfferInfo?>? list, IReadOnlyList<int>? list_removed)
    {
        if (list is not null)
        {
            foreach (var info in list)
            {
                if (info is null)
                    continue;
                // The table row is looked up only when an offer first arrives; later notices for
                // the same id just move its expiry.
                if (!m_dicIndividualOfferData.TryGetValue(info.OfferID, out var offer))
                {
                    offer = new IndividualOfferData { infoOffer = CReferenceManager.Instance.FindRefOfferPopup(info.OfferID) };
                    m_dicIndividualOfferData[info.OfferID] = offer;
                }

                offer.expireTime = info.ExpirationTime;
            }
        }

        // Runs after the additions, so an id present in both lists ends up removed.
        if (list_removed is not null)
            foreach (int id in list_removed)
                m_dicIndividualOfferData.Remove(id);
    }

    /// <summary>Refills today's daily offer; an order or group the tables lack clears it.</summary>
    public void UpdateDailyOffer(GS2CProtocolData.CNotifyDailyOfferInfo packet)
    {
        // The lookup is handed the held reward list to fill. On failure the early return keeps the
        // packet's reset time and rewarded entries from being applied to an offer without a group.
        if (!DataManager.Instance.GetDailyOfferGroup(m_acitvatedDailyOffer.listDailyOfferRewardInfo, packet.OrderID, packet.StageID))
        {
            m_acitvatedDailyOffer.Clear();
            return;
        }

        m_acitvatedDailyOffer.nextResetTime = packet.NextResetTime;
        m_acitvatedDailyOffer.rewardedInfo = packet.RewardedInfos;
    }

    /// <summary>
    /// Ids are only added, and repeats are skipped, so resending the full list is harmless. Popup
    /// conditions 3 to 5 read this list, and 5 stops passing once a single id is in it.
    /// </summary>
    public void UpdatePurchasedIAPID(IReadOnlyList<int>? list_purchased)
    {
        if (list_purchased is null)
            return;
        foreach (int id in list_purchased)
            if (!m_listPurchasedIAPProdID.Contains(id))
                m_listPurchasedIAPProdID.Add(id);
    }

    /// <summary>
    /// Returns null before the first curation notice as well as for an empty slot. If two products
    /// share a slot, the one the server listed first is returned.
    /// </summary>
    public CCardCurationProductInfo? GetCurationData(byte slot_index)
    {
        if (m_listCardCurationProductInfos is null)
            return null;
        foreach (var product in m_listCardCurationProductInfos)
            if (product is not null && product.Slot == slot_index)
                return product;
        return null;
    }

    /// <summary>
    /// The comparison is strict, so the products stop being valid at the very instant of the reset.
    /// </summary>
    public bool IsValidCurations() => m_ResetTime != default && Server.ServerTime < m_ResetTime;

    /// <summary>
    /// Seconds left, never negative: 90 when the reset is a minute and a half away, 0 once it is
    /// reached or none is set.
    /// </summary>
    public float GetCurationRemainTime() =>
        IsValidCurations() ? (float)(m_ResetTime - Server.ServerTime).TotalSeconds : 0f;

    public int GetLimitedPurchaseCount(int product_id) =>
        m_dicLimitedProduct.TryGetValue(product_id, out var record) ? record.PurchasedCnt : 0;

    /// <summary>
    /// Hands out the one live instance, which later notices refill or clear in place, so a caller
    /// that keeps it sees those changes.
    /// </summary>
    public DailyOfferData GetDailyOfferData() => m_acitvatedDailyOffer;

    public bool IsValidDailyOffer() =>
        m_acitvatedDailyOffer.nextResetTime != default && Server.ServerTime < m_acitvatedDailyOffer.nextResetTime;

    public float GetDailyOfferResetTime() =>
        IsValidDailyOffer() ? (float)(m_acitvatedDailyOffer.nextResetTime - Server.ServerTime).TotalSeconds : 0f;
}
