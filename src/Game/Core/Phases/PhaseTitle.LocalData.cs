using Game.Assets;
using Game.Assets.Versions;
using Game.Core.Versioning;
using Game.Data.Manager;
using Game.Ui;
using Game.Ui.Screens.Notices;
using Runtime.Logging;
using Runtime.Storage;

namespace Game.Core.Phases;

// Local files that repair themselves: the version folder blocked by a file, and a kept archive that no longer opens.
public sealed partial class PhaseTitle
{
    /// <summary>False when a notice about the version folder is up; its OK goes on with the version check.</summary>
    private bool CheckVersionFolder()
    {
        var state = VersionFiles.EnsureFolder(out _);
        if (state == VersionFiles.FolderState.Ready)
            return true;
        // Downloads still work without the folder (they are just not kept), so the title goes on after the notice.
        var notice = state == VersionFiles.FolderState.Repaired ? NoticeType.VersionFolderMoved : NoticeType.VersionFolderBlocked;
        UIPopupPanelManager.Instance.SetNoticePopup(notice, NoticeButtonType.Ok, SendVersionCheck, null, UIPopupLevel.Top);
        return false;
    }

    /// <summary>
    /// Loads the reference data. A downloaded archive that does not open is deleted, the built-in tables load at once
    /// and are recorded as the version in use. A kept copy that failed is fetched again in the background for the next
    /// pass; one just fetched from the server (or failing again) waits out a back-off, and the player hears once that
    /// the game runs on older tables than the server's. False when no archive loads.
    /// </summary>
    private bool LoadReferenceData()
    {
        string? cached = ResourceManager.GetCacheFileName();
        int version = ClientVersion.ResVersion;
        DataManager.Instance.Load();
        var loaded = DataManager.Instance.LastArchiveResult;
        // A sound archive holding no tables loads, yet would leave every table empty: the game takes it as one that failed.
        if (loaded is not { IsSuccess: false } and not { TableCount: 0 })
        {
            if (cached is not null)
                ArchiveBackoff.Opened(version);
            // The server's archive was missing or empty: the built-in tables stand in, and the player hears it once.
            if (VersionManager.Instance.ArchiveFallbackUntil is not null)
                TellOlderGameDataOnce(ArchiveBackoff.FailedVersion);
            return true;
        }
        Log.Error("the reference tables did not load: " + (loaded.IsSuccess ? "the archive holds no tables" : loaded.ToString()));
        if (cached is null || !VersionFiles.Delete(cached))
            return false;
        var versions = VersionManager.Instance;
        var until = ArchiveBackoff.Failed(version, versions.ArchiveFetchedFromServer);
        Log.Warning(until is { } next
            ? $"the server's reference archive {cached} does not open; it was deleted, the built-in tables are used, and it is fetched again after {next:u}"
            : $"the kept archive {cached} was deleted; the built-in tables are used and it is fetched again");
        ClientVersion.ResVersion = ClientVersion.BuiltInResVersion;
        ClientVersion.ResFileName = "";
        Settings.Save();
        DataManager.Instance.Clear();
        DataManager.Instance.Load();
        if (until is null && m_ResourceServerResult is { } answer)
        {
            versions.m_eventProcessing = null;
            versions.FetchArchiveForNextRun(answer.RefsFileName ?? "");
        }
        if (until is not null)
            TellOlderGameDataOnce(version);

        return DataManager.Instance.LastArchiveResult is not { IsSuccess: false };
    }

    private static void TellOlderGameDataOnce(int version)
    {
        if (ArchiveBackoff.TakeNotice(version))
        {
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeTexts.OlderGameData(), NoticeType.None, NoticeButtonType.Ok, null, null,
                UIPopupLevel.Top);
        }
    }
}
