/// <summary>The shop and offer state of the account.</summary>
public sealed partial class AccountManager
{
    /// <summary>Empties the shop and offer state and reloads today's offer display counts.</summary>
    public void InitShopData()
    {
        LoadOfferDisplayed();
    }
}
