/*
 * Lays out one titled block per chunk and keeps the blocks for reuse. Activate takes a block from
 * the queue or builds one, fills it, then orders the blocks and sums their heights; Clear empties
 * them and puts them back in the queue. A block is therefore either in m_listItems, in use, or in
 * m_queueItems, free. The dictionary is a side index from section type to block, which
 * GetGoodsTransform uses to find a scroll target.
 */
using System.Numerics;
using Game.Core;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;

namespace Game.Ui.Screens.Shop;

/// <summary>The goods tab: a block per section (coins, cash, boosters, tokens), in section view order.</summary>
public sealed class UIObjectSection_Goods : UIObjectShopSection
{
    public Transform? transRoot;

    private readonly Queue<UIObjectShopGoods> m_queueItems = new();
    private readonly List<UIObjectShopGoods> m_listItems = new();
    private readonly Dictionary<CommonDefine.ShopSectionType, UIObjectShopGoods> m_dicShopGoods = new();

    public IReadOnlyList<UIObjectShopGoods> Blocks => m_listItems;

    public static UIObjectSection_Goods Build(Transform parent)
    {
        var column = UiFactory.Column(parent, "Goods", UiTheme.GapGroups);
        column.Widget.Place(UiAnchor.Top, Vector2.Zero, new Vector2(1200, 0));
        column.CrossAlignment = StackAlignment.Centre;
        var section = column.SceneObject.AddComponent<UIObjectSection_Goods>();
        section.transRoot = column.Transform;
        return section;
    }

    public override bool Activate(List<PanelShop.SectionChunk> chunks)
    {
        if (!base.Activate(chunks))
            return false;
        m_dicShopGoods.Clear();
        foreach (var chunk in chunks)
        {
            // With no free block and no root to build under, the chunk is skipped and the others
            // still show.
            if (GetEmptyItem() is not { } block)
                continue;
            // TryAdd keeps the first block when two chunks share a section type; the later one is
            // still shown, but is not a scroll target.
            m_dicShopGoods.TryAdd((CommonDefine.ShopSectionType)chunk.section_info.SectionType, block);
            block.Activate(chunk.section_info, chunk.listShopProduct);
            m_listItems.Add(block);
        }
        // Sorting waits until the blocks are filled, because ViewOrder comes from the section row
        // that Activate stores.
        m_listItems.Sort((a, b) => a.IsActivated != b.IsActivated ? (a.IsActivated ? 1 : -1) : a.ViewOrder.CompareTo(b.ViewOrder));
        for (int i = 0; i < m_listItems.Count; i++)
        {
            m_listItems[i].SetViewOrder(i);
            // The column places its children by sibling order, so the sorted order has to be
            // written to the transforms; reused blocks otherwise keep their earlier places.
            m_listItems[i].Transform.SiblingIndex = i;
        }
        // Gaps lie only between blocks: 3 blocks add 2 gaps. The Max keeps an empty list at 0
        // instead of subtracting a gap.
        SetHeight(m_listItems.Sum(block => block.Height) + UiTheme.GapGroups * Math.Max(0, m_listItems.Count - 1));
        return true;
    }

    public UIObjectShopGoods? GetEmptyItem() =>
        m_queueItems.TryDequeue(out var free) ? free : transRoot is null ? null : UIObjectShopGoods.Build(transRoot, "Block");

    public override void Clear()
    {
        base.Clear();
        foreach (var block in m_listItems)
        {
            block.Clear();
            // Cleared blocks stay children of transRoot, inactive, until GetEmptyItem hands them
            // out again.
            m_queueItems.Enqueue(block);
        }
        m_listItems.Clear();
        m_dicShopGoods.Clear();
    }

    /// <summary>The first block made for a section type: where the coin and cash shortcuts scroll.</summary>
    public Widget? GetGoodsTransform(CommonDefine.ShopSectionType section_type) =>
        m_dicShopGoods.TryGetValue(section_type, out var block) ? block.Widget : null;

    public UIObjectShopItem? GetShoipItem(int productID)
    {
        foreach (var block in m_listItems)
            if (block.GetShopItem(productID) is { } item)
                return item;
        return null;
    }
}
