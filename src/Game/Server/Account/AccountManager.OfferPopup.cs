/*
 * Chooses one individual offer to pop up from those the shop state holds. Offers are first
 * filtered by player level and server time and sorted by PopupOrder, then the first to meet its
 * session, daily and condition rules wins. Nothing is recorded here, so the daily limit works only
 * if SaveOfferDisplayed is called for each display.
 */
using Runtime.Storage;

namespace Game.Server.Account;

/// <summary>Which individual offer pops up as the player enters the lobby home.</summary>
public sealed partial class AccountManager
{
    // Reused on every call; empty between calls.
    private readonly List<IndividualOfferData> m_listTempOfferPopups = new();

    /// <summary>The offer to pop up now, or none. Choosing changes nothing: the popup counts its own display.</summary>
    public IndividualOfferData? GetAcitvatedOfferPopup()
    {
        m_listTempOfferPopups.Clear();
        DateTime now = Server.ServerTime;
        foreach (var offer in m_dicIndividualOfferData.Values)
            if (offer.infoOffer is { } row && row.PopupOrder != 0
                && (row.MinUserLevel <= 0 || m_Level >= row.MinUserLevel)
                && (row.MaxUserLevel <= 0 || m_Level <= row.MaxUserLevel)
                && row.PopupStartTime <= now && now <= row.PopupEndTime)
                m_listTempOfferPopups.Add(offer);
        // The filter let in only offers with a row, so the null-forgiving reads hold. The sort is
        // not stable: offers of equal PopupOrder may come out in either order.
        m_listTempOfferPopups.Sort(static (a, b) => a.infoOffer!.PopupOrder.CompareTo(b.infoOffer!.PopupOrder));

        int enter = Settings.GetInt(playerpref_lobbyentercount);
        IndividualOfferData? chosen = null;
        foreach (var offer in m_listTempOfferPopups)
        {
            if (PassesOfferRules(offer.infoOffer!, enter))
            {
                chosen = offer;
                break;
            }
        }

        m_listTempOfferPopups.Clear();
        return chosen;
    }

    private bool PassesOfferRules(VARN.ReferenceTable.CRefOfferPopup row, int enter)
    {
        // An exact match, not a minimum: with 3, the offer passes at count 3 but not at 2 or 4.
        if (row.DailySessionCount > 0 && row.DailySessionCount != enter)
            return false;
        if (row.DailyOnTimes != 0 && m_dicOfferDisplayed.GetValueOrDefault(row.ID) >= row.DailyOnTimes)
            return false;
        // For 7, a missing setting reads as -1 and fails; with Value 2, stored counts 0 to 2 pass.
        // Unlisted types pass.
        return row.PopupOnConditionType switch
        {
            3 => m_listPurchasedIAPProdID.Contains(row.Value),
            4 => !m_listPurchasedIAPProdID.Contains(row.Value),
            5 => m_listPurchasedIAPProdID.Count == 0,
            6 => Settings.GetInt(playerpref_defeatcount) >= row.Value,
            7 => Settings.GetInt(playerpref_useditemremaincount, -1) is var left && left >= 0 && left <= row.Value,
            8 => Settings.GetInt(playerpref_playcountnoboostitem) >= row.Value,
            _ => true,
        };
    }
}
