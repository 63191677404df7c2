using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Economy;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Quests.EventBoard;

/// <summary>
/// The lobby's event board: the events live at server time, one page each (first purchase, cash-spending tiers, a
/// shop offer), with tabs, page dots, left and right buttons and swipes. The list is built once per opening.
/// </summary>
public sealed partial class PanelPopupEvent : UIPopupPanel
{
    private readonly List<CRefEventPopup> m_listActiveEvent = new();
    private int m_currIndex;

    public int CurrentIndex => m_currIndex;

    public IReadOnlyList<CRefEventPopup> ActiveEvents => m_listActiveEvent;

    public IEnumerable<PanelPopupEventSlotTap> ShownTabs => slotTaps.Where(tab => tab.SceneObject.ActiveSelf);

    public IEnumerable<PageOnOff> ShownDots => pages.Where(dot => dot.SceneObject.ActiveSelf);

    public string EmptyText => m_labelEmpty?.Text ?? "";

    // Set while the board moves the strip itself, so its own move is not read back as a choice.
    private bool m_isMovingStrip;

    protected override void OnIn(bool isFirstCall)
    {
        ShopManager.Instance.OnPurchaseProductCallback -= OnPurchaseProduct;
        ShopManager.Instance.OnPurchaseProductCallback += OnPurchaseProduct;
        m_currIndex = 0;
        m_listActiveEvent.Clear();
        foreach (var swipe in swipeControls)
            swipe.Init(OnSwipe);
        var refs = CReferenceManager.Instance;
        var account = AccountManager.Instance;
        m_listActiveEvent.AddRange(EventBoardRules.LiveEvents(refs.GetRefEventPopups().Values, UIUtility.ServerNow, refs.FindRefShopProduct, account.IsSoldOut));
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_drawBoard ??= DrawBoard);
    }

    private Action? m_drawBoard;

    // The tabs, dots and page; again on a language change, as their texts come from the tables.
    private void DrawBoard()
    {
        for (int i = 0; i < slotTaps.Count; i++)
        {
            bool shown = i < m_listActiveEvent.Count;
            slotTaps[i].SetActive(shown);
            if (shown)
                slotTaps[i].SetData(i, LocalizeUtility.Localize(m_listActiveEvent[i].EventName), m_listActiveEvent[i].EventEndTime, OnClickTap);
        }
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].SetActive(i < m_listActiveEvent.Count);
            pages[i].SetOn(i == 0);
        }
        if (tapScrollView?.Content is { } strip)
            strip.Size = new Vector2(TabStripLength(m_listActiveEvent.Count), strip.Size.Y);
        tapScrollView?.ResetPosition();
        MoveToCurrentPage();
    }

    /// <summary>Draws the current page: its dot and tab lit, and the page of its event's kind.</summary>
    public void RefreshBoard()
    {
        for (int i = 0; i < pages.Count && pages[i].SceneObject.ActiveSelf; i++)
            pages[i].SetOn(i == m_currIndex);
        for (int i = 0; i < slotTaps.Count; i++)
            slotTaps[i].SetSelected(i == m_currIndex);
        var refEvent = m_currIndex >= 0 && m_currIndex < m_listActiveEvent.Count ? m_listActiveEvent[m_currIndex] : null;
        byte type = refEvent?.EventType ?? 0;
        slotType1?.SetActive(type == EventBoardRules.FirstPurchase);
        slotType2?.SetActive(type == EventBoardRules.CashSpending);
        slotType3?.SetActive(type == EventBoardRules.ShopOffer);
        // Without a live event the board says so, and offers no way to turn.
        GameObjectUtility.SafeSetActive(objEmpty, m_listActiveEvent.Count == 0);
        GameObjectUtility.SafeSetActive(btnLeft?.SceneObject, m_currIndex > 0 && m_listActiveEvent.Count > 0);
        GameObjectUtility.SafeSetActive(btnRight?.SceneObject, m_currIndex < m_listActiveEvent.Count - 1);
        if (refEvent is null)
            return;
        switch (type)
        {
            case EventBoardRules.FirstPurchase: slotType1?.Init(refEvent); break;
            case EventBoardRules.CashSpending: slotType2?.Init(refEvent); break;
            case EventBoardRules.ShopOffer: slotType3?.Init(refEvent); break;
        }
    }

    public void OnClickLeft()
    {
        if (m_currIndex > 0)
            m_currIndex--;
        MoveToCurrentPage();
    }

    public void OnClickRight()
    {
        if (m_currIndex < m_listActiveEvent.Count - 1)
            m_currIndex++;
        MoveToCurrentPage();
    }

    /// <summary>Brings the current page's tab to the strip's middle, at once, then draws the page.</summary>
    private void MoveToCurrentPage()
    {
        if (tapScrollView is { } strip)
        {
            m_isMovingStrip = true;
            strip.StopMomentum();
            strip.ScrollTo(new Vector2(m_currIndex * EventBoardRules.TAP_MOVE_VALUE, strip.ScrollPosition.Y));
            m_isMovingStrip = false;
        }
        RefreshBoard();
    }

    // The strip coasting after a fling (or easing) picks the page of the tab nearest its start; a drag picks it when let go.
    private void OnTabStripMoved()
    {
        if (!m_isMovingStrip && tapScrollView is { IsDragging: false })
            TakePageFromStrip();
    }

    private void OnTabStripDragEnded() => TakePageFromStrip();

    private void TakePageFromStrip()
    {
        if (tapScrollView is not { } strip || EventBoardRules.RestingPage(strip.ScrollPosition.X, m_listActiveEvent.Count) is not { } page)
            return;
        if (page == m_currIndex)
            return;
        m_currIndex = page;
        RefreshBoard();
    }

    private void OnSwipe(bool isRight)
    {
        if (isRight)
            OnClickLeft();
        else
            OnClickRight();
    }

    private void OnClickTap(int index)
    {
        m_currIndex = index;
        MoveToCurrentPage();
    }

    private void OnClaimed() => OutNow(false);

    private void OnGotoShop()
    {
        OutNow(false);
        PrefabManager.Instance.panelMainBottomMenu?.SetMainPanel(CommonDefine.MainStateTypes.Shop);
    }

    private void OnPurchaseProduct(EErrorCode code, int productID)
    {
        if (code != EErrorCode.SUCCESS)
            return;
        var product = CReferenceManager.Instance.FindRefShopProduct(productID);
        if (product is not null && (ECostType)product.CostType == ECostType.IAP)
            UIPopupPanelManager.Instance.SetAlarm(LocalizeUtility.Localize("Alert_PurchaseSuccess"), false);
        RefreshBoard();
        RewardManager.Instance.SetShopProductItem(Transform.Position, productID);
        OutNow(false);
    }

    public override void OnBackButton() => OutNow(false);

    protected override void OnOut(bool isCloseAll)
    {
        ShopManager.Instance.OnPurchaseProductCallback -= OnPurchaseProduct;
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        // A claim still waiting has nothing left to update.
        QELNetworkManager.Instance.OnRewardEventPopupCallback = null;
    }
}
