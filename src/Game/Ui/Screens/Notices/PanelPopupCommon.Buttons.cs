using Game.Core.Utilities;
using Game.Ui.Localization;
using Game.Ui.Theme;

namespace Game.Ui.Screens.Notices;

// The common notice's buttons: which show, what a click takes, and the back key.
public sealed partial class PanelPopupCommon
{
    private bool m_isBound;

    /// <summary>Raised after the notice closed by a button or the back key, once its callback ran.</summary>
    internal event Action? Answered;

    /// <summary>The OK button shown now (centre or right); the centre one when none shows.</summary>
    public GameButton? OkButton => Shown(m_CenterOkBtn) ?? Shown(m_RightOkBtn) ?? m_CenterOkBtn;

    /// <summary>The cancel or close button shown now (left, centre or the close cross); the left one when none shows.</summary>
    public GameButton? CancelButton => Shown(m_LeftCancel) ?? Shown(m_CenterCancelBtn) ?? Shown(m_btnClose) ?? m_LeftCancel;

    protected override void OnIn(bool isFirstCall)
    {
        LocalizeUtility.ObserveLocalizeEvent(this, true, Relabel);
        if (m_isBound)
            return;
        m_isBound = true;
        foreach (var ok in new[] { m_CenterOkBtn, m_RightOkBtn })
            if (ok is not null)
                ok.OnClick = () => Take(isOk: true);
        foreach (var cancel in new[] { m_LeftCancel, m_btnClose, m_CenterCancelBtn })
            if (cancel is not null)
                cancel.OnClick = () => Take(isOk: false);
    }

    protected override void OnOut(bool isCloseAll) => LocalizeUtility.ObserveLocalizeEvent(this, false, null);

    /// <summary>Cancel with Cancel/OK, OK with a lone OK, nothing otherwise; both callbacks are dropped and the notice closes.</summary>
    public override void OnBackButton()
    {
        var callback = m_NoticeBtnType switch
        {
            NoticeButtonType.CancelOk => m_CancelCallback,
            NoticeButtonType.Ok => m_OkCallbakc,
            _ => null,
        };
        m_OkCallbakc = null;
        m_CancelCallback = null;
        Close(callback);
    }

    private void SetButtons(NoticeButtonType type)
    {
        if (NoticeButtons.For(type) is not { } shown)
            return;
        GameObjectUtility.SafeSetActive(m_CenterOkBtn, shown.CentreOk);
        GameObjectUtility.SafeSetActive(m_RightOkBtn, shown.RightOk);
        GameObjectUtility.SafeSetActive(m_LeftCancel, shown.LeftCancel);
        GameObjectUtility.SafeSetActive(m_btnClose, shown.Close);
        GameObjectUtility.SafeSetActive(m_CenterCancelBtn, shown.CentreCancel);
    }

    // The taken callback is dropped, the other kept. The notice closes before the callback runs, so a callback that
    // asks for another notice gets it shown instead of closed by this click.
    private void Take(bool isOk)
    {
        Action? callback;
        if (isOk)
        {
            callback = m_OkCallbakc;
            m_OkCallbakc = null;
        }
        else
        {
            callback = m_CancelCallback;
            m_CancelCallback = null;
        }
        Close(callback);
    }

    private void Close(Action? callback)
    {
        OutNow(false);
        Utility.SafeInvoke(callback);
        Answered?.Invoke();
    }

    private static GameButton? Shown(GameButton? button) => button is not null && button.SceneObject.ActiveSelf ? button : null;
}
