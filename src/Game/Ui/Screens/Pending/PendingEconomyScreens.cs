// The chest, reward and shop screens until that subsystem builds them.

/// <summary>The pro pass offer.</summary>
public sealed class PanelPopupBuyProPass : PendingScreen
{
    public int Redraws { get; private set; }

    public void SetUIData(bool isIn) => Redraws++;
}

public sealed class PanelPopupCurationInfo : PendingScreen;

/// <summary>An individual offer to pop up.</summary>
public sealed class PanelPopupOffer : PendingDisplayScreen
{
    public AccountManager.IndividualOfferData? Offer { get; private set; }

    public void SetData(AccountManager.IndividualOfferData? offer) => Offer = offer;
}

public sealed class PanelPopupShopItemInfo : PendingScreen;

/// <summary>The shop.</summary>
public sealed class PanelShop : PendingScreen
{
    /// <summary>The shop's tabs.</summary>
    public enum TabType { None = -1, ProPass = 0, Offer = 1, DailyOffer = 2, Cards = 3, Chests = 4, Goods = 5, Max = 6 }

    /// <summary>The tab and section the shop was last asked to show.</summary>
    public (TabType Tab, CommonDefine.ShopSectionType Section) Target { get; private set; } = (TabType.None, CommonDefine.ShopSectionType.None);

    /// <summary>Switches the lobby to its shop (closing every popup), or, when it shows, goes to the tab.</summary>
    public void Show(TabType type, CommonDefine.ShopSectionType sectionType)
    {
        Target = (type, sectionType);
        if (!_activeSelf)
            UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Shop);
    }
}
