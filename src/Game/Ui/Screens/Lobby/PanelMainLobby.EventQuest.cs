/*
 * Shows the player's event quest campaigns on a single card that is refilled for each page,
 * instead of one card per campaign. RefreshEventQuest fetches the campaigns, resets the page state
 * and prepares the dots; SetNextEventQuestPage then moves the index, fills the card and lights the
 * matching dot. A swipe reaches the same method through the press and drag events, and a click
 * opens the campaign on the card. The card and its dots must be built before a refresh can show
 * anything.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Quests;
using Game.Ui.Screens.Quests;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Lobby;

// The hub's event quest carousel: one card at a time for up to ten of the player's campaigns, turned by a swipe on
// the card, with page dots under it, and the button to the campaign list with the count of campaigns not begun.
public sealed partial class PanelMainLobby
{
    /// <summary>
    /// Caps the pages, not the campaigns fetched: with 13 campaigns there are 10 pages, while the
    /// list button's badge still looks at all 13.
    /// </summary>
    private const int m_EventQuestSlotMax = 10;
    /// <summary>
    /// Least sideways movement in one drag event that counts as a swipe; smaller movements are
    /// dropped, not added up.
    /// </summary>
    private const float m_DragGap = 5.0f;

    /// <summary>
    /// The whole block, list button included. m_objEventQuest is only the carousel inside it, so
    /// the two can be hidden separately.
    /// </summary>
    public SceneObject? m_objEventQuestInfo;
    public GameButton? btnEventQuest;
    public SceneObject? objRootEventQuestBadge;
    public Label? labelEventQuestBadge;
    public SceneObject? m_objEventQuest;
    public UIObjectSimpleEventQuestInfo? m_EventQuestSlot;
    public Widget? m_gridEventQuestPage;
    /// <summary>
    /// Dots are kept and reused between refreshes, so the list may hold more of them than there are
    /// pages now.
    /// </summary>
    public readonly List<UIEventQuestPageInfo> m_listEventQuestPageInfoSlots = new();
    /// <summary>
    /// True from the press until the release or the first page turn, whichever comes first.
    /// </summary>
    public bool m_isPressEventQuest;
    public UIEventQuestPageInfo? m_CurrEventQuestPage;
    /// <summary>
    /// The index counts from 0 and belongs below the page count, which is already capped at
    /// m_EventQuestSlotMax.
    /// </summary>
    public int m_CurrEventQuestIndex, m_CurrMaxEventQuest;
    public readonly List<QuestManager.EventQuestData> m_listEventQuestData = new();

    /// <summary>Which way a swipe turns the carousel.</summary>
    public enum PageState { Left = -1, None = 0, Right = 1 }

    /// <summary>The carousel's card (the name the window tests know it by).</summary>
    public UIObjectSimpleEventQuestInfo? m_EventQuestInfo => m_EventQuestSlot;

    /// <summary>
    /// Builds the block to the right of the event board button, whose 56 units plus a gap of 8 give
    /// the offset of 64. The contents stay without data until RefreshEventQuest runs.
    /// </summary>
    private void BuildEventQuestCard(Transform hub)
    {
        var block = UiFactory.Add<Widget>(hub, "EventQuestInfo").Place(UiAnchor.TopLeft, new Vector2(UiTheme.SpaceL + 64, 222), new Vector2(300, 110));
        m_objEventQuestInfo = block.SceneObject;
        Runtime.Ui.Layout.Stack row = UiFactory.Row(block.Transform, "Row", UiTheme.GapItems);
        row.CrossAlignment = StackAlignment.Start;

        var carousel = UiFactory.Add<Widget>(row.Transform, "Carousel").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(230, 110));
        m_objEventQuest = carousel.SceneObject;
        Runtime.Ui.Layout.Stack column = UiFactory.Column(carousel.Transform, "Column", UiTheme.GapItems);
        column.CrossAlignment = StackAlignment.Centre;
        m_EventQuestSlot = UIObjectSimpleEventQuestInfo.Build(column.Transform, "EventQuest", UiAnchor.Centre, Vector2.Zero);
        m_EventQuestSlot.SetCallback(OnClickEventQuestSlot);
        Runtime.Ui.Layout.Stack dots = UiFactory.Row(column.Transform, "Pages", UiTheme.GapTight + 2);
        dots.MainAlignment = StackAlignment.Centre;
        dots.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(230, UIEventQuestPageInfo.Size));
        m_gridEventQuestPage = dots.Widget;
        // One dot is made up front because BuildPageDots gives up on an empty list; further dots
        // are added there on demand.
        m_listEventQuestPageInfoSlots.Add(UIEventQuestPageInfo.Build(dots.Transform, "Page"));

        btnEventQuest = UiFactory.RoundButton(row.Transform, "EventQuestList", "quest", 56);
        var badge = UiFactory.Badge(btnEventQuest.Transform, "Badge", 26);
        objRootEventQuestBadge = badge.Dot.SceneObject;
        labelEventQuestBadge = badge.Count;
        btnEventQuest.OnClick = () => UIPopupPanelManager.PlayPopup(PrefabManager.Instance.panelPopupEventQuest, false, UIPopupLevel.Bottom);

        var slot = m_EventQuestSlot.SceneObject;
        // Press and drag are taken from the card itself, so a swipe that starts on the dots or the
        // list button doesn't turn the page.
        GameObjectUtility.SafeSetPressEvent(slot, pressed => m_isPressEventQuest = pressed);
        GameObjectUtility.SafeSetDragEvent(slot, OnDragEventQuest);
    }

    // One press turns at most one page.
    private void OnDragEventQuest(Vector2 delta)
    {
        if (!m_isPressEventQuest || Math.Abs(delta.X) < m_DragGap)
            return;
        // A movement to the left goes to the previous page and one to the right to the next: on
        // page 2, a delta of -12 leads to page 1.
        SetNextEventQuestPage(delta.X < 0 ? PageState.Left : PageState.Right);
        // Drops the rest of this drag; only a new press sets the flag again.
        m_isPressEventQuest = false;
    }

    /// <summary>
    /// Runs when the card is clicked. Data without a campaign is ignored, and the tutorial is
    /// closed only when the event quest step is the one showing.
    /// </summary>
    private void OnClickEventQuestSlot(QuestManager.EventQuestData data)
    {
        if (data.campaignInfo is null)
            return;
        if (m_TutorialStep == CommonDefine.ClientTutorialStep.EventQuest)
            UIPopupPanelManager.Instance.HideTutorial();
        UIPopupPanelManager.Instance.PlayPopupEventQuest(data.campaignInfo.CampaignID, true);
    }

    /// <summary>Rebuilds the carousel from the player's campaigns; the weekly campaigns that ended are reset meanwhile.</summary>
    public void RefreshEventQuest()
    {
        m_EventQuestSlot?.Clear();
        // Runs backwards because RemoveAt shifts the later entries. Dots whose objects are gone
        // are dropped, and the others are hidden until they are needed.
        for (int i = m_listEventQuestPageInfoSlots.Count - 1; i >= 0; i--)
        {
            if (!m_listEventQuestPageInfoSlots[i].IsAlive())
                m_listEventQuestPageInfoSlots.RemoveAt(i);
            else
                m_listEventQuestPageInfoSlots[i].SetActive(false);
        }
        m_CurrEventQuestIndex = 0;
        m_isPressEventQuest = false;
        // Forgotten here so that the next page turn doesn't switch off a dot from the previous
        // set, which may have just been removed.
        m_CurrEventQuestPage = null;
        GameObjectUtility.SafeSetActive(m_objEventQuestInfo, true);
        // Carousel and list button start hidden and come back below only when there are campaigns,
        // so an empty list leaves neither on screen.
        GameObjectUtility.SafeSetActive(m_objEventQuest, false);
        GameObjectUtility.SafeSetActive(btnEventQuest?.SceneObject, false);

        var quests = QuestManager.Instance;
        if (m_EventQuestSlot is not null)
        {
            m_listEventQuestData.Clear();
            m_listEventQuestData.AddRange(quests.GetEventQuests(true));
            int count = m_listEventQuestData.Count;
            m_CurrMaxEventQuest = Math.Min(count, m_EventQuestSlotMax);
            if (m_CurrMaxEventQuest > 0)
            {
                GameObjectUtility.SafeSetActive(m_objEventQuest, true);
                m_EventQuestSlot.SetData(m_listEventQuestData[0]);
                BuildPageDots(m_CurrMaxEventQuest);
                // None selects page 0. It follows BuildPageDots because it looks up the dot to
                // light in the list filled there.
                SetNextEventQuestPage(PageState.None);
            }
            // The button and its badge count every campaign, also those past the tenth page.
            int notBegun = m_listEventQuestData.Count(data => data.campaignInfo is { EventQuestPoint: 0 });
            GameObjectUtility.SafeSetActive(btnEventQuest?.SceneObject, count > 0);
            GameObjectUtility.SafeSetActive(objRootEventQuestBadge, count > 0 && notBegun > 0);
            if (count > 0 && notBegun > 0)
                GameObjectUtility.SafeText(labelEventQuestBadge, notBegun.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        // Outside the card check, so the weekly reset is looked at even when there is no card to
        // fill.
        quests.CheckNeedResetWeeklyEventQuest();
    }

    /// <summary>Drops the campaigns shown.</summary>
    public void ClearEventQuest() => m_listEventQuestData.Clear();

    /// <summary>
    /// Prepares one dot per page, reusing those in the list first. With one dot and three pages,
    /// index 0 reuses it, and Page1 and Page2 are built. Surplus dots stay hidden, as the refresh
    /// left them.
    /// </summary>
    private void BuildPageDots(int pages)
    {
        if (m_gridEventQuestPage is null || m_listEventQuestPageInfoSlots.Count == 0)
            return;
        for (int index = 0; index < pages; index++)
        {
            if (index < m_listEventQuestPageInfoSlots.Count)
            {
                m_listEventQuestPageInfoSlots[index].SetPageInfo(index);
                continue;
            }
            var dot = UIEventQuestPageInfo.Build(m_gridEventQuestPage.Transform, "Page" + index);
            m_listEventQuestPageInfoSlots.Add(dot);
            dot.SetPageInfo(index);
        }
    }

    /// <summary>Turns the carousel one page (wrapping at both ends), or back to the first page.</summary>
    public void SetNextEventQuestPage(PageState state)
    {
        if (m_EventQuestSlot is null || m_CurrMaxEventQuest <= 0)
            return;
        // Has to come before the index moves, while the field still points at the dot of the page
        // being left.
        m_CurrEventQuestPage?.SetOnOff(false);
        // With three pages, Left from 0 wraps to 2 and Right from 2 wraps to 0. With a single page
        // both directions stay on 0.
        m_CurrEventQuestIndex = state switch
        {
            PageState.Left => m_CurrEventQuestIndex - 1 < 0 ? m_CurrMaxEventQuest - 1 : m_CurrEventQuestIndex - 1,
            PageState.Right => m_CurrEventQuestIndex + 1 >= m_CurrMaxEventQuest ? 0 : m_CurrEventQuestIndex + 1,
            _ => 0,
        };
        m_EventQuestSlot.SetData(m_listEventQuestData[m_CurrEventQuestIndex]);
        // The card can turn without a dot for its page: the field is then null and nothing is lit.
        m_CurrEventQuestPage = m_CurrEventQuestIndex < m_listEventQuestPageInfoSlots.Count ? m_listEventQuestPageInfoSlots[m_CurrEventQuestIndex] : null;
        m_CurrEventQuestPage?.SetOnOff(true);
    }
}
