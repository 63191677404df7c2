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
