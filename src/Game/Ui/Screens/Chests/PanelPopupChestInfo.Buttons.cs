/*
 * Decides which buttons the chest popup shows for its kind and handles their clicks. SetUIButton
 * branches on the kind, and for a compete chest SetCompeteButtons goes on by the slot's open type.
 * While a chest unlocks, Countdown rewrites time and price every frame, and Tutorial watches the
 * same m_countdown handle to know when to move its pointer. Clicks only send requests or open a
 * notice; they do not change the buttons themselves, so SetUIButton has to run again once the
 * slot's state has changed.
 */
using System.Collections;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Quests;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using OpenType = Game.Core.CommonDefine.CompeteChestOpenType;
using SubStep = Game.Core.CommonDefine.TutorialSubStep;

namespace Game.Ui.Screens.Chests;

// The buttons of each kind, the compete chest's countdown and its tutorial pointer.
public sealed partial class PanelPopupChestInfo
{
    private SceneObject? m_objUnlockTime;
    private Label? m_labelUnlockTime;
    public GameButton? m_btnClose { get; private set; }
    public GameButton? m_btnCenterOK { get; private set; }
    public UICostButton? m_btnCenterOpenNow { get; private set; }
    public SceneObject? m_objVictoryChestButton { get; private set; }
    private UICostButton? m_btnLeftOpenNow;
    private GameButton? m_btnRightStartUnlocking;
    private SceneObject? m_btnNotiAlreadyUnlocking;
    private SceneObject? m_btnNotiSppedUpNot;
    public GameButton? m_btnQueue { get; private set; }
    private GameButton? m_btnQueueInfo;
    /// <summary>
    /// The two captions of the queue button: the first offers a reservation, the second says that
    /// it is made.
    /// </summary>
    private SceneObject? m_objUnlockQueue, m_objQueued;
    private UIToolTipAnimation? m_TooltipQueue;

    /// <summary>
    /// Countdown sets this to null when it reaches zero, and Tutorial waits on it.
    /// </summary>
    private Routine? m_countdown;
    private Routine? m_tutorial;

    public string UnlockTimeText => m_labelUnlockTime?.Text ?? "";

    /// <summary>
    /// Sets the buttons for the current kind. A Compete popup without a current slot matches no
    /// case, so its buttons stay as they are.
    /// </summary>
    private void SetUIButton()
    {
        switch (m_ChestInfoType)
        {
            case ChestInfoType.Duel:
            case ChestInfoType.Normal:
                // These kinds only display a chest, so OK is the single button and also the way
                // out; the close button would do the same.
                Show(m_btnCenterOpenNow, false);
                GameObjectUtility.SafeSetActive(m_objUnlockTime, false);
                GameObjectUtility.SafeSetActive(m_objVictoryChestButton, false);
                Show(m_btnCenterOK, true);
                Show(m_btnClose, false);
                return;
            case ChestInfoType.Shop:
                GameObjectUtility.SafeSetActive(m_objUnlockTime, false);
                GameObjectUtility.SafeSetActive(m_objVictoryChestButton, false);
                Show(m_btnCenterOK, false);
                Show(m_btnCenterOpenNow, true);
                Show(m_btnClose, true);
                if (m_btnCenterOpenNow is not null)
                    m_btnCenterOpenNow.IsEnabled = !ShopManager.Instance.IsPurchasePending;
                return;
            case ChestInfoType.Compete when m_CurrCompeteChestInfo is { } slot:
                SetCompeteButtons(slot);
                return;
        }
    }

    /// <summary>
    /// First sets what holds for each compete chest, then branches on its state. The order matters,
    /// as two of the branches return early.
    /// </summary>
    private void SetCompeteButtons(CompeteChestInfo slot)
    {
        Show(m_btnCenterOpenNow, false);
        Show(m_btnCenterOK, false);
        Show(m_btnClose, true);
        GameObjectUtility.SafeSetActive(m_objUnlockTime, true);
        GameObjectUtility.SafeSetActive(m_objVictoryChestButton, true);
        var chests = ChestManager.Instance;
        ShowOpenNowPrice(chests.CalculateCash(slot));
        // A request under way disables these buttons rather than hiding them, so the layout does
        // not jump while the answer is awaited.
        bool pending = chests.IsRequestPending;
        if (m_btnRightStartUnlocking is not null)
            m_btnRightStartUnlocking.IsEnabled = !pending;
        if (m_btnQueue is not null)
            m_btnQueue.IsEnabled = !pending;

        // Both cases return before the end of the method, where the full unlock duration is
        // written; falling through would overwrite the countdown's text.
        switch (slot.OpenType)
        {
            case OpenType.Unlocking:
                GameObjectUtility.SafeSetActive(m_btnNotiSppedUpNot, true);
                Show(m_btnQueue, false);
                Show(m_btnRightStartUnlocking, false);
                GameObjectUtility.SafeSetActive(m_btnNotiAlreadyUnlocking, false);
                // Started before the tutorial, because Tutorial(true) waits for as long as this
                // routine runs.
                UtilCoroutine.PlayCoroutine(ref m_countdown, Countdown(), this);
                if (slot.IsTutorialChest)
                    UtilCoroutine.PlayCoroutine(ref m_tutorial, Tutorial(true), this);
                return;
            case OpenType.Unlock:
                GameObjectUtility.SafeSetActive(m_btnNotiSppedUpNot, true);
                Show(m_btnQueue, false);
                // If the unlock time has already passed, Countdown skips its loop and shows time
                // zero and price 0 at once.
                UtilCoroutine.PlayCoroutine(ref m_countdown, Countdown(), this);
                return;
        }

        GameObjectUtility.SafeSetActive(m_btnNotiSppedUpNot, false);
        // Another chest is unlocking, so this one cannot start. With the hunting pass the player
        // gets the queue button, captioned by whether the slot is reserved; without it, only the
        // notice.
        if (chests.IsUnlockingChest())
        {
            Show(m_btnRightStartUnlocking, false);
            bool pass = QuestManager.Instance.IsHaveHuntingPassPro;
            GameObjectUtility.SafeSetActive(m_btnNotiAlreadyUnlocking, !pass);
            Show(m_btnQueue, pass);
            GameObjectUtility.SafeSetActive(m_objQueued, pass && slot.IsOpenReserved);
            GameObjectUtility.SafeSetActive(m_objUnlockQueue, pass && !slot.IsOpenReserved);
        }
        else
        {
            Show(m_btnRightStartUnlocking, true);
            GameObjectUtility.SafeSetActive(m_btnNotiAlreadyUnlocking, false);
            Show(m_btnQueue, false);
            if (slot.IsTutorialChest)
                UtilCoroutine.PlayCoroutine(ref m_tutorial, Tutorial(false), this);
        }
        // This chest has not started, so the line gives its whole duration, not a remaining time.
        GameObjectUtility.SafeText(m_labelUnlockTime, string.Format(UIUtility.CultureInfo, "{0} {1}", LocalizeUtility.Localize("ChestInfoUnlockTakes"),
            UIUtility.GetTimeString(slot.OpenTotalSec, false)));
    }

    /// <summary>
    /// Sets price and enabled state together. Since Countdown calls it each frame, the button also
    /// follows a request that begins or ends while the popup is open.
    /// </summary>
    private void ShowOpenNowPrice(int price)
    {
        if (m_btnLeftOpenNow is null)
            return;
        m_btnLeftOpenNow.SceneObject.SetActive(true);
        m_btnLeftOpenNow.SetCostButton(ECostType.Cash, price, OnClickOpenNow);
        m_btnLeftOpenNow.IsEnabled = !ChestManager.Instance.IsRequestPending;
    }

    private static void Show(Behaviour? button, bool shown) => GameObjectUtility.SafeSetActive(button?.SceneObject, shown);

    private void OnClickStartUnlocking()
    {
        // Checked again at the click, because another chest may have begun to unlock since the
        // buttons were set.
        if (m_CurrCompeteChestInfo is { ChestID: > 0 } slot && !ChestManager.Instance.IsUnlockingChest())
            ChestManager.Instance.SendUnlockCompeteChestReq(slot.Slot);
    }

    // The popup's own reservation asks the server even when another slot is reserved; the server answers that.
    private void OnClickQueue()
    {
        // A slot already reserved sends nothing, so a second press does not undo the reservation.
        if (m_CurrCompeteChestInfo is { IsOpenReserved: false } slot && !ChestManager.Instance.IsRequestPending)
            QELNetworkManager.Instance.SendReserveUnlockCompeteChestReq(slot.Slot);
    }

    private void OnClickOpenNow(ECostType costType, int cost)
    {
        // A player who cannot pay gets the notice and no request is sent. The request below
        // carries only the slot, not the cost compared here.
        if (!AccountManager.Instance.CostCheck(costType, cost))
        {
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.CostCaughtShort, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
            return;
        }
        if (m_ChestInfoType == ChestInfoType.Compete && m_CurrCompeteChestInfo is { ChestID: > 0 } slot)
            ChestManager.Instance.SendOpenCompeteChest(slot.Slot, true);
    }

    // Every frame: the time left and the open-now price it bears; at zero the price is 0 and the routine ends.
    private IEnumerator Countdown()
    {
        // The slot is read once, so this run stays with the chest it was started for. Without a
        // label, slot or price button there is nothing to update and it ends.
        var slot = m_CurrCompeteChestInfo;
        if (m_labelUnlockTime is null || slot is null || m_btnLeftOpenNow is null)
            yield break;
        while (true)
        {
            double left = (slot.UnlockTime - DataManager.ServerNow()).TotalSeconds;
            if (left <= 0)
                break;
            // Rounding up keeps the display from reaching zero early: 59.2 seconds left shows as
            // 60, and 0.3 still shows as 1.
            GameObjectUtility.SafeText(m_labelUnlockTime, string.Format(UIUtility.CultureInfo, "{0} {1}", LocalizeUtility.Localize("ChestInfoUnlockTakes"),
                UIUtility.GetTimeString(Math.Ceiling(left), false)));
            ShowOpenNowPrice(ChestManager.Instance.CalculateCash(slot));
            yield return null;
        }
        GameObjectUtility.SafeText(m_labelUnlockTime, UIUtility.GetTimeString(0, false));
        ShowOpenNowPrice(0);
        // Cleared last, after price 0 is on the button, so that a tutorial waiting on the handle
        // finds the button ready.
        m_countdown = null;
    }

    /// <summary>
    /// Guides the player through the tutorial chest. With false it points at the start button and
    /// is done; with true it points at the unlock time, waits for the countdown, then points at the
    /// open-now button.
    /// </summary>
    private IEnumerator Tutorial(bool isOpenNow)
    {
        var popups = UIPopupPanelManager.Instance;
        popups.PlayTutorial();
        // The pointer is set only when the window's in or out animation has ended, as its target
        // may still be moving until then.
        while (IsInOrOutAnimationPlaying)
            yield return null;
        if (!isOpenNow)
        {
            popups.SetTutorialTarget(m_btnRightStartUnlocking?.SceneObject, (int)SubStep.ChestOpen, null);
            yield break;
        }
        // With nothing to point at, the tutorial shown by PlayTutorial above has to be hidden
        // again; the same holds for the missing button at the end.
        if (m_objUnlockTime is null)
        {
            popups.HideTutorial();
            yield break;
        }
        popups.SetTutorialTarget(m_objUnlockTime, (int)SubStep.ChestOpenWait, null);
        // Looks once a frame whether the countdown still runs; by the time this ends, opening
        // costs 0.
        while (m_countdown.Runs())
            yield return null;
        if (m_btnLeftOpenNow is null)
            popups.HideTutorial();
        else
            popups.SetTutorialTarget(m_btnLeftOpenNow.SceneObject, (int)SubStep.ChestOpenNow, null);
    }
}
