// The chest, reward and shop screens until that subsystem builds them.

public sealed class PanelPopupCurationInfo : PendingScreen;

/// <summary>An individual offer to pop up.</summary>
public sealed class PanelPopupOffer : PendingDisplayScreen
{
    public AccountManager.IndividualOfferData? Offer { get; private set; }

    public void SetData(AccountManager.IndividualOfferData? offer) => Offer = offer;
}
