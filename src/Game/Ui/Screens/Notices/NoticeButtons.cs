namespace Game.Ui.Screens.Notices;

/// <summary>Which of the common notice's five buttons a button set shows.</summary>
public readonly record struct NoticeButtons(bool CentreOk, bool RightOk, bool LeftCancel, bool Close, bool CentreCancel)
{
    /// <summary>The buttons of a set; null for <see cref="NoticeButtonType.CenterBuy"/>, which leaves them as they were.</summary>
    public static NoticeButtons? For(NoticeButtonType type) => type switch
    {
        NoticeButtonType.Ok or NoticeButtonType.OkClose => new NoticeButtons(true, false, false, false, false),
        NoticeButtonType.CancelOk => new NoticeButtons(false, true, true, false, false),
        NoticeButtonType.CenterCancel => new NoticeButtons(false, false, false, false, true),
        NoticeButtonType.CenterBuy => null,
        _ => new NoticeButtons(true, false, false, false, false),
    };
}
