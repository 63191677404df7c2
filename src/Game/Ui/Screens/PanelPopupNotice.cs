/*
 * Builds one reusable popup window and refills it for each notice. Build creates the labels and
 * both buttons and wires the clicks; SetNotice then stores the notice's data and two actions and
 * lays the buttons out again. A click or the back button ends in CloseThen, which forgets both
 * actions, closes the popup and runs the chosen one. An action thus belongs to a single showing
 * and has to be given again for the next.
 */
using System.Numerics;
using Runtime.Ui;

/// <summary>The common notice popup: a title, a text and OK or Cancel/OK buttons whose actions the caller gives.</summary>
public sealed partial class PanelPopupNotice : UIPopupPanel
{
    private static readonly Vector2 s_windowSize = new(660, 380);
    private Label? m_title;
    private Label? m_text;
    private Action? m_okCallback;
    private Action? m_cancelCallback;

    public NoticeType NoticeType { get; private set; }
    public NoticeButtonType ButtonType { get; private set; }
    public int ErrorCode { get; private set; }
    public string TitleText => m_title?.Text ?? "";
    public string BodyText => m_text?.Text ?? "";
    public GameButton? OkButton { get; private set; }
    public GameButton? CancelButton { get; private set; }

    public static PanelPopupNotice Build()
    {
        var screen = UiFactory.Popup<PanelPopupNotice>();
        var window = UiFactory.Window(screen.Transform, s_windowSize, "");
        screen.m_title = window.Title;
        var body = window.Body.Transform;
        // The last inset keeps the text above the button row.
        screen.m_text = UiFactory.Text(body, "Text", "", UiTheme.BodySize, UiTheme.TextPrimary).Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        screen.m_text.LineSpacing = 1.1f;
        screen.CancelButton = UiFactory.Button(body, "Cancel", "", ButtonStyle.Neutral);
        screen.OkButton = UiFactory.Button(body, "Ok", "", ButtonStyle.Primary);
        screen.OkButton.OnClick = screen.OnClickOk;
        screen.CancelButton.OnClick = screen.OnClickCancel;
        screen.LayOutButtons();
        return screen;
    }

    /// <summary>Fills the popup for one notice; the manager has already opened it at its level.</summary>
    public void SetNotice(NoticeType type, int errorCode, string title, string text, NoticeButtonType buttonType,
        Action? okCallback, Action? cancelCallback)
    {
        NoticeType = type;
        ErrorCode = errorCode;
        ButtonType = buttonType;
        m_okCallback = okCallback;
        m_cancelCallback = cancelCallback;
        GameObjectUtility.SafeText(m_title, title);
        GameObjectUtility.SafeText(m_text, text);
        LayOutButtons();
    }

    /// <summary>
    /// Back answers as the least committing button on show: Cancel where there is one, otherwise
    /// OK, so the OK action runs even when the player only backs out.
    /// </summary>
    public override void OnBackButton()
    {
        if (ButtonType == NoticeButtonType.CancelOk)
            OnClickCancel();
        else
            OnClickOk();
    }

    private void LayOutButtons()
    {
        if (OkButton is null || CancelButton is null)
            return;
        // Both captions are written anew on each layout, so a caller wanting another caption sets
        // it after SetNotice.
        OkButton.Caption = NoticeTexts.Button("Common_Ok", "OK");
        CancelButton.Caption = NoticeTexts.Button("Common_Cancel", "Cancel");
        bool withCancel = ButtonType == NoticeButtonType.CancelOk;
        CancelButton.SceneObject.SetActive(withCancel);
        // The same flag hides Cancel and tells the placement whether OK shares the row or has it
        // alone.
        UiFactory.PlaceAtBottom(CancelButton, OkButton, withCancel);
    }

    // The popup closes before its action runs, so the action may open it again with another notice.
    private void OnClickOk() => CloseThen(m_okCallback);

    private void OnClickCancel() => CloseThen(m_cancelCallback);

    private void CloseThen(Action? action)
    {
        // Cleared before the action runs: cleared afterwards, they would wipe the callbacks of a
        // notice which that action had just set. The chosen action survives in the parameter.
        m_okCallback = null;
        m_cancelCallback = null;
        OutNow(false);
        Utility.SafeInvoke(action);
    }
}
