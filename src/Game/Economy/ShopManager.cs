using Game.Core;
using Game.Core.Phases;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Platform;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Shop;
using VARN.ReferenceTable;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Economy;

/// <summary>
/// The one entry for buying a shop product with coins or cash, the answer turned into the shop's callback, and the
/// shortcut to the shop at a missing currency.
/// </summary>
public sealed partial class ShopManager : Singleton<ShopManager>
{
    private readonly PurchaseProductInfo m_PurchaseInfo = new();
    private readonly OneRequestAtATime m_request = new();

    /// <summary>The platform store that sells the real-money products.</summary>
    public IStoreService Store { get; set; } = new LocalStoreService();

    /// <summary>Told the code and product id of a finished purchase.</summary>
    public Action<EErrorCode, int>? OnPurchaseProductCallback;

    /// <summary>Cleared whenever the purchase record is.</summary>
    public bool PurchaseCurrency { get; set; }

    /// <summary>The coin or cash purchase waiting for its answer; 0 for none.</summary>
    public int PendingProductID
    {
        get => m_PurchaseInfo.ProductID;
        set => m_PurchaseInfo.ProductID = value;
    }

    public bool IsPurchase => m_PurchaseInfo.IsPurchase;

    /// <summary>A purchase waits for its answer; buy buttons are disabled meanwhile, so a double tap never pays twice.</summary>
    public bool IsPurchasePending => m_request.IsPending;

    public PurchaseProductInfo GetPurchaseInfo() => m_PurchaseInfo;

    public void SetPurchaseInfo(CRefShopProduct product)
    {
        m_PurchaseInfo.ProductID = product.ID;
        m_PurchaseInfo.SectionID = product.SectionID;
        m_PurchaseInfo.CostType = (ECostType)product.CostType;
    }

    public void InitPurchaseInfo()
    {
        m_PurchaseInfo.Clear();
        PurchaseCurrency = false;
    }

    /// <summary>
    /// Buys a product for its coins or cash, once: a second call while one waits for its answer does nothing. A
    /// shortage shows the notice, whose OK runs <paramref name="callbackError"/> and opens the shop at the currency.
    /// A store product is no coin or cash purchase: it goes to the store.
    /// </summary>
    public void PurchaseProduct(CRefShopProduct? product, Action? callbackError)
    {
        if (product is null || m_request.IsPending)
            return;
        var costType = (ECostType)product.CostType;
        if (costType == ECostType.IAP)
        {
            // Real money is the store's to take; the coin and cash check would only tell the player to earn more.
            if (m_request.TryBegin())
                Store.Purchase(product);
            return;
        }
        SetPurchaseInfo(product);
        if (!AccountManager.Instance.CostCheck(costType, product.CostAmount))
        {
            ShowShortage(costType, callbackError);
            return;
        }
        m_request.TryBegin();
        QELNetworkManager.Instance.SendPurchaseProductReq(product.ID, product.SectionID);
    }

    /// <summary>
    /// The "need more currency" notice; its OK runs the caller's callback (closing the caller's popup), then opens the
    /// shop at that currency, except during a match, where there is no shop to go to.
    /// </summary>
    public void ShowShortage(ECostType type, Action? callbackError) =>
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.CostCaughtShort, NoticeButtonType.Ok, () =>
        {
            Utility.SafeInvoke(callbackError);
            if (!PhaseManager.Instance.IsInGamePhase())
                ShowPanel(type);
        }, null, UIPopupLevel.Top);

    /// <summary>The store ended a purchase without the server: the buttons take taps again; a failure says so.</summary>
    public void EndStorePurchase(bool failed)
    {
        m_request.End();
        InitPurchaseInfo();
        if (failed)
            UIPopupPanelManager.Instance.SetNoticeError((int)EErrorCode.INVALID, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
    }

    /// <summary>An error shows its notice and tells no one; a success tells the shop's callback with the answer's own product id.</summary>
    public void CompletePurchaseProduct(GS2CProtocolData.CPurchaseProductAck message)
    {
        m_request.End();
        if (message.ErrorCode != EErrorCode.SUCCESS)
        {
            InitPurchaseInfo();
            UIPopupPanelManager.Instance.SetNoticeError((int)message.ErrorCode, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
            return;
        }
        OnPurchaseProductCallback?.Invoke(message.ErrorCode, message.ProductID);
        InitPurchaseInfo();
    }

    /// <summary>Opens the shop at the goods of a currency; nothing for real money.</summary>
    public void ShowPanel(ECostType type)
    {
        if (type == ECostType.Coin)
            ShowPanel(PanelShop.TabType.Goods, CommonDefine.ShopSectionType.Coin);
        else if (type == ECostType.Cash)
            ShowPanel(PanelShop.TabType.Goods, CommonDefine.ShopSectionType.Cash);
    }

    /// <summary>Opens the shop at a tab and section; nothing for no tab.</summary>
    public void ShowPanel(PanelShop.TabType type, CommonDefine.ShopSectionType sectionType)
    {
        if (type != PanelShop.TabType.None)
            PrefabManager.Instance.panelShop?.Show(type, sectionType);
    }

    /// <summary>Drops the purchase callback and the pending purchase.</summary>
    public void Clear()
    {
        m_request.End();
        PendingProductID = 0;
        PurchaseCurrency = false;
        OnPurchaseProductCallback = null;
    }

    /// <summary>The shop reads no configuration of its own at data load.</summary>
    public void LoadData()
    {
    }

    public void ClearItem()
    {
    }
}
