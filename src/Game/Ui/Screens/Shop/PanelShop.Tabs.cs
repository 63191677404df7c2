using Game.Core;
using Game.Quests;
using Game.Ui.Widgets;
using Runtime.Ui;

namespace Game.Ui.Screens.Shop;

// The tab toggles and the scroll kept in step: a toggle scrolls to its section, a drag moves the highlight.
public sealed partial class PanelShop
{
    /// <summary>Highlights a tab and scrolls its section (or a goods block of the currency) to the top of the view.</summary>
    public void SetToggle(TabType type, bool reset, CommonDefine.ShopSectionType target_section)
    {
        if (reset)
            scriptToggleCtrler?.ResetToggle((int)type, false);
        else if (type == m_tabType)
            return;
        m_tabType = type;

        if (type == TabType.Offer && m_dicShopItems.TryGetValue(TabType.ProPass, out var pass)
            && !QuestManager.Instance.IsHaveHuntingPassPro && !QuestManager.Instance.IsProPassSaleEnd)
        {
            // The pass card stands with the offers: scroll to whichever of the two is higher.
            var offer = m_dicShopItems.TryGetValue(TabType.Offer, out var offers) ? offers.transTarget : null;
            var target = offer is { } o && o.SceneObject.ActiveInHierarchy && pass.transTarget is { } p && o.Rect.Y < p.Rect.Y ? o : pass.transTarget;
            ScrollTo(target, reset);
            return;
        }
        if (target_section is CommonDefine.ShopSectionType.Cash or CommonDefine.ShopSectionType.Coin
            && GoodsSection?.GetGoodsTransform(target_section) is { } block)
        {
            ScrollTo(block, reset);
            return;
        }
        if (m_dicShopItems.TryGetValue(type, out var items))
            ScrollTo(items.transTarget, reset);
    }

    private void ScrollTo(Widget? target, bool instant)
    {
        if (target is null || !target.SceneObject.ActiveInHierarchy)
            return;
        m_userScrolled = false;
        ScrollExtension.SetTop(scroll, target, instant);
    }

    // Set by the player's drag (and kept through its momentum); a toggle's own scroll clears it.
    private bool m_userScrolled;

    private void OnClickToggle(UIObjectToggle toggle) => SetToggle((TabType)toggle.ToggleIndex, false, CommonDefine.ShopSectionType.None);

    // The player's drag and its momentum move the highlight; a toggle's own spring does not.
    private void OnScrollMoved()
    {
        if (scroll is null)
            return;
        if (scroll.IsDragging)
            m_userScrolled = true;
        if (m_userScrolled)
            UpdateTabPos();
    }

    /// <summary>Highlights the toggle of the first section not yet scrolled past the top of the view.</summary>
    public void UpdateTabPos()
    {
        if (scroll?.Content is not { } content)
            return;
        // In content units from its top: a scroll set this frame counts before the next layout moves the widgets.
        float top = scroll.ScrollPosition.Y;
        foreach (var (type, items) in m_dicShopItems)
        {
            if (items.transTarget is not { } widget || !widget.SceneObject.ActiveInHierarchy)
                continue;
            if (widget.Rect.Bottom - content.Rect.Y <= top + 1)
                continue;
            var toggle = type is TabType.ProPass or TabType.DailyOffer ? TabType.Offer : type;
            if (toggle == TabType.None || toggle == m_tabType)
                return;
            m_tabType = toggle;
            scriptToggleCtrler?.ResetToggle((int)toggle, false);
            return;
        }
    }
}
