namespace Vendrel.Shared;

/// <summary>Kind of advertisement shown.</summary>
public enum EAdsType : int
{
    None = 0,
    VideoAds = 1,
    Interstitial = 2,
    OfferWall = 3,
}
