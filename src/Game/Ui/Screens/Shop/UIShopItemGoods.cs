/*
 * Fills a shop card for a product sold by amount. Build assembles the widgets and leaves the card
 * hidden; SetData then fills it, picks one of two price buttons by whether the cost type is IAP,
 * and shows or hides the discount badge. OnClicked branches on that same cost type: IAP products
 * go to ShopManager, the others to the shared info panel.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Economy;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Shop;

/// <summary>A goods product (coins, cash, boosters, tokens): its amount, its discount badge, and a tap that opens its description to buy it.</summary>
public sealed class UIShopItemGoods : UIObjectShopItem
{
    public static readonly Vector2 CellSize = new(290, 270);

    public Label? labelCount;
    public SceneObject? objSaleRoot;
    public Label? labelSale;
    public UICostButton? scriptBtnCenter;

    public string CountText => labelCount?.Text ?? "";
    public string? SaleText => objSaleRoot is { ActiveSelf: true } ? labelSale?.Text : null;
    /// <summary>
    /// Falls back to scriptBtn when the store button is missing or inactive, without checking that
    /// scriptBtn is active, so the answer follows the switch made in SetData.
    /// </summary>
    public UICostButton? ShownPriceButton => scriptBtnCenter is { _activeSelf: true } ? scriptBtnCenter : scriptBtn;

    public static UIShopItemGoods Build(Transform parent, string name)
    {
        var (card, column) = ShopItemLook.Card(parent, name, CellSize);
        var item = card.SceneObject.AddComponent<UIShopItemGoods>();
        ShopItemLook.Parts(item, card, column, 104);
        item.labelCount = UiFactory.Line(column.Transform, "Count", "", UiTheme.BodySize, UiTheme.Coin, FontWeight.Bold);
        item.scriptBtn = UICostButton.Build(column.Transform, "Price", UiTheme.HeadingSize);
        item.scriptBtnCenter = UICostButton.Build(column.Transform, "StorePrice", UiTheme.HeadingSize, ButtonStyle.Primary);
        var sale = UiFactory.Pill(card.Transform, "Sale", UiTheme.Danger);
        sale.Widget.Place(UiAnchor.TopRight, new Vector2(-UiTheme.SpaceXS, -UiTheme.SpaceXS), Vector2.Zero);
        // The badge hangs on the card, not in its column, and opts out of layout so that it keeps
        // the corner it was just given.
        sale.Widget.IgnoreLayout = true;
        sale.Widget.Depth = UiTheme.ContentDepth + 4;
        item.labelSale = UiFactory.Line(sale.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        item.objSaleRoot = sale.SceneObject;
        item.Bind();
        item.SetActive(false);
        return item;
    }

    public override void SetData(CRefShopProduct product)
    {
        base.SetData(product);
        bool store = (ECostType)product.CostType == ECostType.IAP;
        // The two calls take opposite values and both run every time, so a card given another
        // product also hides the button it showed before.
        GameObjectUtility.SafeSetActive(scriptBtnCenter?.SceneObject, store);
        GameObjectUtility.SafeSetActive(scriptBtn?.SceneObject, !store);
        if (store && scriptBtnCenter is not null)
        {
            scriptBtnCenter.SetCostButton(product, OnClickBtn);
            scriptBtnCenter.IsEnabled = !IsComingSoon && !ShopManager.Instance.IsPurchasePending;
        }
        Relabel();
        // The rate is text: null, empty and exactly "0" hide the badge, while "30" shows "-30%". A
        // hidden badge keeps its old text, which is why SaleText checks the root first.
        bool sale = !string.IsNullOrEmpty(product.DiscountRate) && product.DiscountRate != "0";
        GameObjectUtility.SafeSetActive(objSaleRoot, sale);
        if (sale)
            GameObjectUtility.SafeText(labelSale, Utility.SafeStringFormat("-{0}%", product.DiscountRate));
    }

    protected override void Relabel()
    {
        base.Relabel();
        if (m_info is not null)
            GameObjectUtility.SafeText(labelCount, CountOf(m_info.ItemAmount));
    }

    /// <summary>No count for a single item; "x 12,000" with the UI culture's separators otherwise.</summary>
    public static string CountOf(int amount) => amount < 2 ? "" : Utility.SafeStringFormat("x {0}", UIUtility.GetNumberChange(amount));

    // A store product goes straight to the store; coin and cash goods open their description, which buys them.
    public override void OnClicked(CRefShopProduct? data, bool is_clicked_desc)
    {
        if (data is null)
            return;
        if ((ECostType)data.CostType == ECostType.IAP)
        {
            // A click on the description of a store product does nothing; the return below keeps
            // store products away from the info panel in either case.
            if (!is_clicked_desc)
                ShopManager.Instance.PurchaseProduct(data, null);
            return;
        }
        if (PrefabManager.Instance.panelShopItemInfo is { } info)
        {
            // The product is set before the popup plays, so the panel opens with this product's
            // data.
            info.SetData(data);
            UIPopupPanelManager.PlayPopup(info, false, UIPopupLevel.Bottom);
        }
    }
}
