/*
 * Fills a grid with product cards, reusing cleared cards before it builds new ones through
 * scriptItem. Activate picks the products on sale, binds a card to each, sorts the cards and names
 * them by position; the grid then lays them out by those names. Clear moves the shown cards from
 * m_listItems to m_queueItems, so a card is in one of the two at a time. Activate does not clear
 * first: repeated calls add up, which the chests section uses to merge its chunks.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Data.Manager;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Shop;

/// <summary>A grid of product widgets drawn from a pool: clearing returns them, building takes from the pool before copying.</summary>
public sealed class UIObjectShopItemsChunk : MonoBehaviourObject
{
    public Transform? transRoot;
    public Func<Transform, string, UIObjectShopItem>? scriptItem;
    public Grid? grid;

    private readonly Queue<UIObjectShopItem> m_queueItems = new();
    private readonly List<UIObjectShopItem> m_listItems = new();

    public IReadOnlyList<UIObjectShopItem> Items => m_listItems;

    /// <summary>The height of the lines the shown widgets fill.</summary>
    public float Height => grid is null ? 0 : (float)Math.Ceiling(m_listItems.Count / (double)Math.Max(1, grid.PerLine)) * grid.CellSize.Y;

    /// <summary>Shows each product whose sale has not ended (one yet to start shows too), in view order.</summary>
    public void Activate(List<CRefShopProduct> products)
    {
        // Sorts the caller's own list in place.
        products.Sort((a, b) => a.ViewOrder.CompareTo(b.ViewOrder));
        var now = DataManager.ServerNow();
        foreach (var product in products)
        {
            // The end time is tested first, so an ended product does not take a card out of the
            // pool. A sale ending exactly now still shows.
            if (product.SalesEndTime < now || GetEmptyItem() is not { } item)
                continue;
            // Shown before it is bound: hiding drops the card's language subscription, and SetData
            // sets it up anew.
            item.Activate = true;
            item.SetData(product);
            m_listItems.Add(item);
        }
        // Sorts the whole list again, because cards from an earlier call may belong after the new
        // ones.
        m_listItems.Sort((a, b) => a.IsActivated != b.IsActivated ? (a.IsActivated ? 1 : -1) : a.ViewOrder.CompareTo(b.ViewOrder));
        for (int i = 0; i < m_listItems.Count; i++)
            m_listItems[i].SetViewOrder(i);
        // Has to come after the renaming, as the grid's sort reads the names.
        grid?.Reposition();
    }

    /// <summary>
    /// Returns null only when the pool is empty and the builder or the root is missing; Activate
    /// then skips the product.
    /// </summary>
    public UIObjectShopItem? GetEmptyItem()
    {
        if (m_queueItems.TryDequeue(out var free))
            return free;
        if (scriptItem is null || transRoot is null)
            return null;
        return scriptItem(transRoot, "Item");
    }

    public void Clear()
    {
        foreach (var item in m_listItems)
        {
            item.Clear();
            m_queueItems.Enqueue(item);
        }
        m_listItems.Clear();
        // Lays the grid out again now that its cards are hidden.
        grid?.Reposition();
    }

    /// <summary>
    /// Finds shown cards only; pooled ones are not in this list. Null when the product is not on
    /// show.
    /// </summary>
    public UIObjectShopItem? GetShopItem(int productID) => m_listItems.Find(item => item.ProductID == productID);

    /// <summary>A grid under a parent, its cells ordered by their widgets' names.</summary>
    public static UIObjectShopItemsChunk Build(Transform parent, string name, Vector2 cell, int perLine, Func<Transform, string, UIObjectShopItem> item)
    {
        var root = UiFactory.Add<Widget>(parent, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(cell.X * perLine, cell.Y));
        var chunk = root.SceneObject.AddComponent<UIObjectShopItemsChunk>();
        chunk.grid = root.SceneObject.AddComponent<Grid>();
        chunk.grid.CellSize = cell;
        chunk.grid.PerLine = perLine;
        chunk.grid.FitToContent = true;
        // Ordinal comparison goes character by character, which puts "10" before "2", so the names
        // have to be in a form that sorts as text. UIObjectShopItem.SetViewOrder gets them from
        // UIUtility.GetSortName.
        chunk.grid.Sort = static (a, b) => string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name);
        chunk.transRoot = root.Transform;
        chunk.scriptItem = item;
        return chunk;
    }
}
