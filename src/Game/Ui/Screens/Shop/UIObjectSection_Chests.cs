/*
 * Shows the products of all the tab's chunks as chest cards in a single grid, with no split by
 * section row. Build makes the title and the grid once; Activate then fills the grid chunk by
 * chunk and sets the section's height from the result, and Clear gives the cards back to the
 * grid's pool. Clear has to run between two fills, because the grid adds to what it already shows.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;

namespace Game.Ui.Screens.Shop;

/// <summary>The chests tab: every chest product in one grid.</summary>
public sealed class UIObjectSection_Chests : UIObjectShopSection
{
    private const int PerLine = 3;

    public UIObjectShopItemsChunk? scriptChunk;

    public static UIObjectSection_Chests Build(Transform parent)
    {
        var column = UiFactory.Column(parent, "Chests", UiTheme.GapItems);
        column.Widget.Place(UiAnchor.Top, Vector2.Zero, new Vector2(UIShopItemChest.CellSize.X * PerLine, 0));
        column.CrossAlignment = StackAlignment.Centre;
        var section = column.SceneObject.AddComponent<UIObjectSection_Chests>();
        var title = UiFactory.Pill(column.Transform, "Title", UiTheme.Header, UiTheme.PadBanner);
        UiFactory.Line(title.Transform, "Text", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold).Localized("Shop_Section_Chests");
        section.scriptChunk = UIObjectShopItemsChunk.Build(column.Transform, "Grid", UIShopItemChest.CellSize, PerLine, UIShopItemChest.Build);
        return section;
    }

    public override bool Activate(List<PanelShop.SectionChunk> chunks)
    {
        if (!base.Activate(chunks))
            return false;
        // Each call appends to the grid and sorts the whole of it again, so products of different
        // chunks end up mixed by view order.
        foreach (var chunk in chunks)
            scriptChunk?.Activate(chunk.listShopProduct);
        // Read after the fill, since the grid's height follows its item count: 7 chests at 3 per
        // line make 3 lines of cells under the title and one gap.
        SetHeight(UIObjectShopGoods.TitleHeight + UiTheme.GapItems + (scriptChunk?.Height ?? 0));
        return true;
    }

    public override void Clear()
    {
        base.Clear();
        scriptChunk?.Clear();
    }

    public UIObjectShopItem? GetShoipItem(int productID) => scriptChunk?.GetShopItem(productID);
}
