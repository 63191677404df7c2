using Runtime.Logging;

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
    /// Loads the reference data. A downloaded archive that does not open is deleted, the built-in tables load at once,
    /// and the archive is fetched again in the background for the next pass; false when no archive loads.
    /// </summary>
    private bool LoadReferenceData()
    {
        string? cached = ResourceManager.GetCacheFileName();
        DataManager.Instance.Load();
        if (DataManager.Instance.LastArchiveResult is not { IsSuccess: false } failure)
            return true;
        Log.Error("the reference tables did not load: " + failure);
        if (cached is null || !VersionFiles.Delete(cached))
            return false;
        Log.Warning($"the kept archive {cached} was deleted; the built-in tables are used and it is fetched again");
        ClientVersion.ResVersion = ClientVersion.BuiltInResVersion;
        DataManager.Instance.Clear();
        DataManager.Instance.Load();
        if (m_ResourceServerResult is { } answer)
        {
            var versions = VersionManager.Instance;
            versions.m_eventProcessing = null;
            versions.LoadResourceData(answer.ResourceVersion, answer.RefsFileName ?? "", "", null, null, null);
        }

        return DataManager.Instance.LastArchiveResult is not { IsSuccess: false };
    }
}
