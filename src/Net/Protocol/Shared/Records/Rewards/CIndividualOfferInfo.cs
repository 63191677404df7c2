namespace Vendrel.Shared;

/// <summary>An offer made to this player, with its end.</summary>
public class CIndividualOfferInfo
{
    /// <summary>Offer reference id.</summary>
    public int OfferID;
    /// <summary>Offer end.</summary>
    public DateTime ExpirationTime;
}
