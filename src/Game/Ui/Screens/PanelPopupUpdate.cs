using System.Numerics;
using Runtime.Rendering;

/// <summary>The store update popup: forced (update only) or recommended (update or close).</summary>
public sealed class PanelPopupUpdate : UIPopupPanel
{
    private string m_url = "";
    private Action? m_closeEvent;
    private bool m_isForce;

    public PopupButton? UpdateButton { get; private set; }
    public PopupButton? CloseButton { get; private set; }
    public bool IsForce => m_isForce;

    public static PanelPopupUpdate Build()
    {
        var screen = ScreenBuilder.Screen<PanelPopupUpdate>();
        float w = ScreenBuilder.Width, h = ScreenBuilder.Height;
        float boxW = Math.Min(w * 0.8f, 640f), boxH = Math.Min(h * 0.45f, 320f);
        float left = (w - boxW) / 2, top = (h - boxH) / 2;
        int depth = UIPopupPanelManager.PopupDepth(UIPopupLevel.Bottom);
        ScreenBuilder.Fill(screen, "Dim", new ScreenRect(0, 0, w, h), new Colour(0, 0, 0, 0.55f), depth);
        ScreenBuilder.Fill(screen, "Frame", new ScreenRect(left, top, boxW, boxH), new Colour(0.12f, 0.16f, 0.13f, 0.96f), depth + 1);
        ScreenBuilder.Text(screen, "Title", NoticeTexts.Button("Update_Title", "A new version is out"), new Vector2(w / 2, top + 50), 30f, depth: depth + 2);
        float buttonW = 200f, buttonH = 60f, buttonY = top + boxH - buttonH - 24;
        screen.CloseButton = PopupButton.Create(screen, "Close", new ScreenRect(w / 2 - buttonW - 16, buttonY, buttonW, buttonH), new Colour(0.35f, 0.35f, 0.35f));
        screen.UpdateButton = PopupButton.Create(screen, "Update", new ScreenRect(w / 2 + 16, buttonY, buttonW, buttonH), new Colour(0.2f, 0.5f, 0.25f));
        screen.CloseButton.Caption = NoticeTexts.Button("Common_Close", "Later");
        screen.UpdateButton.Caption = NoticeTexts.Button("Update_Button", "Update");
        screen.CloseButton.SetDepth(depth);
        screen.UpdateButton.SetDepth(depth);
        screen.UpdateButton.Listener.onClick = screen.OnClickUpdate;
        screen.CloseButton.Listener.onClick = screen.OnClickClose;
        return screen;
    }

    /// <summary>Forced mode hides the close button; the update button opens the store page and quits.</summary>
    public void Init(bool isForce, string url, Action? closeEvent)
    {
        m_isForce = isForce;
        m_url = url ?? "";
        m_closeEvent = closeEvent;
        CloseButton?.SceneObject.SetActive(!isForce);
    }

    public override void OnBackButton()
    {
        if (!m_isForce)
            OnClickClose();
    }

    private void OnClickUpdate()
    {
        ApplicationUtil.OpenURL(m_url);
        Utility.OnAppQuit();
    }

    private void OnClickClose()
    {
        var close = m_closeEvent;
        m_closeEvent = null;
        OutNow(false);
        close?.Invoke();
    }
}
