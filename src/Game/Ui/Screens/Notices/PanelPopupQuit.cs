/*
 * Asks the player to confirm leaving the game in a small notice window. Build makes the buttons,
 * wires them and returns the finished screen, so nothing has to be set before it is shown. The OK
 * button goes to Utility.OnAppQuit, while cancel, the cross and the back button all end in
 * OutNow(false).
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Ui;

namespace Game.Ui.Screens.Notices;

/// <summary>A plain quit confirmation: OK quits, anything else closes it. Only the registry makes it.</summary>
public sealed class PanelPopupQuit : UIPopupPanel
{
    public GameButton? btnOK;
    private GameButton? btnCancel;
    public GameButton? btnClose;

    public static PanelPopupQuit Build()
    {
        var screen = NoticeWindow.Build<PanelPopupQuit>(new Vector2(620, 340), "NoticeType_GameQuitTitle", out var window, out var message);
        message.Localized("NoticeType_GameQuit");
        var body = window.Body.Transform;
        screen.btnCancel = UiFactory.Button(body, "Cancel", "", ButtonStyle.Neutral).Localized("Button_Cancel");
        screen.btnOK = UiFactory.Button(body, "Ok", "", ButtonStyle.Danger).Localized("Button_Quit");
        // Needs both buttons made first; PanelPopupUpdate passes false here when its close button
        // is hidden.
        UiFactory.PlaceAtBottom(screen.btnCancel, screen.btnOK, true);
        screen.btnClose = NoticeWindow.CloseCross(window);
        screen.btnOK.OnClick = Utility.OnAppQuit;
        screen.btnCancel.OnClick = () => screen.OutNow(false);
        screen.btnClose.OnClick = () => screen.OutNow(false);
        return screen;
    }

    public override void OnBackButton() => OutNow(false);
}
