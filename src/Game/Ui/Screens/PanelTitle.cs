using System.Collections;
using System.Numerics;
using Runtime.Rendering;
using Runtime.Timing;
using Runtime.Ui;

/// <summary>The title screen: the game's name over the hunting ground, a loading tip, a download bar and a start area.</summary>
public sealed class PanelTitle : UIPopupPanel
{
    /// <summary>Set one second after the state Complete is shown, or at once when the player touches the screen.</summary>
    public bool m_isStart;

    private Label? m_tip;
    private ProgressBar? m_progress;
    private Action? m_onProgressComplete;
    private bool m_canStart;

    public static PanelTitle Build()
    {
        var screen = ScreenBuilder.Screen<PanelTitle>();
        float w = ScreenBuilder.Width, h = ScreenBuilder.Height;
        ScreenBuilder.Fill(screen, "Banner", new ScreenRect(0, h * 0.18f, w, h * 0.22f), new Colour(0.05f, 0.12f, 0.08f, 0.72f));
        ScreenBuilder.Text(screen, "Title", "Archery Hunt", new Vector2(w / 2, h * 0.26f), 72f);
        ScreenBuilder.Text(screen, "Subtitle", "Draw. Aim. Release.", new Vector2(w / 2, h * 0.35f), 28f);
        screen.m_tip = ScreenBuilder.Text(screen, "Tip", "", new Vector2(w / 2, h * 0.84f), 24f);

        var bar = ScreenBuilder.Child(screen, "Progress").AddComponent<ProgressBar>();
        bar.Rect = new ScreenRect(w * 0.25f, h * 0.9f, w * 0.5f, 14f);
        bar.Fill = new Colour(0.93f, 0.74f, 0.3f);
        bar.Depth = 5;
        bar.SceneObject.SetActive(false);
        screen.m_progress = bar;

        var start = ScreenBuilder.Child(screen, "StartArea");
        start.AddComponent<TouchArea>().Rect = new ScreenRect(0, 0, w, h);
        GameObjectUtility.SafeSetClickEvent(start, screen.OnTouchStart);
        return screen;
    }

    /// <summary>The loading tip of the current title state.</summary>
    public string TipText => m_tip?.Text ?? "";

    public bool IsProgressVisible => m_progress is not null && m_progress.SceneObject.ActiveSelf;

    /// <summary>Shows the tip of the state; Complete starts the one-second start routine.</summary>
    public void PlayState(int state)
    {
        string? term = state switch
        {
            0 or -1 => "TitleLoadingStep1",
            3 => "TitleLoadingStep2",
            6 => "TitleLoadingStep3",
            7 => "TitleLoadingStep4",
            _ => null,
        };
        if (term is not null)
            GameObjectUtility.SafeText(m_tip, LocalizeUtility.Localize(term));
        m_canStart = state == (int)PhaseTitle.State.Complete;
        if (m_canStart)
            StartRoutine(StartAfterASecond());
    }

    /// <summary>Shows the download bar (at 0 on the first call), fills it, and hides it at 1 or more.</summary>
    public void SetTitleProgress(float progress, Action? onComplete = null)
    {
        if (m_progress is null)
            return;
        if (onComplete is not null)
            m_onProgressComplete = onComplete;
        if (!m_progress.SceneObject.ActiveSelf)
        {
            m_progress.SceneObject.SetActive(true);
            m_progress.Value = 0f;
        }
        m_progress.Value = progress;
        if (progress < 1f)
            return;
        m_progress.SceneObject.SetActive(false);
        var complete = m_onProgressComplete;
        m_onProgressComplete = null;
        complete?.Invoke();
    }

    private void OnTouchStart()
    {
        if (m_canStart)
            m_isStart = true;
    }

    private IEnumerator StartAfterASecond()
    {
        yield return new WaitSeconds(1f);
        m_isStart = true;
    }
}
