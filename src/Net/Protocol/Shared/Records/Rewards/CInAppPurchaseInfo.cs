namespace Vendrel.Shared;

/// <summary>Store receipt slot of a purchase request; coin and cash purchases always leave it absent, so it declares no fields.</summary>
public class CInAppPurchaseInfo
{
}
