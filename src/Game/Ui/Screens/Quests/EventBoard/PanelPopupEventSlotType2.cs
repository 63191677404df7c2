/*
 * Shows a cash-spending event as a row of tier cards with a gauge and a countdown. Build makes one
 * card for each entry of EventBoardRules.PROGRESS_VALUES; Init splits the event's reward rows into
 * tiers, gives each shown card the tier of the same index and sets the gauge from the account's
 * record. The cards send their claims themselves, and the page merely hands them the onClaimed
 * callback.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Quests.EventBoard;

/// <summary>
/// A cash-spending event: its tiers, largest first, and the gauge of the cash spent. Tier widgets past the group's
/// tiers are hidden, so a short (or missing) group leaves nothing from an earlier page.
/// </summary>
public sealed class PanelPopupEventSlotType2 : MonoBehaviourObject
{
    public readonly List<PanelPopupEventSlotType2Slot> slots = new();
    public Label? labelRemainTime;
    private ProgressBar? progressCash;
    private int m_eventID;
    public readonly EventPageCountdown m_countdown = new();

    public IEnumerable<PanelPopupEventSlotType2Slot> ShownTiers => slots.Where(slot => slot.SceneObject.ActiveSelf);

    public float Gauge => progressCash?.Value ?? 0f;

    public static PanelPopupEventSlotType2 Build(Transform parent, Action onClaimed)
    {
        var page = UiFactory.Group(parent, "Type2");
        var slot = page.SceneObject.AddComponent<PanelPopupEventSlotType2>();
        var column = UiFactory.Column(page.Transform, "Column", UiTheme.GapGroups);
        var time = UiFactory.Row(column.Widget.Transform, "Time", UiTheme.GapTight);
        time.Widget.StretchWidth(0, 30);
        time.MainAlignment = StackAlignment.Centre;
        UiFactory.Icon(time.Transform, "Timer", GameIcons.Timer, 22);
        slot.labelRemainTime = UiFactory.Line(time.Transform, "RemainTime", "", UiTheme.LabelSize, UiTheme.TextMuted);
        UiFactory.Line(column.Widget.Transform, "Desc", "", UiTheme.BodySize, UiTheme.TextPrimary).Localized("EventBoard_CashDesc");
        slot.progressCash = UiFactory.Bar(column.Widget.Transform, "Gauge", UiTheme.Cash, 18);
        slot.progressCash.StretchWidth(0, 18);
        var tiers = UiFactory.Row(column.Widget.Transform, "Tiers", UiTheme.GapItems);
        tiers.Widget.StretchWidth(0, 236);
        tiers.MainAlignment = StackAlignment.Centre;
        // Tier widget 0 holds the largest amount: the row reads from the smallest on the left to it on the right.
        int count = EventBoardRules.PROGRESS_VALUES.Length;
        var made = new PanelPopupEventSlotType2Slot[count];
        // Build order decides the place in the row, while the array index decides the tier. With 4
        // entries, index 3 is built first, on the left, with sort name 0, and index 0 last, on the
        // right, with sort name 3.
        for (int i = count - 1; i >= 0; i--)
            made[i] = PanelPopupEventSlotType2Slot.Build(tiers.Transform, UIUtility.GetSortName(count - 1 - i));
        foreach (var tier in made)
        {
            tier.OnClaimed = onClaimed;
            // Added in array order, not build order, so that slots[i] matches tiers[i] in Init.
            slot.slots.Add(tier);
        }
        return slot;
    }

    public void Init(CRefEventPopup? refEvent)
    {
        // Without an event the page keeps what it showed before.
        if (refEvent is null)
            return;
        m_eventID = refEvent.ID;
        m_countdown.EndTime = refEvent.EventEndTime;
        var tiers = EventBoardRules.CashTiers(CReferenceManager.Instance.FindRefCashConsumptionEventRewardGroup(refEvent.RewardGroupID), slots.Count);
        for (int i = 0; i < slots.Count; i++)
        {
            bool shown = i < tiers.Count;
            slots[i].SetActive(shown);
            if (shown)
                slots[i].Init(m_eventID, tiers[i].Rows);
        }
        var record = AccountManager.Instance.ListEventPopupInfo.Find(info => info.EventID == m_eventID);
        // No record counts as nothing spent. The tiers run from the largest amount down, so they
        // are reversed for the gauge: 300, 200, 100 is passed as 100, 200, 300.
        SetProgress(record?.EventValue ?? 0, tiers.Select(tier => tier.Cash).Reverse().ToList());
        m_countdown.Update(labelRemainTime);
    }

    public void SetProgress(int value, List<int> listValue) => GameObjectUtility.SafeValue(progressCash, EventBoardRules.Gauge(value, listValue));

    protected override void OnFrame() => m_countdown.Update(labelRemainTime);
}
