/*
 * Builds the shop screen once, hidden: a row of tab toggles, a scrolling list, and one inactive
 * section per tab type registered in tabData. LoadData later fills and orders those sections,
 * while toggle clicks and scroll movement are wired here to OnClickToggle and OnScrollMoved. Each
 * frame OnUpdate compares the pending state of purchases with the last one it applied and, on a
 * change, switches the price buttons of items, pass and offers.
 */
using System.Numerics;
using Game.Economy;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Game.Ui.Screens.Shop.Curation;
using Game.Ui.Screens.Shop.Offers;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Shop;

// The shop's look: a row of tab toggles under the top bar, and below it the scrolling list of sections.
public sealed partial class PanelShop
{
    private const float TopBarHeight = 88f;
    private const float TabHeight = 56f;
    private const float TabWidth = 200f;
    private const float Margin = 40f;
    /// <summary>
    /// 1280 less a margin of 40 on both sides gives 1200; the sections that take a width get SpaceL
    /// less than that.
    /// </summary>
    private const float ListWidth = 1280f - 2 * Margin;

    /// <summary>
    /// ProPass and DailyOffer have sections but no toggle of their own: UpdateTabPos lights the
    /// Offer toggle for both.
    /// </summary>
    private static readonly (TabType Tab, string Term)[] s_toggles =
    {
        (TabType.Offer, "Shop_TabOffer"), (TabType.Cards, "Shop_TabCards"), (TabType.Chests, "Shop_TabChests"), (TabType.Goods, "Shop_TabGoods"),
    };

    /// <summary>
    /// The pending state last written to the buttons, kept so that OnUpdate walks them only when it
    /// flips.
    /// </summary>
    private bool m_wasPending;

    public static PanelShop Build()
    {
        var screen = UiFactory.Screen<PanelShop>();
        var root = screen.Transform;
        // The bottom menu stays in sight and in reach under the shop.
        var backdrop = UiFactory.Fill(root, "Backdrop", UiTheme.Background.WithAlpha(0.96f)).Stretch(0, 0, 0, PanelMainBottomMenu.Height);
        backdrop.BlocksTouches = true;

        var tabs = UiFactory.Row(root, "Tabs", UiTheme.GapItems);
        tabs.MainAlignment = StackAlignment.Centre;
        tabs.Widget.StretchWidth(0, TabHeight, TopBarHeight + UiTheme.SpaceS);
        screen.scriptToggleCtrler = tabs.SceneObject.AddComponent<UIObjectToggleController>();
        foreach (var (tab, term) in s_toggles)
            screen.scriptToggleCtrler.AddToggle(Toggle(tabs.Transform, tab, term));
        screen.scriptToggleCtrler.Bind();
        screen.scriptToggleCtrler.SetCallback(screen.OnClickToggle);

        // The tabs begin one SpaceS below the top bar, and a second SpaceS separates them from the
        // list: 88 + 56 + 2 * SpaceS.
        float listTop = TopBarHeight + TabHeight + 2 * UiTheme.SpaceS;
        var view = UiFactory.Add<Panel>(root, "List").Stretch(Margin, listTop, Margin, PanelMainBottomMenu.Height + UiTheme.SpaceS);
        var (_, scroll, content, table) = UiFactory.ScrollList(view, "Table", StackAxis.Vertical, new Vector2(0, 12), UiTheme.GapGroups + UiTheme.SpaceS, new Insets(0, UiTheme.SpaceS));
        screen.scroll = scroll;
        screen.table = table;
        screen.table.CrossAlignment = StackAlignment.Centre;
        screen.scroll.Moved += screen.OnScrollMoved;

        // LoadData finds a section by its type and gives the shown ones their place through
        // SetViewOrder. A new tab type therefore also needs an entry in LoadData's order list, or
        // it stays inactive.
        screen.AddTab(TabType.ProPass, UIObjectSection_ProPass.Build(content.Transform, ListWidth - UiTheme.SpaceL));
        screen.AddTab(TabType.Offer, UIObjectSection_Offer.Build(content.Transform, ListWidth - UiTheme.SpaceL));
        screen.AddTab(TabType.DailyOffer, UIObjectSection_DailyOffer.Build(content.Transform, ListWidth - UiTheme.SpaceL));
        screen.AddTab(TabType.Cards, UIObjectSection_Card.Build(content.Transform, ListWidth - UiTheme.SpaceL));
        screen.AddTab(TabType.Chests, UIObjectSection_Chests.Build(content.Transform));
        screen.AddTab(TabType.Goods, UIObjectSection_Goods.Build(content.Transform));
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// The section stays inactive until LoadData has something to show in it. Types must be unique,
    /// since lookups in tabData stop at the first match.
    /// </summary>
    private void AddTab(TabType type, UIObjectShopSection section)
    {
        section.Init(type);
        section.SetRoutineOwner(this);
        section.SetActive(false);
        tabData.Add(new TabData { type = type, scriptSection = section });
    }

    private static UIObjectToggle Toggle(Transform parent, TabType tab, string term)
    {
        var (cell, on) = UiFactory.OutlinedTab(parent, tab.ToString(), new Vector2(TabWidth, TabHeight), term);
        var toggle = cell.SceneObject.AddComponent<UIObjectToggle>();
        // The index is the TabType value itself, not a position in the row: OnClickToggle casts it
        // back, and SetToggle and UpdateTabPos pass it to ResetToggle.
        toggle.m_ToggleIndex = (int)tab;
        toggle.m_listOnObjects.Add(on.SceneObject);
        toggle.OnToggle(false);
        return toggle;
    }

    // A purchase waits for its answer: every price button of the list is disabled until it comes.
    public override void OnUpdate()
    {
        // Stands before the early return because the claim button is synced every frame, not only
        // when the pending state changes.
        DailyOfferSection?.GetShopItem()?.SyncClaimButton();
        bool pending = ShopManager.Instance.IsPurchasePending;
        if (pending == m_wasPending)
            return;
        m_wasPending = pending;
        // A goods item can have a second, centred price button; for other items that entry is null
        // and skipped. An item marked as coming soon stays disabled when the answer arrives:
        // pending is false, but IsComingSoon still turns the result to false.
        foreach (var item in ShownItems())
            foreach (var button in new[] { item.scriptBtn, (item as UIShopItemGoods)?.scriptBtnCenter })
                if (button is not null)
                    button.IsEnabled = !pending && !item.IsComingSoon;
        if (ProPassSection?.scriptOffer?.scriptButton is { } pass)
            pass.IsEnabled = !pending;
        // Offers are not part of ShownItems, so they are switched separately; with no offer
        // section the loop runs over an empty array.
        foreach (var offer in OfferSection?.Offers ?? Array.Empty<UIObjectShopOffer>())
            if (offer.scriptBtn is { } button)
                button.IsEnabled = !pending;
    }

    /// <summary>The product widgets shown in the goods and chests tabs.</summary>
    public IEnumerable<UIObjectShopItem> ShownItems()
    {
        // Evaluated lazily while the caller iterates, chests first and then the goods blocks in
        // order. A missing section or a block without a chunk adds nothing.
        if (ChestsSection?.scriptChunk is { } chests)
            foreach (var item in chests.Items)
                yield return item;
        if (GoodsSection is { } goods)
            foreach (var block in goods.Blocks)
                if (block.scriptChunk is { } chunk)
                    foreach (var item in chunk.Items)
                        yield return item;
    }
}
