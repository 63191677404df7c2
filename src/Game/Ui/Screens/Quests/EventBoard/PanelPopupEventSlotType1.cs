/*
 * Shows a first-purchase event and handles the claim of its reward. Build lays out the widgets,
 * and Init fills them from the event's reference row and the account's record of that event. A
 * click on the claim button runs OnClickReward, which sends the request, and OnReward takes the
 * answer. The network manager's OnRewardEventPopupCallback doubles as a lock: while it is set, a
 * claim is waiting and no new one starts. After a success the page leaves its own refresh to
 * OnClaimed.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Screens.Rewards;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Quests.EventBoard;

/// <summary>
/// A first-purchase event: its rewards and either the way to the shop (no purchase yet) or the claim (after one).
/// The claim goes once: its button waits for the answer.
/// </summary>
public sealed class PanelPopupEventSlotType1 : MonoBehaviourObject
{
    public const int RewardCount = 4;

    public Label? labelTime;
    public Runtime.Ui.Layout.Stack? grid;
    public readonly List<UIRewardBoxSlot> rewardSlots = new();
    public GameButton? btnGotoShop;
    public GameButton? btnReward;
    private int m_eventID;
    public readonly EventPageCountdown m_countdown = new();

    public Action? OnClaimed { get; set; }
    public Action? OnGotoShop { get; set; }

    public bool IsShopShown => GameObjectUtility.IsSafeActvie(btnGotoShop?.SceneObject);
    /// <summary>
    /// Reads back the visibility that Init set; OnClickReward uses it as its test for whether a
    /// claim is allowed.
    /// </summary>
    public bool IsClaimShown => GameObjectUtility.IsSafeActvie(btnReward?.SceneObject);
    public IEnumerable<UIRewardBoxSlot> ShownRewards => rewardSlots.Where(slot => slot.SceneObject.ActiveSelf);

    public static PanelPopupEventSlotType1 Build(Transform parent)
    {
        var page = UiFactory.Group(parent, "Type1");
        var slot = page.SceneObject.AddComponent<PanelPopupEventSlotType1>();
        var column = UiFactory.Column(page.Transform, "Column", UiTheme.GapGroups);
        var time = UiFactory.Row(column.Widget.Transform, "Time", UiTheme.GapTight);
        time.Widget.StretchWidth(0, 30);
        time.MainAlignment = StackAlignment.Centre;
        UiFactory.Icon(time.Transform, "Timer", GameIcons.Timer, 22);
        slot.labelTime = UiFactory.Line(time.Transform, "Time", "", UiTheme.LabelSize, UiTheme.TextMuted);
        UiFactory.Line(column.Widget.Transform, "Desc", "", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold).Localized("EventBoard_FirstPurchaseDesc");
        slot.grid = UiFactory.Row(column.Widget.Transform, "Rewards", UiTheme.GapGroups);
        slot.grid.Widget.StretchWidth(0, UIRewardBoxSlot.Size + UiTheme.SpaceM);
        slot.grid.MainAlignment = StackAlignment.Centre;
        for (int i = 0; i < RewardCount; i++)
            slot.rewardSlots.Add(UIRewardBoxSlot.Build(slot.grid.Transform, UIUtility.GetSortName(i)));
        var buttons = UiFactory.Add<Widget>(column.Widget.Transform, "Buttons").StretchWidth(0, UiTheme.ButtonHeight);
        slot.btnGotoShop = UiFactory.Button(buttons.Transform, "GotoShop", "", ButtonStyle.Neutral, null, GameIcons.Shop).Localized("EventBoard_GotoShop");
        slot.btnGotoShop.OnClick = () => slot.OnGotoShop?.Invoke();
        slot.btnReward = UiFactory.Button(buttons.Transform, "Reward", "", ButtonStyle.Primary, null, GameIcons.Gift).Localized("EventBoard_Claim");
        slot.btnReward.OnClick = slot.OnClickReward;
        return slot;
    }

    public void Init(CRefEventPopup refEvent)
    {
        m_eventID = refEvent.ID;
        m_countdown.EndTime = refEvent.EventEndTime;
        // A missing group becomes an empty list, which hides the reward slots instead of failing.
        // Rows are shown in OrderID order, and those past RewardCount have no slot and are left
        // out.
        var rows = (CReferenceManager.Instance.FindRefFirstPurchaseEventRewardGroup(refEvent.RewardGroupID) ?? []).OrderBy(row => row.OrderID).ToList();
        for (int i = 0; i < rewardSlots.Count; i++)
        {
            bool shown = i < rows.Count;
            rewardSlots[i].SetActive(shown);
            if (shown)
                rewardSlots[i].SetSlotData((EItemType)rows[i].ItemType, rows[i].ItemID, rows[i].ItemAmount, i);
        }
        var record = AccountManager.Instance.ListEventPopupInfo.Find(info => info.EventID == m_eventID);
        // Three cases: no record shows the shop button; a record with a null or empty reward list
        // shows the claim button; a record that already lists a reward shows neither.
        bool claimable = record is not null && (record.EventRewardInfos is null || record.EventRewardInfos.Count == 0);
        GameObjectUtility.SafeSetActive(btnGotoShop?.SceneObject, record is null);
        GameObjectUtility.SafeSetActive(btnReward?.SceneObject, claimable);
        if (btnReward is not null)
            btnReward.IsEnabled = QELNetworkManager.Instance.OnRewardEventPopupCallback is null;
        // Writes the time now, so the label does not show the previous event's time until the next
        // frame.
        m_countdown.Update(labelTime);
    }

    public void OnClickReward()
    {
        var requests = QELNetworkManager.Instance;
        // One claim at a time on the board: another one waiting holds the single claim callback.
        if (!IsClaimShown || requests.OnRewardEventPopupCallback is not null)
            return;
        if (btnReward is not null)
            btnReward.IsEnabled = false;
        // Registered before the request is sent, so the answer finds its handler however soon it
        // comes.
        requests.OnRewardEventPopupCallback = OnReward;
        // The second argument is where a spending tier passes its cash amount; this event has no
        // tiers and passes 0.
        requests.SendRewardEventPopupReq(m_eventID, 0);
    }

    private void OnReward(EErrorCode code)
    {
        var requests = QELNetworkManager.Instance;
        // Delegates compare by target and method, so this releases the lock only if this page
        // still holds it. It has to happen before OnClaimed: an Init run from there would
        // otherwise find the callback set and disable the button.
        if (requests.OnRewardEventPopupCallback == OnReward)
            requests.OnRewardEventPopupCallback = null;
        if (btnReward is not null)
            btnReward.IsEnabled = true;
        // After a failure the button is already enabled again, so the player can retry; no reward
        // box opens and OnClaimed is not told.
        if (code != EErrorCode.SUCCESS)
            return;
        UIPopupPanelManager.Instance.PlayPopupRewardBox();
        OnClaimed?.Invoke();
    }

    protected override void OnFrame() => m_countdown.Update(labelTime);
}
