using System.Numerics;
using Game.Core.Utilities;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Notices;

/// <summary>
/// The common notice: a title, a message and one or two buttons with OK and cancel callbacks, used for errors,
/// shortages and update and quit questions. The panel manager opens it; its texts come from the notice kind's terms
/// unless the caller gives its own.
/// </summary>
public sealed partial class PanelPopupCommon : UIPopupPanel
{
    private static readonly Vector2 s_WindowSize = new(680, 400);

    public GameButton? m_btnClose;
    public GameButton? m_CenterOkBtn;
    public GameButton? m_RightOkBtn;
    public GameButton? m_LeftCancel;
    public GameButton? m_CenterCancelBtn;
    private Label? m_NoticeLabel;
    private Label? m_TitleLabel;
    private Label? m_ButtonText;
    private NoticeType m_NoticeType;
    private NoticeButtonType m_NoticeBtnType;
    private Action? m_OkCallbakc;
    private Action? m_CancelCallback;

    public NoticeType NoticeType => m_NoticeType;
    public NoticeButtonType ButtonType => m_NoticeBtnType;

    /// <summary>The error code an error notice shows, else 0.</summary>
    public int ErrorCode { get; internal set; }

    public string TitleText => m_TitleLabel?.Text ?? "";
    public string BodyText => m_NoticeLabel?.Text ?? "";

    public static PanelPopupCommon Build()
    {
        var screen = NoticeWindow.Build<PanelPopupCommon>(s_WindowSize, "", out var window, out var message);
        screen.m_TitleLabel = window.Title;
        screen.m_NoticeLabel = message;
        FontSizeLocal.Attach(window.Title);
        FontSizeLocal.Attach(message);
        var body = window.Body.Transform;
        float half = UiTheme.ButtonWidth / 2 + UiTheme.SpaceM / 2;
        screen.m_CenterOkBtn = BottomButton(body, "CenterOk", ButtonStyle.Primary, 0);
        screen.m_RightOkBtn = BottomButton(body, "RightOk", ButtonStyle.Primary, half);
        screen.m_LeftCancel = BottomButton(body, "LeftCancel", ButtonStyle.Neutral, -half).Localized("Button_Cancel");
        screen.m_CenterCancelBtn = BottomButton(body, "CenterCancel", ButtonStyle.Neutral, 0).Localized("Button_Cancel");
        screen.m_ButtonText = screen.m_CenterOkBtn.CaptionLabel;
        screen.m_btnClose = NoticeWindow.CloseCross(window);
        screen.SetButtons(NoticeButtonType.Ok);
        return screen;
    }

    /// <summary>Fills the notice: with an empty message the kind's terms, else the message under the error title with "OK".</summary>
    public void SetNoticePopup(NoticeType type, NoticeButtonType btnType, Action? okCallback, Action? cancelCallback, string? msg)
    {
        Store(type, btnType, okCallback, cancelCallback);
        m_isTypeText = string.IsNullOrEmpty(msg);
        if (m_isTypeText)
            SetTypeLabels(type);
        else
            SetNoticeLabel(LocalizeUtility.Localize(NoticeTerms.MessageTitle), msg!, "OK");
    }

    /// <summary>As above; with a message, the caller's own title and button texts are used as they are.</summary>
    public void SetNoticePopup(NoticeType type, NoticeButtonType btnType, Action? okCallback, Action? cancelCallback, string? msg,
        string? title, string? button)
    {
        Store(type, btnType, okCallback, cancelCallback);
        m_isTypeText = string.IsNullOrEmpty(msg);
        if (m_isTypeText)
            SetTypeLabels(type);
        else
            SetNoticeLabel(title ?? "", msg!, button ?? "");
    }

    public void SetNoticeLabel(string title, string msg, string button)
    {
        GameObjectUtility.SafeText(m_TitleLabel, title);
        GameObjectUtility.SafeText(m_NoticeLabel, msg);
        GameObjectUtility.SafeText(m_ButtonText, button);
        GameObjectUtility.SafeText(m_RightOkBtn?.CaptionLabel, button);
    }

    private bool m_isTypeText;

    private void Store(NoticeType type, NoticeButtonType btnType, Action? okCallback, Action? cancelCallback)
    {
        m_NoticeType = type;
        m_NoticeBtnType = btnType;
        m_OkCallbakc = okCallback;
        m_CancelCallback = cancelCallback;
        SetButtons(btnType);
    }

    // A notice in its kind's words follows a language change; a caller's own message stays as it was given.
    private void Relabel()
    {
        if (m_isTypeText)
            SetTypeLabels(m_NoticeType);
    }

    // A kind without a message term (None) keeps the message it has.
    private void SetTypeLabels(NoticeType type)
    {
        var (title, message, button) = NoticeTerms.For(type);
        SetNoticeLabel(LocalizeUtility.Localize(title), message is null ? BodyText : LocalizeUtility.Localize(message), LocalizeUtility.Localize(button));
    }

    private static GameButton BottomButton(Runtime.Scene.Transform body, string name, ButtonStyle style, float x)
    {
        var button = UiFactory.Button(body, name, "", style);
        button.Background.Place(UiAnchor.Bottom, new Vector2(x, 0), UiTheme.ButtonSize);
        return button;
    }
}
