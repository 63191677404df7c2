/*
 * Pairs a section's title with a grid of its products, as a reusable block that starts out hidden.
 * Activate shows the block, stores the section row, fills the grid and then fits the widget to the
 * new height; Clear undoes this so that the goods section can queue the block for another section.
 * The owning section reads ViewOrder and Height after Activate to sort and stack its blocks.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Shop;

/// <summary>One block of the goods tab: a section's title over the grid of its products.</summary>
public sealed class UIObjectShopGoods : MonoBehaviourObject
{
    private const int PerLine = 4;

    public Label? labelSubTitle;
    public UIObjectShopItemsChunk? scriptChunk;

    private CRefShopSection? m_info;

    public CRefShopSection? Info => m_info;

    /// <summary>
    /// A block without a section row reports 255, so that it has a value to sort by.
    /// </summary>
    public int ViewOrder => m_info?.ViewOrder ?? 255;

    public bool IsActivated => _activeSelf;

    public SceneObject SelfObj => _gameObject;

    public Widget? Widget => SceneObject.GetComponent<Widget>();

    public const float TitleHeight = 48f;

    public static UIObjectShopGoods Build(Transform parent, string name)
    {
        var block = UiFactory.Column(parent, name, UiTheme.GapItems);
        block.Widget.Place(UiAnchor.Top, Vector2.Zero, new Vector2(UIShopItemGoods.CellSize.X * PerLine, TitleHeight));
        block.CrossAlignment = StackAlignment.Centre;
        var goods = block.SceneObject.AddComponent<UIObjectShopGoods>();
        var title = UiFactory.Pill(block.Transform, "Title", UiTheme.Header, UiTheme.PadBanner);
        goods.labelSubTitle = UiFactory.Line(title.Transform, "Text", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);
        goods.scriptChunk = UIObjectShopItemsChunk.Build(block.Transform, "Grid", UIShopItemGoods.CellSize, PerLine, UIShopItemGoods.Build);
        // A new block matches a cleared one: inactive and without data, so the pool's user treats
        // both alike.
        goods.SetActive(false);
        return goods;
    }

    public void Activate(CRefShopSection section, List<CRefShopProduct> list_data)
    {
        SetActive(true);
        m_info = section;
        labelSubTitle?.Localized(section.Name ?? "");
        scriptChunk?.Activate(list_data);
        // Has to follow the grid's fill, since Height counts the shown products.
        if (Widget is { } widget)
            widget.Size = widget.Size with { Y = Height };
    }

    /// <summary>
    /// With 5 products at 4 per line the grid has 2 lines, giving 48 + GapItems + 2 cell heights;
    /// with none, just the title and the gap remain.
    /// </summary>
    public float Height => TitleHeight + UiTheme.GapItems + (scriptChunk?.Height ?? 0);

    public void Clear()
    {
        scriptChunk?.Clear();
        m_info = null;
        SetActive(false);
    }

    /// <summary>
    /// Only names the object; the block's place in the column comes from the sibling index its
    /// section sets.
    /// </summary>
    public void SetViewOrder(int index) => SceneObject.Name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public UIObjectShopItem? GetShopItem(int productID) => scriptChunk?.GetShopItem(productID);
}
