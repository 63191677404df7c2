using Vendrel.Protocol;
using Vendrel.Shared;

/// <summary>The shop's state and its coin and cash purchases.</summary>
public sealed class ShopManager : Singleton<ShopManager>
{
    /// <summary>The coin or cash purchase waiting for its answer; 0 for none.</summary>
    public int PendingProductID { get; set; }

    /// <summary>Told the code and product id of a finished purchase.</summary>
    public Action<EErrorCode, int>? OnPurchaseProductCallback;

    /// <summary>Finishes the pending purchase: the error notice on error, else the shop's purchase callback.</summary>
    public void CompletePurchaseProduct(GS2CProtocolData.CPurchaseProductAck message)
    {
        if (PendingProductID == 0)
            return;
        PendingProductID = 0;
        if (message.ErrorCode != EErrorCode.SUCCESS)
        {
            UIPopupPanelManager.Instance.SetNoticeError((int)message.ErrorCode, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
            return;
        }
        OnPurchaseProductCallback?.Invoke(message.ErrorCode, message.ProductID);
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
        PendingProductID = 0;
        OnPurchaseProductCallback = null;
    }

    /// <summary>The shop reads no configuration of its own at data load.</summary>
    public void LoadData()
    {
    }
}
