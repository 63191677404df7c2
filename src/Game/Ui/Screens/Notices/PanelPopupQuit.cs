using System.Numerics;
using Runtime.Ui;

/// <summary>A plain quit confirmation: OK quits, anything else closes it. Only the registry makes it.</summary>
public sealed class PanelPopupQuit : UIPopupPanel
{
    public GameButton? btnOK;
    public GameButton? btnCancel;
    public GameButton? btnClose;

    public static PanelPopupQuit Build()
    {
        var screen = UiFactory.Popup<PanelPopupQuit>();
        var window = UiFactory.Window(screen.Transform, new Vector2(620, 340), "");
        window.Title.Localized("NoticeType_GameQuitTitle");
        var body = window.Body.Transform;
        UiFactory.Text(body, "Info", "", UiTheme.BodySize).Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM).Localized("NoticeType_GameQuit");
        screen.btnCancel = UiFactory.Button(body, "Cancel", "", ButtonStyle.Neutral).Localized("Button_Cancel");
        screen.btnOK = UiFactory.Button(body, "Ok", "", ButtonStyle.Danger).Localized("Button_Quit");
        UiFactory.PlaceAtBottom(screen.btnCancel, screen.btnOK, true);
        screen.btnClose = UiFactory.Button(window.Title.Transform.Parent!, "Close", "", ButtonStyle.Neutral, new Vector2(48, 48), GameIcons.Close);
        screen.btnClose.Background.Place(UiAnchor.Right, new Vector2(-UiTheme.SpaceS, 0), new Vector2(48, 48));
        screen.btnOK.OnClick = Utility.OnAppQuit;
        screen.btnCancel.OnClick = () => screen.OutNow(false);
        screen.btnClose.OnClick = () => screen.OutNow(false);
        return screen;
    }

    public override void OnBackButton() => OutNow(false);
}
