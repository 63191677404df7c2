/*
 * Holds the delegates through which answers from the server reach the open screens, and the
 * clean-up that empties them. Message handlers such as OnDrawBowPerkAck invoke a field once the
 * account is up to date. AccountServerLink.ClearResultCallbacks calls Clear, which runs
 * InitDelegate and then drops the running check-in and the daily offer claim. A new callback field
 * also needs its line in InitDelegate, or its listeners outlive the clean-up.
 */
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Server.Requests;

// Result callbacks for the screens: multicast, added when a screen opens and removed when it closes; an empty one
// is skipped. Logout empties them all.
public sealed partial class QELNetworkManager
{
    public delegate void VoidDelegate();
    /// <summary>
    /// Lets a screen hear of a refusal too: OnSaveBowPerkCallback gets SUCCESS, or the real code
    /// after the player presses OK on the notice.
    /// </summary>
    public delegate void VoidErrorDelegate(EErrorCode errorCode);
    public delegate void OnUnlockLicensePerkDelegate(CLicensePerkInfo info);
    public delegate void OnChangeLicensePerkDelegate(CChangeLicensePerkAck ack);
    public delegate void OnSaveChangedLicensePerkDelegate(CSaveChangedLicensePerkAck ack);
    public delegate void OnRewardDailyLimitedVideoAdsDelegate(CRewardDailyLimitedVideoAdsAck ack);
    /// <summary>
    /// The list is the same instance given to AccountManager.UpdateDrawResult, and it is empty
    /// rather than null when the server sent none.
    /// </summary>
    public delegate void OnDrawBowPerkDelegate(int bowPartsID, byte slot, List<CBowPartsInfo.CDrawBowPerkInfo> drawnPerks);

    /// <summary>
    /// These are public fields, not events, so a screen must use += and -=; a plain = would drop
    /// the other listeners.
    /// </summary>
    public VoidDelegate? OnNotifyMoneyInfoCallback;
    public VoidDelegate? OnResetCardCurationCallback;
    public VoidDelegate? OnPurchaseCardCurationProductCallback;
    public VoidErrorDelegate? OnRewardEventMilestoneTierCallback;
    public VoidDelegate? OnSearchRankingRecordCallback;
    public VoidErrorDelegate? OnRewardEventChampionshipFirstKillCallback;
    public OnUnlockLicensePerkDelegate? OnUnlockLicensePerkCallback;
    public OnChangeLicensePerkDelegate? OnChangeLicensePerkCallback;
    public OnSaveChangedLicensePerkDelegate? OnSaveChangedLicensePerkCallback;
    public VoidErrorDelegate? OnDiscardChangedLicensePerkCallback;
    public OnRewardDailyLimitedVideoAdsDelegate? OnRewardDailyLimitedVideoAdsCallback;
    public VoidDelegate? OnResetDailyOfferCallback;
    public VoidDelegate? OnRewardDailyOfferCallback;
    public VoidDelegate? OnLevelUpBowPartsCallback;
    public OnDrawBowPerkDelegate? OnDrawBowPerkCallback;
    public VoidErrorDelegate? OnSaveBowPerkCallback;
    public VoidErrorDelegate? OnDiscardBowPerkCallback;
    public VoidErrorDelegate? OnRewardEventPopupCallback;
    public VoidErrorDelegate? OnHuntingPassRewardCallback;

    /// <summary>Empties every result callback and stops the retention check-in.</summary>
    public void Clear()
    {
        InitDelegate();
        StopNRUCheck();
        ForgetDailyOfferClaim();
    }

    /// <summary>Empties every result callback.</summary>
    public void InitDelegate()
    {
        // Null drops all listeners at once, even those of a screen still open; its later -= on the
        // empty field does nothing.
        OnNotifyMoneyInfoCallback = null;
        OnResetCardCurationCallback = null;
        OnPurchaseCardCurationProductCallback = null;
        OnRewardEventMilestoneTierCallback = null;
        OnSearchRankingRecordCallback = null;
        OnRewardEventChampionshipFirstKillCallback = null;
        OnUnlockLicensePerkCallback = null;
        OnChangeLicensePerkCallback = null;
        OnSaveChangedLicensePerkCallback = null;
        OnDiscardChangedLicensePerkCallback = null;
        OnRewardDailyLimitedVideoAdsCallback = null;
        OnResetDailyOfferCallback = null;
        OnRewardDailyOfferCallback = null;
        OnLevelUpBowPartsCallback = null;
        OnDrawBowPerkCallback = null;
        OnSaveBowPerkCallback = null;
        OnDiscardBowPerkCallback = null;
        OnRewardEventPopupCallback = null;
        OnHuntingPassRewardCallback = null;
    }

    private void StopNRUCheck()
    {
        // The handle is null when no check-in was started or an earlier call already stopped it,
        // so Clear can be repeated.
        if (m_NRUCheckInfoCoroutine is not null)
            StopRoutine(m_NRUCheckInfoCoroutine);
        m_NRUCheckInfoCoroutine = null;
    }
}
