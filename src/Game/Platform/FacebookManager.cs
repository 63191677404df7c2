/// <summary>The social network's services. There is no social network here; only the consent flag is kept.</summary>
public sealed class FacebookManager : Singleton<FacebookManager>
{
    /// <summary>Whether automatic event logging and advertiser-id collection are on.</summary>
    public bool IsAllowTargetedAds { get; private set; }

    public void SetGDPR(bool isAllowTargetedAds) => IsAllowTargetedAds = isAllowTargetedAds;
}
