using System.Numerics;
using Runtime.Rendering;
using Runtime.Ui;

/// <summary>The common notice popup: a title, a text and OK or Cancel/OK buttons whose actions the caller gives.</summary>
public sealed partial class PanelPopupNotice : UIPopupPanel
{
    // What fits the box's width at the body's type size; the window draws each line break.
    private const int BodyCharsPerLine = 52;

    private Image? m_dim;
    private Image? m_frame;
    private Label? m_title;
    private Label? m_text;
    private Action? m_okCallback;
    private Action? m_cancelCallback;
    private ScreenRect m_okBesideCancel;
    private ScreenRect m_okAlone;

    public NoticeType NoticeType { get; private set; }
    public NoticeButtonType ButtonType { get; private set; }
    public int ErrorCode { get; private set; }
    public string TitleText => m_title?.Text ?? "";
    /// <summary>The message as given, before it was broken into lines to fit the box.</summary>
    public string BodyText { get; private set; } = "";
    public PopupButton? OkButton { get; private set; }
    public PopupButton? CancelButton { get; private set; }

    public static PanelPopupNotice Build()
    {
        var screen = ScreenBuilder.Screen<PanelPopupNotice>();
        float w = ScreenBuilder.Width, h = ScreenBuilder.Height;
        float boxW = Math.Min(w * 0.8f, 720f), boxH = Math.Min(h * 0.5f, 360f);
        float left = (w - boxW) / 2, top = (h - boxH) / 2;
        screen.m_dim = ScreenBuilder.Fill(screen, "Dim", new ScreenRect(0, 0, w, h), new Colour(0, 0, 0, 0.55f));
        screen.m_frame = ScreenBuilder.Fill(screen, "Frame", new ScreenRect(left, top, boxW, boxH), new Colour(0.12f, 0.16f, 0.13f, 0.96f));
        screen.m_title = ScreenBuilder.Text(screen, "Title", "", new Vector2(w / 2, top + 40), 32f);
        screen.m_text = ScreenBuilder.Text(screen, "Text", "", new Vector2(w / 2, top + boxH * 0.45f), 24f);
        float buttonW = 200f, buttonH = 60f, buttonY = top + boxH - buttonH - 24;
        screen.CancelButton = PopupButton.Create(screen, "Cancel", new ScreenRect(w / 2 - buttonW - 16, buttonY, buttonW, buttonH), new Colour(0.35f, 0.35f, 0.35f));
        screen.m_okBesideCancel = new ScreenRect(w / 2 + 16, buttonY, buttonW, buttonH);
        screen.m_okAlone = new ScreenRect(w / 2 - buttonW / 2, buttonY, buttonW, buttonH);
        screen.OkButton = PopupButton.Create(screen, "Ok", screen.m_okBesideCancel, new Colour(0.2f, 0.5f, 0.25f));
        screen.OkButton.Listener.onClick = screen.OnClickOk;
        screen.CancelButton.Listener.onClick = screen.OnClickCancel;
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
        if (m_title is not null)
            m_title.Text = title;
        BodyText = text;
        if (m_text is not null)
            m_text.Text = UIUtility.WrapLines(text, BodyCharsPerLine);
        LayOutButtons();
    }

    /// <summary>Stacks the popup's widgets from baseDepth up, so a higher level lies over a lower one.</summary>
    public void SetDepth(int baseDepth)
    {
        if (m_dim is not null)
            m_dim.Depth = baseDepth;
        if (m_frame is not null)
            m_frame.Depth = baseDepth + 1;
        if (m_title is not null)
            m_title.Depth = baseDepth + 2;
        if (m_text is not null)
            m_text.Depth = baseDepth + 2;
        OkButton?.SetDepth(baseDepth);
        CancelButton?.SetDepth(baseDepth);
    }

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
        OkButton.Caption = NoticeTexts.Button("Common_Ok", "OK");
        CancelButton.Caption = NoticeTexts.Button("Common_Cancel", "Cancel");
        bool withCancel = ButtonType == NoticeButtonType.CancelOk;
        CancelButton.SceneObject.SetActive(withCancel);
        OkButton.Place(withCancel ? m_okBesideCancel : m_okAlone);
    }

    // The popup closes before its action runs, so the action may open it again with another notice.
    private void OnClickOk() => CloseThen(m_okCallback);

    private void OnClickCancel() => CloseThen(m_cancelCallback);

    private void CloseThen(Action? action)
    {
        m_okCallback = null;
        m_cancelCallback = null;
        OutNow(false);
        Utility.SafeInvoke(action);
    }
}
