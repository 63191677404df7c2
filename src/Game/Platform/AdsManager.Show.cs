using Game.Core.Versioning;
using Game.Data.Manager;
using Game.Ui;
using Game.Ui.Localization;
using Runtime.Storage;
using VARN.Engine.NetworkCommon;

namespace Game.Platform;

// Showing a rewarded video: the tracking prompt, the consent question, the video and its reward.
public sealed partial class AdsManager
{
    private const float BlockerIconDelay = 1f;

    private bool m_isShowing;
    private bool m_isRewarded;

    // Whether the input blocker up now is this manager's: a report must not lower one that a server request raised.
    private bool m_isBlocking;

    /// <summary>True while a shown video waits for its end.</summary>
    public bool IsShowing => m_isShowing;

    /// <summary>
    /// Offers a rewarded video; <paramref name="onComplete"/> runs once the player has watched it to its end. A
    /// refusal (no consent, a closed video) is never reported to the caller.
    /// </summary>
    public void Show(Action? onComplete)
    {
        m_onComplete = onComplete;
        string key = ClientVersion.CurrServer == EServerGroupType.Review ? "IsShowIDFAPopupReview" : "IsShowIDFAPopupLive";
        var data = DataManager.Instance;
        if (data.GetCommonConfig<int>(key) == 1 && data.GetCommonConfig<int>("IDFAPopupLocation") == 0)
            AdJustManager.Instance.PlayAppTrackingAuthorisationWrapper(SetTargetAds);
        else
            SetTargetAds();
    }

    /// <summary>Counts the request, asks for consent when due, and plays the video when the answers allow it.</summary>
    public void SetTargetAds()
    {
        var data = DataManager.Instance;
        int counter = Settings.GetInt(playerprefs_TargetAdRepopupCount, -1);
        int every = data.GetCommonConfig<int>("TargetedAdAgreementRepopupEntryTryCnt");
        bool isAskDue = counter == -1 || (every != 0 && counter >= every);
        Settings.SetInt(playerprefs_TargetAdRepopupCount, isAskDue ? 0 : counter + 1);
        Settings.Save();

        if (GDPRManager.Instance.IsUnder16 == true && data.GetCommonConfig<int>("Need16Agreement") != 1)
        {
            ShowNotAgreed();
            return;
        }

        bool isViewWithoutConsent = data.GetCommonConfig<int>("IsViewNonTargetedAdWhenNotAllow") == 1;
        if (IsTargetAd == true)
        {
            Init();
            PlayVdioAd();
            return;
        }

        if (isAskDue)
        {
            AskConsent(() =>
            {
                if (IsTargetAd == true)
                {
                    Init();
                    PlayVdioAd();
                }
                else if (isViewWithoutConsent)
                    PlayVdioAd();
                else
                    ShowNotAgreed();
            });
            return;
        }

        if (isViewWithoutConsent)
            PlayVdioAd();
        else
            ShowNotAgreed();
    }

    /// <summary>Plays the video now when one is ready; otherwise the request waits for the service's next report.</summary>
    public void PlayVdioAd()
    {
        UIPopupPanelManager.Instance.SetInputDefenceLoadingIcon(BlockerIconDelay, 0);
        m_isBlocking = true;
        m_onPlayAd = ShowVideo;
        if (m_isInit && m_isAvailable)
        {
            var play = m_onPlayAd;
            m_onPlayAd = null;
            play();
        }
        else
        {
            LowerBlocker();
        }
    }

    private void ShowVideo()
    {
        if (!Service.IsRewardedVideoAvailable)
        {
            LowerBlocker();
            return;
        }
        m_isShowing = true;
        m_isRewarded = false;
        Service.ShowRewardedVideo();
    }

    private void AskConsent(Action onOut)
    {
        var popup = PrefabManager.Instance.panelPopupGdprAdReward;
        if (popup is null)
        {
            onOut();
            return;
        }
        popup.SetChangeNotAllow(onOut);
        UIPopupPanelManager.PlayPopup(popup, true, UIPopupLevel.Bottom);
    }

    private static void ShowNotAgreed() =>
        UIPopupPanelManager.Instance.SetNoticePopup(LocalizeUtility.Localize("GDPR_Ad_Not_Agree"), "", NoticeType.None, NoticeButtonType.Ok,
            null, null, "OK", UIPopupLevel.Top);

    private void OnRewardedVideoRewarded()
    {
        if (m_isShowing)
            m_isRewarded = true;
    }

    private void OnRewardedVideoShowFailed(string reason)
    {
        m_isShowing = false;
        m_isRewarded = false;
        LowerBlocker();
    }

    /// <summary>
    /// A waiting request plays when a video is ready (and is dropped when none is). Otherwise the report that ends
    /// a showing completes the caller's action, only when the video earned its reward: a closed video grants nothing.
    /// </summary>
    private void OnRewardedVideoAvailabilityChanged(bool available)
    {
        m_isAvailable = available;
        if (m_onPlayAd is { } play)
        {
            m_onPlayAd = null;
            if (available)
                play();
        }
        else if (m_isShowing)
        {
            var complete = m_onComplete;
            bool isRewarded = m_isRewarded;
            m_onComplete = null;
            m_isShowing = false;
            m_isRewarded = false;
            if (isRewarded)
                complete?.Invoke();
        }
        LowerBlocker();
    }

    private void LowerBlocker()
    {
        if (!m_isBlocking)
            return;
        m_isBlocking = false;
        UIPopupPanelManager.Instance.CloseTouchDefence();
    }
}
