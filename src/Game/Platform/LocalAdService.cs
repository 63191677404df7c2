using Game.Ui.Screens;
using Runtime.Timing;

namespace Game.Platform;

/// <summary>
/// The ad service of this build: there is no ad network here, so a rewarded video is a short in-game countdown that
/// the player can watch to the end or close. It records what it is told (never an identifier, it is told none) and
/// answers from the frame loop, on the main thread: a video is ready a moment after start-up and after each showing.
/// </summary>
public sealed class LocalAdService : Runtime.Scene.Behaviour, IAdService
{
    /// <summary>Real seconds from start-up, or from the end of a showing, until the next video is ready.</summary>
    public const float LoadSeconds = 0.5f;

    /// <summary>How long a video runs before its reward is earned.</summary>
    public float VideoSeconds = 5f;

    private readonly List<string> m_calls = new();
    private double m_readyAt = -1;
    private bool m_isInit;

    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoClosed;
    public event Action? RewardedVideoStarted;
    public event Action? RewardedVideoEnded;
    public event Action? RewardedVideoRewarded;
    public event Action<string>? RewardedVideoShowFailed;
    public event Action? RewardedVideoClicked;

    /// <summary>What the service was told, oldest first ("consent false", "segment 17", "init ...", "show").</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The last consent the game gave; none before it gave one.</summary>
    public bool? Consent { get; private set; }

    public bool IsRewardedVideoAvailable { get; private set; }

    /// <summary>The countdown of the video on screen, when one shows.</summary>
    public PanelRewardedVideo? Showing { get; private set; }

    public void SetConsent(bool consent)
    {
        Consent = consent;
        m_calls.Add(consent ? "consent true" : "consent false");
    }

    public void SetSegmentAge(int age) => m_calls.Add("segment " + age.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void ValidateIntegration() => m_calls.Add("validate");

    public void Init(string appKey)
    {
        m_calls.Add("init rewarded video");
        m_isInit = true;
        m_readyAt = Time.RealNow + LoadSeconds;
    }

    public void ShouldTrackNetworkState(bool track) => m_calls.Add(track ? "track network" : "ignore network");

    public void OnApplicationPause(bool paused) => m_calls.Add(paused ? "pause" : "resume");

    public void ShowRewardedVideo()
    {
        m_calls.Add("show");
        if (!IsRewardedVideoAvailable)
        {
            RewardedVideoShowFailed?.Invoke("no video is ready");
            return;
        }

        // The used video is reported gone only when the showing ends.
        IsRewardedVideoAvailable = false;
        Showing = PanelRewardedVideo.Open(VideoSeconds, OnWatched, OnClosed, () => RewardedVideoClicked?.Invoke());
        RewardedVideoOpened?.Invoke();
        RewardedVideoStarted?.Invoke();
    }

    protected override void OnFrame()
    {
        if (m_isInit && m_readyAt >= 0 && Time.RealNow >= m_readyAt && Showing is null)
        {
            m_readyAt = -1;
            SetAvailable(true);
        }
    }

    private void OnWatched()
    {
        RewardedVideoEnded?.Invoke();
        RewardedVideoRewarded?.Invoke();
    }

    // Closed by the player, watched or not: the used video is reported gone, and the next one loads.
    private void OnClosed()
    {
        Showing = null;
        RewardedVideoClosed?.Invoke();
        RewardedVideoAvailabilityChanged?.Invoke(false);
        m_readyAt = Time.RealNow + LoadSeconds;
    }

    private void SetAvailable(bool available)
    {
        if (IsRewardedVideoAvailable == available)
            return;
        IsRewardedVideoAvailable = available;
        RewardedVideoAvailabilityChanged?.Invoke(available);
    }
}
