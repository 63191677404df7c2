/// <summary>Button sets of the common notice popup.</summary>
public enum NoticeButtonType
{
    Ok = 0,
    CancelOk = 1,
}
