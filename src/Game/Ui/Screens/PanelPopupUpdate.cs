/*
 * Asks the player to update from the store, with or without a way to decline. Build wires both
 * buttons, and Init must follow to set the mode, the store address and the close event. The forced
 * flag decides whether the close button shows, how the buttons are placed and whether back does
 * anything.
 */
using System.Numerics;
using Runtime.Ui;

/// <summary>The store update popup: forced (update only) or recommended (update or later).</summary>
public sealed class PanelPopupUpdate : UIPopupPanel
{
    private string m_url = "";
    private Action? m_closeEvent;
    private bool m_isForce;

    public GameButton? UpdateButton { get; private set; }
    public GameButton? CloseButton { get; private set; }
    public bool IsForce => m_isForce;

    public static PanelPopupUpdate Build()
    {
        var screen = UiFactory.Popup<PanelPopupUpdate>();
        var window = UiFactory.Window(screen.Transform, new Vector2(640, 360), NoticeTexts.Button("Update_Title", "A new version is out"));
        var body = window.Body.Transform;
        UiFactory.Text(body, "Text", NoticeTexts.Button("Update_Text", "A new version of the game is waiting in the store."),
            UiTheme.BodySize).Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        screen.CloseButton = UiFactory.Button(body, "Close", NoticeTexts.Button("Common_Close", "Later"), ButtonStyle.Neutral);
        screen.UpdateButton = UiFactory.Button(body, "Update", NoticeTexts.Button("Update_Button", "Update"), ButtonStyle.Primary);
        screen.UpdateButton.OnClick = screen.OnClickUpdate;
        screen.CloseButton.OnClick = screen.OnClickClose;
        screen.LayOutButtons();
        return screen;
    }

    /// <summary>Forced mode hides the close button; the update button opens the store page and quits.</summary>
    public void Init(bool isForce, string url, Action? closeEvent)
    {
        m_isForce = isForce;
        m_url = url ?? "";
        m_closeEvent = closeEvent;
        CloseButton?.SceneObject.SetActive(!isForce);
        // Placement depends on the mode, so the layout from Build, made while m_isForce was still
        // false, has to be redone here.
        LayOutButtons();
    }

    public override void OnBackButton()
    {
        // In forced mode back is swallowed, since the close button it stands for is hidden.
        if (!m_isForce)
            OnClickClose();
    }

    private void LayOutButtons()
    {
        if (UpdateButton is null || CloseButton is null)
            return;
        UiFactory.PlaceAtBottom(CloseButton, UpdateButton, !m_isForce);
    }

    private void OnClickUpdate()
    {
        // The popup stays up and the close event does not run on this path, as the game quits
        // right after.
        ApplicationUtil.OpenURL(m_url);
        Utility.OnAppQuit();
    }

    private void OnClickClose()
    {
        // Taken and cleared first, so the event runs at most once per Init, and a handler that
        // calls Init again keeps its new event.
        var close = m_closeEvent;
        m_closeEvent = null;
        OutNow(false);
        close?.Invoke();
    }
}
