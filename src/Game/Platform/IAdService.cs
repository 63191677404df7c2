namespace Game.Platform;

/// <summary>
/// The ad-mediation service as the game uses it: consent and an age segment, a rewarded-video unit, and the reports
/// it sends back (all on the main thread).
/// </summary>
public interface IAdService
{
    /// <summary>Whether a rewarded video can be shown now; reported again whenever it changes.</summary>
    event Action<bool>? RewardedVideoAvailabilityChanged;

    event Action? RewardedVideoOpened;

    event Action? RewardedVideoClosed;

    event Action? RewardedVideoStarted;

    event Action? RewardedVideoEnded;

    /// <summary>The player watched the video to its end and earned its reward.</summary>
    event Action? RewardedVideoRewarded;

    event Action<string>? RewardedVideoShowFailed;

    event Action? RewardedVideoClicked;

    bool IsRewardedVideoAvailable { get; }

    /// <summary>The player's targeted-ads consent.</summary>
    void SetConsent(bool consent);

    void SetSegmentAge(int age);

    void ValidateIntegration();

    /// <summary>Starts the service for the rewarded-video unit only.</summary>
    void Init(string appKey);

    void ShouldTrackNetworkState(bool track);

    void ShowRewardedVideo();

    void OnApplicationPause(bool paused);
}
