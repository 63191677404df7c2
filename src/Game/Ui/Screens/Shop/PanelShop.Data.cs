/*
 * Turns the product table into the visible list. LoadData filters products by store and section,
 * groups them into m_dicShopItems by tab and then by section, sorts them, and hands each tab's
 * chunks to its section, which decides whether it has anything to show. LayoutList then sets the
 * length of the scrolled table, and runs again, followed by the tab highlight, whenever a section
 * reports through OnNeedRePosition.
 */
using Game.Core;
using Game.Data.Manager;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Shop;

// Building the list from the tables: products grouped by tab and section, sections stacked in tab order.
public sealed partial class PanelShop
{
    public void LoadData()
    {
        m_dicShopItems.Clear();
        bool proPassFirst = true;
        var data = DataManager.Instance;
        var refs = CReferenceManager.Instance;
        foreach (var product in refs.GetRefShopProducts().Values)
        {
            // StoreType is a bit mask. A product with 3 (binary 11) passes for store 1 or 2 but
            // not for 4, as 3 & 4 is 0; a product with 0 is sold in none.
            if ((product.StoreType & (int)CommonDefine.StoreType) == 0)
                continue;
            var section = refs.FindRefShopSection(product.SectionID);
            if (section is null || !data.IsValidSection(section))
                continue;
            // Pass products go to the ProPass tab whatever tab group their section names.
            var tab = product.ItemType == (byte)EItemType.ProPass ? TabType.ProPass : (TabType)section.TabGroupID;
            if (!m_dicShopItems.TryGetValue(tab, out var tabData))
                m_dicShopItems[tab] = tabData = new SectionData();
            var chunk = tabData.list_data.Find(c => c.section_info.ID == section.ID);
            if (chunk is null)
            {
                chunk = new SectionChunk(section);
                tabData.list_data.Add(chunk);
                // Decided by the product that opens a pass chunk, before any sorting: ViewOrder 1
                // leaves the pass on top, 2 or more moves it below the offers.
                if (tab == TabType.ProPass)
                    proPassFirst = product.ViewOrder < 2;
            }
            chunk.listShopProduct.Add(product);
        }

        // The card curation and the daily offer fill themselves from the server: their sections stand even without products.
        foreach (var (tab, type) in new[] { (TabType.Cards, EShopSectionType.CardCuration), (TabType.DailyOffer, EShopSectionType.DailyOffer) })
        {
            // Runs after the product loop, so a tab that already got products keeps them. A
            // section missing from the table or not valid now is left out.
            if (m_dicShopItems.ContainsKey(tab) || data.GetSectionInfo(type) is not { } own || !data.IsValidSection(own))
                continue;
            var items = new SectionData();
            items.list_data.Add(new SectionChunk(own));
            m_dicShopItems[tab] = items;
        }

        foreach (var tab in m_dicShopItems.Values)
        {
            // List.Sort is not stable, so entries with equal ViewOrder may come out in any order;
            // distinct values are needed where the order matters.
            tab.list_data.Sort((a, b) => a.section_info.ViewOrder.CompareTo(b.section_info.ViewOrder));
            foreach (var chunk in tab.list_data)
                chunk.listShopProduct.Sort((a, b) => a.ViewOrder.CompareTo(b.ViewOrder));
        }

        m_listTabOrder.Clear();
        m_listTabOrder.AddRange(new[] { TabType.ProPass, TabType.Offer, TabType.DailyOffer, TabType.Cards, TabType.Chests, TabType.Goods });
        if (m_dicShopItems.ContainsKey(TabType.ProPass) && !proPassFirst)
        {
            // Once ProPass is removed Offer is at index 0, so the pass goes in at 1: Offer,
            // ProPass, DailyOffer and so on.
            m_listTabOrder.Remove(TabType.ProPass);
            m_listTabOrder.Insert(m_listTabOrder.IndexOf(TabType.Offer) + 1, TabType.ProPass);
        }

        // Advances only for sections that are shown, so their view orders run 0, 1, 2 without
        // gaps.
        int index = 0;
        foreach (var type in m_listTabOrder)
        {
            if (tabData.Find(t => t.type == type)?.scriptSection is not { } section)
                continue;
            bool shown = false;
            if (m_dicShopItems.TryGetValue(type, out var items))
            {
                // SetToggle and UpdateTabPos scroll and measure by this widget; they check that it
                // is active, as it is set even when the section ends up hidden.
                items.transTarget = section.Widget;
                items.scriptWidget = section;
                shown = section.Activate(items.list_data);
                if (shown)
                    section.SetViewOrder(index++);
            }
            // Also reached for a tab without an entry, which hides a section left over from an
            // earlier load. OnShown follows activation.
            section.ObjSelf.SetActive(shown);
            if (shown)
                section.OnShown();
        }
        foreach (var tab in tabData)
            tab.scriptSection?.SetCallback(OnNeedRePosition);
        LayoutList();
    }

    // The list stacks its sections; its length is theirs, so it scrolls over all of them.
    private void LayoutList()
    {
        if (table is null)
            return;
        var shown = tabData.Select(tab => tab.scriptSection).Where(section => section is not null && section._activeSelf).ToList();
        // Three sections of 300, 200 and 100 with spacing 20 and a total padding of 16 give 600 +
        // 40 + 16 = 656. Max keeps the spacing at zero, not negative, when nothing is shown.
        float length = shown.Sum(section => section!.Widget?.Size.Y ?? 0) + table.Spacing * Math.Max(0, shown.Count - 1) + table.Padding.Total.Y;
        table.Widget.Size = new System.Numerics.Vector2(0, length);
    }

    private void OnNeedRePosition(UIObjectShopSection section)
    {
        // The length is renewed before the highlight is worked out, whichever section asked.
        LayoutList();
        UpdateTabPos();
    }
}
