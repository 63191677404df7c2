using Game.Core.Singletons;
using Runtime.Storage;

namespace Game.Platform;

/// <summary>
/// Rewarded videos: the ad service is started with the player's targeted-ads consent (and, with it, an age segment),
/// the consent is asked again every so many requests, and a video's reward reaches the screen that asked only when
/// the player watched it to its end.
/// </summary>
public sealed partial class AdsManager : MonoSingleton<AdsManager>
{
    public const string playerprefs_TargetAdRepopupCount = "TargetAdRepopupCount";
    public const string playerprefs_TargetAd = "TargetAd";

    private bool m_isInit;
    private bool m_isAvailable;
    private Action? m_onPlayAd;
    private Action? m_onComplete;
    private IAdService? m_service;

    /// <summary>The ad service; the local stand-in unless a platform or a test puts in its own before the first frame.</summary>
    public IAdService Service
    {
        get => m_service ??= SceneObject.AddComponent<LocalAdService>();
        set => m_service = value;
    }

    public bool IsInit => m_isInit;

    /// <summary>The stored targeted-ads consent: none when the player never answered. A new answer reaches the service at once.</summary>
    public bool? IsTargetAd
    {
        get => Settings.HasKey(playerprefs_TargetAd) ? Settings.GetInt(playerprefs_TargetAd) == 1 : null;
        set
        {
            if (value is { } consent)
                Settings.SetInt(playerprefs_TargetAd, consent ? 1 : 0);
            else
                Settings.DeleteKey(playerprefs_TargetAd);
            Settings.Save();
            if (m_isInit)
                ApplyConsent();
        }
    }

    protected override void OnStart()
    {
        var service = Service;
        service.RewardedVideoAvailabilityChanged += OnRewardedVideoAvailabilityChanged;
        service.RewardedVideoRewarded += OnRewardedVideoRewarded;
        service.RewardedVideoShowFailed += OnRewardedVideoShowFailed;
        Init();
    }

    protected override void OnPause(bool paused) => m_service?.OnApplicationPause(paused);

    /// <summary>Starts the ad service once per run.</summary>
    public void Init()
    {
        if (m_isInit)
            return;
        m_isInit = true;
        m_isAvailable = false;
        ApplyConsent();
        Service.ValidateIntegration();
        Service.Init(PlatformSettings.Current.AdsAppKey);
        Service.ShouldTrackNetworkState(true);
    }

    // The service hears the player's answer, never just whether the country asks for one; no answer is no consent.
    private void ApplyConsent()
    {
        bool consent = IsTargetAd == true;
        Service.SetConsent(consent);
        if (consent && GDPRManager.Instance.IsUnder16 is { } isUnder16)
            Service.SetSegmentAge(isUnder16 ? 17 : 15);
    }
}
