/*
 * Shows one spending tier as a card and sends the claim for it. Init stores the event and the
 * amount, and Refresh works out from the account's record which of three state widgets is visible.
 * That visibility is then read back through IsClaimable, so the state on screen is also the guard
 * for a claim. OnClickConfirm sends the request and OnReward takes the answer. Two locks apply:
 * m_isSending for this card and the network manager's single callback for claims from other
 * places.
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
/// One cash tier of a spending event: the amount, its rewards and its state (open, claimable, claimed). A claim goes
/// once: the claim button waits for the answer; a reward touched while the tier is claimable offers the same claim.
/// </summary>
public sealed class PanelPopupEventSlotType2Slot : MonoBehaviourObject
{
    public const int RewardCount = 2;
    public const float Width = 200f;

    public Label? labelCount;
    public readonly List<UIRewardBoxSlot> rewardSlots = new();
    public readonly List<Button> btnSlots = new();
    private SceneObject? notConfirm;
    public GameButton? btnConfirm;
    private SceneObject? complete;
    private int m_eventID;
    /// <summary>
    /// The tier's amount is also its key: it is compared with the cash spent, looked up among the
    /// claimed rewards and sent with the claim.
    /// </summary>
    private int m_cashCount;
    private bool m_isSending;

    /// <summary>Told when a claim of this tier was granted.</summary>
    public Action? OnClaimed { get; set; }

    public bool IsClaimable => GameObjectUtility.IsSafeActvie(btnConfirm?.SceneObject);
    public bool IsComplete => GameObjectUtility.IsSafeActvie(complete);
    public bool IsOpen => GameObjectUtility.IsSafeActvie(notConfirm);
    public string CountText => labelCount?.Text ?? "";
    public IEnumerable<UIRewardBoxSlot> ShownRewards => rewardSlots.Where(slot => slot.SceneObject.ActiveSelf);

    public static PanelPopupEventSlotType2Slot Build(Transform parent, string name)
    {
        var card = UiFactory.Card(parent, name, UiAnchor.Centre, Vector2.Zero, new Vector2(Width, 236));
        var slot = card.SceneObject.AddComponent<PanelPopupEventSlotType2Slot>();
        var column = UiFactory.Column(card.Transform, "Column", UiTheme.GapItems, new Insets(UiTheme.SpaceS));
        var head = UiFactory.Row(column.Widget.Transform, "Head", UiTheme.GapTight);
        head.Widget.StretchWidth(0, 30);
        head.MainAlignment = StackAlignment.Centre;
        UiFactory.Icon(head.Transform, "Cash", GameIcons.Cash, 24);
        slot.labelCount = UiFactory.Line(head.Transform, "Count", "", UiTheme.LabelSize, UiTheme.Cash, FontWeight.Bold);
        var rewards = UiFactory.Row(column.Widget.Transform, "Rewards", UiTheme.GapItems);
        rewards.Widget.StretchWidth(0, UIRewardBoxSlot.Size);
        rewards.MainAlignment = StackAlignment.Centre;
        for (int i = 0; i < RewardCount; i++)
        {
            var reward = UIRewardBoxSlot.Build(rewards.Transform, UIUtility.GetSortName(i));
            slot.rewardSlots.Add(reward);
            // Relies on the reward slot carrying a Button on its own object; without one the
            // OnClick assignment below would throw.
            var button = reward.SceneObject.GetComponent<Button>()!;
            // A copy for the lambda, which captures the variable and not its value. With i itself,
            // both buttons would pass 2 after the loop, and OnClickReward would reject that as out
            // of range.
            int index = i;
            button.OnClick = () => slot.OnClickReward(index);
            slot.btnSlots.Add(button);
        }
        var state = UiFactory.Add<Widget>(column.Widget.Transform, "State").StretchWidth(0, 56);
        var open = UiFactory.Pill(state.Transform, "NotConfirm", UiTheme.SurfaceSunken);
        UiFactory.Icon(open.Transform, "Lock", GameIcons.Lock, 20);
        UiFactory.Line(open.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextMuted).Localized("EventBoard_TierOpen");
        slot.notConfirm = open.SceneObject;
        slot.btnConfirm = UiFactory.Button(state.Transform, "Confirm", "", ButtonStyle.Primary, new Vector2(Width - 24, 52)).Localized("EventBoard_Claim");
        slot.btnConfirm.OnClick = slot.OnClickConfirm;
        var done = UiFactory.Pill(state.Transform, "Complete", UiTheme.Header);
        UiFactory.Icon(done.Transform, "Check", GameIcons.Check, 20);
        UiFactory.Line(done.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.Experience, FontWeight.Bold).Localized("EventBoard_Claimed");
        slot.complete = done.SceneObject;
        return slot;
    }

    /// <summary>Shows a tier's amount and rewards; reward slots past the tier's rows are hidden, not left from before.</summary>
    public void Init(int eventID, IReadOnlyList<CRefCashConsumptionEventRewardGroup>? refRewardGroups)
    {
        m_eventID = eventID;
        // A refilled card starts unlocked; a claim still waiting for its answer keeps a second one
        // out through the callback check in OnClickConfirm.
        m_isSending = false;
        int rows = refRewardGroups?.Count ?? 0;
        if (rows > 0)
        {
            // The amount comes from the first row, so the rows passed in must belong to the same
            // tier. With a null or empty list the former amount and text stay.
            m_cashCount = refRewardGroups![0].Cash;
            GameObjectUtility.SafeText(labelCount, UIUtility.GetNumberChange(m_cashCount));
        }
        for (int i = 0; i < rewardSlots.Count; i++)
        {
            bool shown = i < rows;
            rewardSlots[i].SetActive(shown);
            if (shown)
            {
                var row = refRewardGroups![i];
                rewardSlots[i].SetSlotData((EItemType)row.ItemType, row.ItemID, row.ItemAmount, i);
            }
        }
        Refresh();
    }

    /// <summary>
    /// Shows exactly one of the three state widgets. It reads the account's record anew, so call it
    /// after that record changes.
    /// </summary>
    public void Refresh()
    {
        var record = AccountManager.Instance.ListEventPopupInfo.Find(info => info.EventID == m_eventID);
        // With 500 spent, a tier of 300 is reached and a tier of 1000 is not. Without a record no
        // tier is reached, whatever its amount.
        bool reached = record is not null && record.EventValue >= m_cashCount;
        // A reward entry with the same EventValue as this tier's amount marks it as claimed. A
        // missing reward list gives null, which the comparison with true turns into not claimed.
        bool claimed = reached && record!.EventRewardInfos?.Exists(info => info.EventValue == m_cashCount) == true;
        GameObjectUtility.SafeSetActive(notConfirm, !reached);
        GameObjectUtility.SafeSetActive(btnConfirm?.SceneObject, reached && !claimed);
        GameObjectUtility.SafeSetActive(complete, reached && claimed);
        if (btnConfirm is not null)
            btnConfirm.IsEnabled = !m_isSending;
    }

    public void OnClickConfirm()
    {
        var requests = QELNetworkManager.Instance;
        // One claim at a time on the board: another one waiting holds the single claim callback.
        if (m_isSending || !IsClaimable || requests.OnRewardEventPopupCallback is not null)
            return;
        // Both locks are set before the request goes out, so a second tap, or an answer that comes
        // at once, meets a consistent state.
        m_isSending = true;
        if (btnConfirm is not null)
            btnConfirm.IsEnabled = false;
        requests.OnRewardEventPopupCallback = OnReward;
        requests.SendRewardEventPopupReq(m_eventID, m_cashCount);
    }

    // A touched reward shows its details; while the tier can be claimed the details offer that claim.
    private void OnClickReward(int index)
    {
        if (index >= rewardSlots.Count || !rewardSlots[index].SceneObject.ActiveSelf)
            return;
        var reward = rewardSlots[index];
        // Taken at the moment of the touch. The details may stay open while the state changes,
        // which is why OnClickConfirm repeats its checks when called from there.
        bool claimable = IsClaimable && !m_isSending;
        UIPopupPanelManager.Instance.PlayPopupItemDetailInfo((int)reward.ItemType, reward.ItemID, reward.ItemAmount, claimable,
            claimable ? OnClickConfirm : null);
    }

    private void OnReward(EErrorCode code)
    {
        var requests = QELNetworkManager.Instance;
        // Releases the callback only if it is still this card's own. This and the flag below are
        // cleared first, so that Refresh enables the button again and code run by OnClaimed can
        // start a new claim.
        if (requests.OnRewardEventPopupCallback == OnReward)
            requests.OnRewardEventPopupCallback = null;
        m_isSending = false;
        if (code != EErrorCode.SUCCESS)
        {
            // The record decides the state again, and a tier that is still claimable gets its
            // enabled button back for a retry.
            Refresh();
            return;
        }
        UIPopupPanelManager.Instance.PlayPopupRewardBox();
        OnClaimed?.Invoke();
        // Runs after OnClaimed, so that it also shows what the handler changed in the account's
        // record.
        Refresh();
    }
}
