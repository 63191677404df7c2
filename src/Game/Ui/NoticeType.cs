namespace Game.Ui;

/// <summary>Kinds of the common notice popup; each picks its own title, text and button terms.</summary>
public enum NoticeType
{
    None = 0,
    PatchFail = 1,
    PurchaseFail = 2,
    ForceUpdateApp = 3,
    UpdateApp = 4,
    ResourceErrorCode = 5,
    ErrorCode = 6,
    NetworkUnStable = 7,
    GameQuit = 8,
    GameCenterLoginFailed = 9,
    CardAmountCaughtShort = 10,
    CostCaughtShort = 11,
    CharacterSelect = 12,

    // The client's own local files.
    VersionFolderMoved = 20,
    VersionFolderBlocked = 21,

    /// <summary>A web page (support, community, terms) that could not be opened.</summary>
    PageNotOpened = 22,
}
