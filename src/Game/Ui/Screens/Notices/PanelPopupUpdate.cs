using System.Numerics;
using Game.Core.Utilities;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Ui;

namespace Game.Ui.Screens.Notices;

/// <summary>
/// The store update prompt: forced (update only) or recommended (update or later). Update opens the store page and
/// quits; a forced prompt cannot be closed, not even with the back key.
/// </summary>
public sealed class PanelPopupUpdate : UIPopupPanel
{
    public GameButton? m_btnClose;
    private GameButton? m_btnUpdate;
    private string m_marketUrl = string.Empty;
    private Action? m_closeEvent;
    private bool m_isForce;

    private GameButton? UpdateButton => m_btnUpdate;
    public GameButton? CloseButton => m_btnClose;
    public bool IsForce => m_isForce;

    public static PanelPopupUpdate Build()
    {
        var screen = NoticeWindow.Build<PanelPopupUpdate>(new Vector2(660, 380), "Update_Title", out var window, out var message);
        message.Localized("Update_Body");
        var body = window.Body.Transform;
        screen.m_btnClose = UiFactory.Button(body, "Close", "", ButtonStyle.Neutral).Localized("Button_Later");
        screen.m_btnUpdate = UiFactory.Button(body, "Update", "", ButtonStyle.Primary).Localized("Button_Update");
        screen.m_btnUpdate.OnClick = screen.OnClickUpdate;
        screen.m_btnClose.OnClick = screen.OnClickClose;
        screen.LayOutButtons();
        return screen;
    }

    public void Init(bool isForce, string? url, Action? closeEvent)
    {
        m_isForce = isForce;
        m_marketUrl = url ?? string.Empty;
        m_closeEvent = closeEvent;
    }

    protected override void OnIn(bool isFirstCall)
    {
        m_btnClose?.SceneObject.SetActive(!m_isForce);
        LayOutButtons();
    }

    // A forced update leaves no way on but the store, so the back key must not close it.
    public override void OnBackButton()
    {
        if (!m_isForce)
            OnClickClose();
    }

    private void LayOutButtons()
    {
        if (m_btnUpdate is not null && m_btnClose is not null)
            UiFactory.PlaceAtBottom(m_btnClose, m_btnUpdate, !m_isForce);
    }

    private void OnClickUpdate()
    {
        ApplicationUtil.OpenURL(m_marketUrl);
        Utility.OnAppQuit();
    }

    private void OnClickClose()
    {
        var close = m_closeEvent;
        m_closeEvent = null;
        close?.Invoke();
        OutNow(false);
    }
}
