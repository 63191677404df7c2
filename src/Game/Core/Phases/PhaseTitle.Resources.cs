/*
 * Takes the title from the version check through downloads and table loading to the update popups
 * and the game server connection. EnterResourceServerCheck clears the flags and sends the request;
 * the answer is only stored, and UpdateResourceServerCheck later hands it to HandleAnswer. That
 * starts the localization and resource loads, whose callbacks each raise one completion flag, and
 * the title moves on when both are up. Failures show a notice whose OK goes to OnRetryNoNetwork.
 * The later states reuse the stored answer, the update flags and the loaded tables.
 */
using Game.Assets;
using Game.Assets.Versions;
using Game.Core.Versioning;
using Game.Data.Manager;
using Game.Field.Cameras;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Notices;
using Runtime.Storage;
using VARN.Engine.NetClient;
using VARN.Engine.NetworkCommon;
using VARNAssets;

namespace Game.Core.Phases;

/// <summary>The version check, the downloads and the data load of the title sequence.</summary>
public sealed partial class PhaseTitle
{
    public const int NoAnswerErrorCode = 9999999;
    private const string RecommendUpdateDayKey = "RecommendUpdateDay";

    /// <summary>
    /// Outlives the check: LoadReferenceData takes the archive name from it and the login state
    /// takes the server address.
    /// </summary>
    private CResultResourceServer? m_ResourceServerResult;
    /// <summary>
    /// True while an answer has arrived and waits to be handled, not while a download runs.
    /// </summary>
    private bool m_isResouceLoading;
    private bool m_isLocalFileLoadComplete;
    private bool m_isResouceLoadComplete;
    private bool m_isForceUpdateApp;
    private string m_isForceUpdateUrl = "";
    private bool m_isRecommendUpdateApp;
    private bool m_isWaitingForTables;

    /// <summary>Today's UTC day of the month; a seam for tests.</summary>
    public static Func<int> UtcDayOfMonth { get; set; } = () => DateTime.UtcNow.Day;

    /// <summary>
    /// The flags are cleared first, so that results of an earlier pass cannot complete this one.
    /// </summary>
    private void EnterResourceServerCheck()
    {
        m_isResouceLoading = false;
        m_isLocalFileLoadComplete = false;
        m_isResouceLoadComplete = false;
        m_isWaitingForTables = false;
        m_ResourceServerResult = null;
        // The tables kept from the last run are opened and parsed on a worker while the version check is out; an
        // answer that brings other tables loads those instead.
        if (!DataManager.Instance.IsLoadTable())
            ReadTablesAhead();
        // On false a notice is up and its OK calls SendVersionCheck, so sending here as well would
        // send the request twice.
        if (!CheckVersionFolder())
            return;
        SendVersionCheck();
    }

    private static void ReadTablesAhead()
    {
        try
        {
            VARN.ReferenceTable.CReferenceManager.Instance.ReadArchiveAhead(DataManager.ArchiveSource());
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // Only the head start is lost: the load after the version check reads the archive again and says what failed.
            Runtime.Logging.Log.Warning("title: the kept tables could not be read ahead: " + fault.Message);
        }
    }

    private void SendVersionCheck()
    {
        VersionManager.Instance.CheckDownLoadVersion();
        var network = CNetworkManager.Instance;
        // The handler is set before the request goes out, so that no answer can come while it is
        // missing.
        network.CheckResourceServerHandler = OnResourceServerAnswer;
        network.CheckResourceServer(ClientVersion.CurrResVersion, EServerGroupType.None);
    }

    private void OnResourceServerAnswer(CResultResourceServer? answer)
    {
        m_ResourceServerResult = answer;
        m_isResouceLoading = true;
    }

    private void UpdateResourceServerCheck()
    {
        // Finishes the load that OnResourceEnd put off. If it succeeds, the completion test below
        // can pass in this same call.
        if (m_isWaitingForTables && !VARN.ReferenceTable.CReferenceManager.Instance.IsReadingAhead)
        {
            m_isWaitingForTables = false;
            OnResourceEnd(true);
        }
        if (m_isLocalFileLoadComplete && m_isResouceLoadComplete)
        {
            NextState();
            return;
        }
        if (!m_isResouceLoading)
            return;
        // Lowered before handling, so each answer is handled once, even if handling it leads to a
        // new request.
        m_isResouceLoading = false;
        HandleAnswer(m_ResourceServerResult);
    }

    private void HandleAnswer(CResultResourceServer? answer)
    {
        if (answer is null)
        {
            ShowResourceError(NoAnswerErrorCode);
            return;
        }
        var code = answer.ErrorCode;
        // INVALID alone is not enough for this notice; without the key mismatch it falls to the
        // general error below, with its code.
        if (code == EResourceErrorCode.INVALID && CNetworkManager.Instance.LastResourceServerFailure is CVersionCheckKeyMismatchException)
        {
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeTexts.VersionCheckKeyMismatch(), NoticeType.ResourceErrorCode,
                NoticeButtonType.Ok, OnRetryNoNetwork, null, UIPopupLevel.Top);
            return;
        }
        // Maintenance passes as a good answer, because the localization is still loaded before its
        // notice is shown.
        if (code != EResourceErrorCode.SUCCESS && code != EResourceErrorCode.MAINTENANCE_TIME)
        {
            ShowResourceError((int)code);
            return;
        }
        // A market address means a forced update: nothing is downloaded, both completion flags go
        // up at once, and EnterForceUpdate shows the popup with this address.
        if (!string.IsNullOrEmpty(answer.MarketURL))
        {
            m_isForceUpdateUrl = answer.MarketURL;
            m_isForceUpdateApp = true;
            m_isLocalFileLoadComplete = true;
            m_isResouceLoadComplete = true;
            NextState();
            return;
        }

        ClientVersion.CurrServer = answer.ServerGroupType;
        m_isRecommendUpdateApp = answer.IsRecommendUpdate;
        LocalVersionChecker.Instance.CheckLocalizationVersion(answer.LocalFileName ?? "", OnLocalizationDone);
        // During maintenance the resource load never starts, so m_isResouceLoadComplete stays
        // false and the title waits in this state. OnLocalizationDone puts up the notice with the
        // remaining time.
        if (answer.RemainMaintenanceSec > 0)
            return;

        AssetManager.Instance.SetBaseUrl(answer.BaseAssetURL);
        var versions = VersionManager.Instance;
        // Set before the load starts, so progress reaches the title panel from the beginning.
        versions.m_eventProcessing = (_, progress) => panelTitle?.SetTitleProgress(progress);
        versions.LoadResourceData(answer.ResourceVersion, answer.RefsFileName ?? "", answer.AvFileName ?? "", null,
            (isBuiltin, bytes) => AssetManager.Instance.LoadAssetList(isBuiltin, bytes), OnResourceEnd);
    }

    private void ShowResourceError(int code) =>
        UIPopupPanelManager.Instance.SetNoticeResourceError(code, NoticeButtonType.Ok, OnRetryNoNetwork, null, UIPopupLevel.Top);

    private void OnLocalizationDone()
    {
        m_isLocalFileLoadComplete = true;
        // Goes on only for an answer with maintenance time left: 600 seconds shows the notice,
        // while 0 or no answer ends here.
        if (m_ResourceServerResult is not { RemainMaintenanceSec: > 0 } answer)
            return;
        var notice = PrefabManager.Instance.panelPopupNotice;
        if (notice is null)
            return;
        notice.SetRemainSecond(answer.RemainMaintenanceSec, answer.MaintenanceURL ?? "");
        UIPopupPanelManager.PlayPopup(notice, false, UIPopupLevel.Sky);
    }

    /// <summary>
    /// Runs as the callback of the resource load, and again from UpdateResourceServerCheck once
    /// tables being read ahead are ready. The completion flag goes up only at the end, so a failed
    /// or postponed load keeps the title here.
    /// </summary>
    private void OnResourceEnd(bool success)
    {
        if (!success)
        {
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.PatchFail, NoticeButtonType.Ok, OnRetryNoNetwork, null, UIPopupLevel.Top);
            return;
        }
        // Tables still being read ahead are waited for frame by frame, not on this one.
        if (VARN.ReferenceTable.CReferenceManager.Instance.IsReadingAhead)
        {
            m_isWaitingForTables = true;
            return;
        }
        // A broken archive gets the failed-download notice's restart, with words that say what happened.
        if (!LoadReferenceData())
        {
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeTexts.GameDataUnreadable(), NoticeType.PatchFail,
                NoticeButtonType.Ok, OnRetryNoNetwork, null, UIPopupLevel.Top);
            return;
        }
        // These steps come after LoadReferenceData because the camera distance is read from the
        // loaded data.
        AccountManager.Instance.InitEquipData();
        CameraManager.Instance.ApplyCameraFar(DataManager.Instance.GetCameraFar());
        AssetManager.Instance.LoadLookupTable();
        m_isResouceLoadComplete = true;
    }

    private void EnterForceUpdate()
    {
        if (m_isForceUpdateApp)
            ShowUpdatePopup(true, m_isForceUpdateUrl, null);
    }

    /// <summary>
    /// Shows the popup unless it was already shown today or the tables give no address. The flag
    /// stays up while the popup is open and drops through its close action.
    /// </summary>
    private void EnterRecommendUpdate()
    {
        if (!m_isRecommendUpdateApp)
            return;
        int today = UtcDayOfMonth();
        string url = DataManager.Instance.GetCommonConfig<string>("MarketURL_Android") ?? "";
        // The stored value is a day of the month: after showing on the 14th, a start on the 14th
        // skips the popup and one on the 15th shows it. The default -1 matches no day, so a first
        // run is not skipped.
        if (today == Settings.GetInt(RecommendUpdateDayKey, -1) || url.Length == 0)
        {
            m_isRecommendUpdateApp = false;
            return;
        }
        ShowUpdatePopup(false, url, () => m_isRecommendUpdateApp = false);
        // The day is saved when the popup is shown, not when it closes, so quitting with it open
        // still counts for today.
        Settings.SetInt(RecommendUpdateDayKey, today);
        Settings.Save();
    }

    private static void ShowUpdatePopup(bool isForce, string url, Action? closeEvent)
    {
        var popup = PrefabManager.Instance.panelPopupUpdate;
        if (popup is null)
            return;
        popup.Init(isForce, url, closeEvent);
        UIPopupPanelManager.PlayPopup(popup, true, UIPopupLevel.Bottom);
    }

    private void EnterGameServerLogin()
    {
        // The version check only hands over ws/wss addresses; anything else ends like a lost connection.
        if (!Uri.TryCreate(m_ResourceServerResult?.ServerURL, UriKind.Absolute, out var address))
        {
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.NetworkUnStable, NoticeButtonType.Ok, OnRetryNoNetwork, null, UIPopupLevel.Sky);
            return;
        }
        QELNetworkManager.Instance.SendConnect(address);
    }

    /// <summary>
    /// Sends the push level picked in the terms popup on the way out of the login state, after the
    /// connection was requested. With no popup or no level set, nothing is sent.
    /// </summary>
    private void LeaveGameServerLogin()
    {
        var terms = PrefabManager.Instance.panelPopupPlayTerms;
        if (terms?.pushConfigLevel is { } level)
        {
            QELNetworkManager.Instance.ChangePushConfigReq(level);
            terms.Clear();
        }
    }
}
