/*
 * Reacts to a successful purchase according to the kind of item bought. OnPurchaseProduct settles
 * the currency counters that have no effect to wait for, shows the success alert where it applies,
 * starts the flying effect toward the top bar, and refreshes the offer or pass section.
 * QueuePackage gathers a package's contents for the effect, and ScreenPos gives a starting point
 * when no item widget is at hand.
 */
using System.Numerics;
using Game.Data.Manager;
using Game.Economy;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Shop;

// After a purchase: the counters keep their old values until the bought currency lands, the effect flies, the
// section concerned refreshes.
public sealed partial class PanelShop
{
    /// <summary>The product whose effect played last (for the screen's own checks).</summary>
    public int LastEffectProductID { get; private set; }

    private void OnPurchaseProduct(EErrorCode error, int product_id)
    {
        // A failed purchase or an id absent from the product table changes nothing, not even
        // LastEffectProductID.
        if (error != EErrorCode.SUCCESS || DataManager.Instance.GetShopProductRef(product_id) is not { } product)
            return;
        LastEffectProductID = product_id;
        var account = AccountManager.Instance;
        var top = PrefabManager.Instance.OpenScreen<PanelPopupMainTopInfo>();
        // Coin, cash, consumable and default purchases show the success alert only when paid
        // through the store; packages and the pass show it regardless.
        bool store = (ECostType)product.CostType == ECostType.IAP;
        // The effect leaves from the bought item's icon if the goods tab has it, otherwise from
        // the centre of the screen.
        Vector3 start = GetShopItem(TabType.Goods, product_id)?.TexIconPos ?? ScreenPos;
        switch ((EItemType)product.ItemType)
        {
            case EItemType.Coin:
                // Only the other currency is settled at once; the coin counter is left to the
                // callbacks of the flying effect. Without a top bar no effect runs, so
                // InitPrevCurrency settles it instead. The cash case mirrors this.
                account.InitPrevCash();
                Alarm(store);
                if (top is not null)
                    RewardManager.Instance.StartCointEffect(start, top.CoinPos, top.SceneObject, top.OnEffectMoveEndCoin, top.OnCompleteEffectMoveCoin);
                else
                    account.InitPrevCurrency();
                break;
            case EItemType.Cash:
                account.InitPrevCoin();
                Alarm(store);
                if (top is not null)
                    RewardManager.Instance.StartCashEffect(start, top.CashPos, top.SceneObject, top.OnEffectMoveEndCash, top.OnCompleteEffectMoveCash);
                else
                    account.InitPrevCurrency();
                break;
            case EItemType.ConsumableItem:
                // Nothing bought here is a currency, so no counter has to wait for the effect.
                account.InitPrevCurrency();
                Alarm(store);
                if (top is not null)
                    RewardManager.Instance.StartItemEffect(EItemType.ConsumableItem, product.ItemID, start, top.ProfilePos, top.SceneObject, null);
                break;
            case EItemType.Chest:
                // A chest with no widget in the list gets no effect from here, and the chest case
                // shows no alert.
                if (GetShopItem(TabType.Chests, product_id) is { } chest)
                {
                    RewardManager.Instance.m_EffectStartPos = chest.TexIconPos;
                    RewardManager.Instance.StartWaitChestItemEffect(null);
                }
                break;
            case EItemType.Package:
                Alarm(true);
                // The effect is queued only if the offer tab was loaded, and before the refresh of
                // the offers.
                if (m_dicShopItems.ContainsKey(TabType.Offer))
                    QueuePackage(product);
                OfferSection?.Refresh();
                break;
            case EItemType.ProPass:
                Alarm(true);
                ProPassSection?.Refresh();
                break;
            default:
                account.InitPrevCurrency();
                Alarm(store);
                break;
        }
        // Comes after the section refreshes, so the highlight follows the list as they leave it.
        UpdateTabPos();
    }

    /// <summary>
    /// Centre of the screen's own widget at depth 0, or the object's position if it has no widget.
    /// </summary>
    private Vector3 ScreenPos => SceneObject.GetComponent<Runtime.Ui.Widget>() is { } self ? new Vector3(self.Rect.Centre, 0) : _position;

    private static void Alarm(bool shown)
    {
        if (shown)
            UIPopupPanelManager.Instance.SetAlarm(LocalizeUtility.Localize("Alert_PurchaseSuccess"), true);
    }

    private void QueuePackage(CRefShopProduct product)
    {
        // For a package, ItemID is the key of its contents. Null means no effect at all, whereas
        // contents without a flying kind still start it with an empty list.
        var rows = CReferenceManager.Instance.FindRefShopPackageItem(product.ItemID);
        if (rows is null)
            return;
        var list = new List<RequireRewardInfo>();
        foreach (var row in rows)
            if (row is not null && RequireRewardInfo.IsFlyingKind((EItemType)row.ItemType))
                list.Add(new RequireRewardInfo((EItemType)row.ItemType, row.ItemID));
        RewardManager.Instance.m_EffectStartPos = ScreenPos;
        RewardManager.Instance.StartWaitChestItemEffect(list);
    }
}
