namespace Game.Ui.Screens.Notices;

/// <summary>The title, message and button terms of each notice kind, used when a notice brings no text of its own.</summary>
public static class NoticeTerms
{
    public const string DefaultTitle = "PopupCommon_Title";
    public const string DefaultButton = "Button_OK";

    /// <summary>The title of a notice that brings its own message.</summary>
    public const string MessageTitle = "ErrorCode_Title";

    /// <summary>The term of an error code's text: "Error_" and the code.</summary>
    public const string ErrorFormat = "Error_{0}";

    /// <summary>(title, message, button) terms; the message term is null for <see cref="NoticeType.None"/>, which keeps its message.</summary>
    public static (string Title, string? Message, string Button) For(NoticeType type) => type switch
    {
        NoticeType.PatchFail => ("NoticeType_PatchFailTitle", "NoticeType_PatchFail", "NoticeType_BtnPatchFail"),
        NoticeType.PurchaseFail => ("NoticeType_PurchaseFailTitle", "NoticeType_PurchaseFail", DefaultButton),
        NoticeType.ForceUpdateApp => ("NoticeType_ForceUpdateTitle", "NoticeType_ForceUpdate", "Button_Update"),
        NoticeType.UpdateApp => ("NoticeType_UpdateAppTitle", "NoticeType_UpdateApp", "Button_Update"),
        NoticeType.ResourceErrorCode or NoticeType.ErrorCode => ("NoticeType_ErrorTitle", "NoticeType_ErrorLabel", DefaultButton),
        NoticeType.NetworkUnStable => ("NoticeType_NetworkUnstableTitle", "NoticeType_NetworkUnstable", DefaultButton),
        NoticeType.GameQuit => ("NoticeType_GameQuitTitle", "NoticeType_GameQuit", "Button_Quit"),
        NoticeType.GameCenterLoginFailed => ("NoticeType_ErrorTitle", "LoginFailed_GPG", DefaultButton),
        NoticeType.CardAmountCaughtShort => ("NoticeType_ErrorTitle", "NoticeType_NeedMoreCards", DefaultButton),
        NoticeType.CostCaughtShort => ("NoticeType_ErrorTitle", "NoticeType_NeedMoreCurrency", DefaultButton),
        NoticeType.CharacterSelect => ("CharacterSelect_NoticeTitle", "CharacterSelect_NoticeSub", DefaultButton),
        NoticeType.PageNotOpened => (DefaultTitle, "Notice_PageNotOpened", DefaultButton),
        NoticeType.VersionFolderMoved => (DefaultTitle, "Notice_VersionFolderMoved", DefaultButton),
        NoticeType.VersionFolderBlocked => (DefaultTitle, "Notice_VersionFolderBlocked", DefaultButton),
        _ => (DefaultTitle, null, DefaultButton),
    };
}
