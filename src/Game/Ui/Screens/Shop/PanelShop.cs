using System.Collections;
using Game.Core;
using Game.Core.Utilities;
using Game.Economy;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Shop;

/// <summary>
/// The lobby's shop: one long scrolling list of sections (the pro pass, chests, goods) under a row of tab toggles,
/// built from the product and section tables each time it comes in. The toggles scroll to their section, and while
/// the player drags the highlighted toggle follows the section at the top of the view.
/// </summary>
public sealed partial class PanelShop : UIPopupPanel
{
    public enum TabType { None = -1, ProPass = 0, Offer = 1, DailyOffer = 2, Cards = 3, Chests = 4, Goods = 5, Max = 6 }

    /// <summary>One tab's section widget.</summary>
    public sealed class TabData
    {
        public TabType type = TabType.None;
        public UIObjectShopSection? scriptSection;
    }

    /// <summary>What a tab shows: its section widget and the chunks of its products.</summary>
    public sealed class SectionData
    {
        public Widget? transTarget;
        public UIObjectShopSection? scriptWidget;
        public readonly List<SectionChunk> list_data = new();
    }

    /// <summary>One section row and its products shown under a tab.</summary>
    public sealed class SectionChunk
    {
        public SectionChunk(CRefShopSection section) => section_info = section;

        public CRefShopSection section_info;
        public readonly List<CRefShopProduct> listShopProduct = new();
    }

    public UIObjectToggleController? scriptToggleCtrler;
    public ScrollView? scroll;
    public Runtime.Ui.Layout.Stack? table;
    public readonly List<TabData> tabData = new();

    private TabType m_tabType = TabType.None;
    private readonly SortedDictionary<TabType, SectionData> m_dicShopItems = new();
    private readonly List<TabType> m_listTabOrder = new();
    private TabType m_targetTabType = TabType.None;
    private CommonDefine.ShopSectionType m_targetSectionType = CommonDefine.ShopSectionType.None;
    private Routine? m_delayedIn;

    /// <summary>The tab and section the shop was last asked to show.</summary>
    public (TabType Tab, CommonDefine.ShopSectionType Section) Target { get; private set; } = (TabType.None, CommonDefine.ShopSectionType.None);

    /// <summary>The highlighted toggle.</summary>
    public TabType CurrentTab => m_tabType;

    public IReadOnlyDictionary<TabType, SectionData> ShopItems => m_dicShopItems;

    /// <summary>The tabs in display order.</summary>
    public IReadOnlyList<TabType> TabOrder => m_listTabOrder;

    public UIObjectSection_Goods? GoodsSection => Section<UIObjectSection_Goods>(TabType.Goods);
    public UIObjectSection_Chests? ChestsSection => Section<UIObjectSection_Chests>(TabType.Chests);
    public UIObjectSection_ProPass? ProPassSection => Section<UIObjectSection_ProPass>(TabType.ProPass);

    private T? Section<T>(TabType type)
        where T : UIObjectShopSection => tabData.Find(tab => tab.type == type)?.scriptSection as T;

    /// <summary>Switches the lobby to its shop (closing every popup), or, when it shows, goes to the tab at once.</summary>
    public void Show(TabType type, CommonDefine.ShopSectionType sectionType)
    {
        if (type == TabType.None)
            return;
        Target = (type, sectionType);
        m_targetTabType = type;
        m_targetSectionType = sectionType;
        if (IsIn && _activeSelf)
            SetToggle(type, true, sectionType);
        else
            UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Shop);
    }

    public void Show(Vendrel.Shared.ECostType type)
    {
        if (type == Vendrel.Shared.ECostType.Coin)
            Show(TabType.Goods, CommonDefine.ShopSectionType.Coin);
        else if (type == Vendrel.Shared.ECostType.Cash)
            Show(TabType.Goods, CommonDefine.ShopSectionType.Cash);
    }

    /// <summary>The widget of a product of the goods or chests tab; none for other tabs.</summary>
    public UIObjectShopItem? GetShopItem(TabType tab, int productID) => tab switch
    {
        TabType.Goods => GoodsSection?.GetShoipItem(productID),
        TabType.Chests => ChestsSection?.GetShoipItem(productID),
        _ => null,
    };

    public void ClickBackButton()
    {
        if (_activeSelf)
            UIPopupPanelManager.Instance.ClosePopupTopInfo(true);
    }

    protected override void OnIn(bool isFirstCall)
    {
        ShopManager.Instance.OnPurchaseProductCallback += OnPurchaseProduct;
        SubscribeOffers(true);
        LoadData();
        UtilCoroutine.PlayCoroutine(ref m_delayedIn, DelayedIn(), this);
    }

    private IEnumerator DelayedIn()
    {
        yield return null;
        // The sections made as the shop came in take their places in a frame's layout, after this frame's routines.
        yield return Wait.EndOfFrame;
        SetToggle(m_targetTabType == TabType.None ? TabType.Offer : m_targetTabType, true, m_targetSectionType);
        UpdateTabPos();
        m_delayedIn = null;
    }

    protected override void OnOut(bool isCloseAll)
    {
        UtilCoroutine.ClearCoroutine(ref m_delayedIn, this);
        ShopManager.Instance.OnPurchaseProductCallback -= OnPurchaseProduct;
        SubscribeOffers(false);
        Clear();
    }

    private void Clear()
    {
        m_dicShopItems.Clear();
        m_listTabOrder.Clear();
        foreach (var tab in tabData)
            tab.scriptSection?.Clear();
        scroll?.ResetPosition();
        m_targetTabType = TabType.None;
        m_targetSectionType = CommonDefine.ShopSectionType.None;
        m_tabType = TabType.None;
    }
}
