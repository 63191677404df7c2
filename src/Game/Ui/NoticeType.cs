/// <summary>Kinds of the common notice popup; each picks its own title and text.</summary>
public enum NoticeType
{
    None = 0,
    PatchFail = 1,
    ResourceErrorCode = 5,
    ErrorCode = 6,
    NetworkUnStable = 7,
    GameQuit = 8,
    VersionFolderMoved = 20,
    VersionFolderBlocked = 21,
}
