using System.Numerics;
using Game.Core.Utilities;
using Game.Economy;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Shop;

/// <summary>A chest product: named after its own chest; a tap opens the chest's contents, which buy it.</summary>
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

    // The chest's own name, as its contents popup has it: the shop sells several chests side by side, and a shop
    // chest's contents follow no stage, so a stage line would name them all alike and wrongly. The product's name
    // stands in when the chest row is missing.
    protected override void Relabel()
    {
        if (m_info is null)
            return;
        string chest = RewardManager.Instance.GetRewardItemName((EItemType)m_info.ItemType, m_info.ItemID);
        GameObjectUtility.SafeText(labelName, LocalizeUtility.Localize(chest.Length > 0 ? chest : m_info.Name));
    }

    public override void OnClicked(CRefShopProduct? data, bool is_clicked_desc)
    {
        if (data is not null && (ECostType)data.CostType != ECostType.IAP)
            ChestManager.Instance.OpenShopChestInfoPopup(data);
    }
}
