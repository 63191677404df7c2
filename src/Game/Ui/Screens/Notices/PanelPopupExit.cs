/*
 * Builds a two-button question window whose Yes either quits the game or gives up the match,
 * chosen by one flag. Build leaves the message empty, so SetGameExit or SetGameLeave has to run
 * before the popup is shown; each sets the flag and its matching question together. No and the
 * back key close the window at once and do nothing else.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Platform.Push;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Notices;

/// <summary>Asks before quitting the game, or before leaving a match (which counts as giving up).</summary>
public sealed class PanelPopupExit : UIPopupPanel
{
    public GameButton? m_btnYes;
    private GameButton? m_btnNo;
    private Label? m_labelInfo;
    /// <summary>
    /// Decides what Yes does: true quits, false leaves the match. It starts false, so Yes takes the
    /// leave path until SetGameExit has run.
    /// </summary>
    private bool m_isExit;

    private bool IsExit => m_isExit;

    public string InfoText => m_labelInfo?.Text ?? "";

    public static PanelPopupExit Build()
    {
        var screen = NoticeWindow.Build<PanelPopupExit>(new Vector2(620, 340), "NoticeType_GameQuitTitle", out var window, out var info);
        screen.m_labelInfo = info;
        var body = window.Body.Transform;
        screen.m_btnNo = UiFactory.Button(body, "No", "", ButtonStyle.Neutral).Localized("Button_No");
        screen.m_btnYes = UiFactory.Button(body, "Yes", "", ButtonStyle.Danger).Localized("Button_Yes");
        UiFactory.PlaceAtBottom(screen.m_btnNo, screen.m_btnYes, true);
        screen.m_btnNo.OnClick = screen.OnClickNo;
        screen.m_btnYes.OnClick = screen.OnClickYes;
        return screen;
    }

    public void SetGameExit()
    {
        m_isExit = true;
        m_labelInfo?.Localized("ExitNoti");
    }

    public void SetGameLeave()
    {
        m_isExit = false;
        m_labelInfo?.Localized("InGamePvpExitConfirm");
    }

    public override void OnBackButton() => OutNow(false);

    private void OnClickNo() => OutNow(false);

    private void OnClickYes()
    {
        if (m_isExit)
        {
            // Must come before the quit call.
            PushManager.Instance.MakePush();
            Utility.OnAppQuit();
            return;
        }
        QELNetworkManager.Instance.SendNotifyLeaveFieldInfo(true);
        OutNow(false);
    }
}
