/*
 * Holds the coroutine that ExecuteDisplayingPopups starts once the queue is filled. Each round
 * takes the head entry off m_listPopups and keeps it in m_activatedData, where IsContain still
 * finds it, then has Prepare fill the panel before it is played. The list is read afresh each
 * round, so rewards that GetEventQuestRewards adds meanwhile are shown in the same run.
 */
using System.Collections;
using Game.Server.Account;
using Game.Ui.Screens;
using Game.Ui.Screens.Equipment;
using Game.Ui.Screens.Equipment.Licence;
using Game.Ui.Screens.Quests;
using Game.Ui.Screens.Rankings.Championship;
using Game.Ui.Screens.Rankings.TargetChampionship;
using Game.Ui.Screens.Rankings.Trophy;
using Game.Ui.Screens.Rankings.Winpoint;
using Game.Ui.Screens.Shop.Offers;

namespace Game.Ui;

// Showing the queue: one popup, wait until it has closed, the next; a popup that set an after-close action ends
// the sequence, though the callback still runs.
public sealed partial class DisplayPopupManager
{
    private IEnumerator DisplayPopups()
    {
        while (true)
        {
            // Tested before the queue is, so ending the sequence waits for this too, not just the
            // next popup.
            while (UIPopupPanelManager.Instance.IsClose)
                yield return null;
            m_activatedData = null;
            if (m_listPopups.Count == 0)
                break;
            var entry = m_listPopups[0];
            m_listPopups.RemoveAt(0);
            m_activatedData = entry;
            var panel = entry.panel;
            if (panel is null)
            {
                yield return null;
                continue;
            }
            // The entry has already left the list, so skipping it here drops it for good.
            if (entry.checkPos != CheckPosition.Home || !Prepare(panel, entry.data))
                continue;

            UIPopupPanelManager.PlayPopup(panel, false, m_popupLevel);
            while (panel._activeSelf)
                yield return null;
            if (panel.IsExistEventAfterOut())
            {
                m_listPopups.Clear();
                panel.ExecuteAfterOut();
                break;
            }
        }

        m_activatedData = null;
        // Reset before the callback runs: IsDisplaying reads this field, so a callback that asks
        // for another check can start a new sequence, whose handle is then not overwritten.
        m_displayRoutine = null;
        RunCallback();
    }

    // Hands the entry's data to its popup; false skips the entry without showing it.
    private static bool Prepare(PanelPopupDisplay panel, object? data)
    {
        switch (panel)
        {
            case PanelPopupEventQuestReward reward:
                // Matches only a boxed pair of exactly int and byte; an (int, int) pair, null, or
                // a campaign without a reference row skips the entry.
                if (data is not ValueTuple<int, byte>(var campaignID, var tier)
                    || VARN.ReferenceTable.CReferenceManager.Instance.FindRefEventQuestCampaign(campaignID) is not { } row)
                    return false;
                reward.SetData(row, tier);
                return true;
            case PanelPopupEventQuestRankingResult result:
                result.SetData(data as Vendrel.Shared.CRankingPrevSeasonResultInfo.CEventQuestCampaignResultInfo);
                return true;
            case PanelPopupTargetChampionShipResult result:
                result.SetData(data as Vendrel.Shared.CRankingPrevSeasonResultInfo.CEventChampionshipResultInfo);
                return true;
            case PanelPopup2PropLicencePerk perk:
                perk.SetData(data as PanelPopupLicense.LicenceData);
                return true;
            case PanelPopupOffer offer:
                offer.SetData(data as AccountManager.IndividualOfferData);
                return true;
            case PanelPopupDrawBowPerk draw:
                draw.m_targetData = data as AccountManager.CBowPartsData;
                return true;
            case PanelPopupRankingChampionShipReward or PanelPopupRankingChampionShipRankUp or PanelPopupTargetChampionShipRankup
                or PanelPopupRankingWinpointRankUp or PanelPopupRankingWinpointReward or PanelPopupTrophyLeaguePromoted
                or PanelPopupTrophyReward or PanelPopupReview:
                return true;
            // A new kind of panel needs its own case above, or its entries are dropped silently.
            default:
                return false;
        }
    }
}
