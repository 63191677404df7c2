using System.Numerics;
using Game.Core.Utilities;
using Game.Economy;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Shop;

/// <summary>A chest product: named by the stage its contents follow; a tap opens the chest's contents, which buy it.</summary>
public sealed class UIShopItemChest : UIObjectShopItem
{
    public static readonly Vector2 CellSize = new(380, 290);

    public static UIShopItemChest Build(Transform parent, string name)
    {
        var (card, column) = ShopItemLook.Card(parent, name, CellSize);
        var item = card.SceneObject.AddComponent<UIShopItemChest>();
        ShopItemLook.Parts(item, card, column, 150);
        item.scriptBtn = UICostButton.Build(column.Transform, "Price", UiTheme.HeadingSize);
        item.Bind();
        item.SetActive(false);
        return item;
    }

    protected override void Relabel() =>
        GameObjectUtility.SafeText(labelName, LocalizeUtility.LocalizeFormat("Shop_StageInfo", AccountManager.Instance.MaxUnlockStageID));

    public override void OnClicked(CRefShopProduct? data, bool is_clicked_desc)
    {
        if (data is not null && (ECostType)data.CostType != ECostType.IAP)
            ChestManager.Instance.OpenShopChestInfoPopup(data);
    }
}
