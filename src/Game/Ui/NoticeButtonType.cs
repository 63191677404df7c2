namespace Game.Ui;

/// <summary>Button sets of the common notice popup.</summary>
public enum NoticeButtonType
{
    /// <summary>One OK button in the centre.</summary>
    Ok = 0,

    /// <summary>Cancel on the left, OK on the right.</summary>
    CancelOk = 1,

    /// <summary>Looks exactly like <see cref="Ok"/>.</summary>
    OkClose = 2,

    /// <summary>One cancel button in the centre.</summary>
    CenterCancel = 3,

    /// <summary>Leaves the buttons as the previous notice had them.</summary>
    CenterBuy = 4,
}
