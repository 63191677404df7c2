/// <summary>The title phase: shows the title screen and walks its list of states into the lobby.</summary>
public sealed partial class PhaseTitle : PhaseBase
{
    /// <summary>The title screen (scene reference).</summary>
    public PanelTitle? panelTitle;

    private bool m_bStart;

    protected override void OnInit()
    {
    }

    protected override void OnEnter()
    {
        m_bStart = false;
        UIPopupPanelManager.Instance.Init();
        OpenTitleScreen();
    }

    protected override void OnLeave() => panelTitle?.OutNow(false);

    private void OpenTitleScreen()
    {
        if (m_bStart || panelTitle is null)
            return;
        UIPopupPanelManager.Instance.Play(panelTitle, UIPopupLevel.Bottom);
        m_bStart = true;
    }
}
