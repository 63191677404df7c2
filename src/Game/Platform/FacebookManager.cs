/// <summary>The social network's services. There is no social network here; only the consent flag is kept.</summary>
public sealed class FacebookManager : Singleton<FacebookManager>
{
    /// <summary>Whether automatic event logging and advertiser-id collection are on.</summary>
    public bool IsAllowTargetedAds { get; private set; }

    public void SetGDPR(bool isAllowTargetedAds) => IsAllowTargetedAds = isAllowTargetedAds;

    /// <summary>Answers whether the social service came up: with no social network here it never does.</summary>
    public void Init(Action<bool>? callback) => callback?.Invoke(false);
}
