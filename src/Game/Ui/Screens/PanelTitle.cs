using System.Collections;
using System.Numerics;
using Runtime.Rendering;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Text;

/// <summary>The title screen: the game's name over the hunting ground, a loading text with running dots, a download bar, and touch to start.</summary>
public sealed class PanelTitle : UIPopupPanel
{
    /// <summary>Set one second after the state Complete is shown, or at once when the player touches the screen.</summary>
    public bool m_isStart;

    private Label? m_labelLoading;
    private ProgressBar? m_LoadingResource;
    private Action? m_onProgressComplete;
    private Routine? m_dots;
    private string m_szLoadingTip = "";
    private string? m_tipTerm;
    private bool m_canStart;

    public static PanelTitle Build()
    {
        var screen = UiFactory.Screen<PanelTitle>();
        var root = screen.Transform;

        var band = UiFactory.Add<Sprite>(root, "Band").StretchWidth(0.3f, 230);
        band.Colour = UiTheme.Band;
        foreach (float edge in new[] { 0f, 1f })
        {
            var line = UiFactory.Add<Sprite>(band.Transform, edge == 0 ? "EdgeTop" : "EdgeBottom").StretchWidth(edge, 3);
            line.Colour = UiTheme.OutlineStrong.WithAlpha(0.8f);
            line.Depth = 1;
        }

        var title = UiFactory.Text(band.Transform, "Title", "ARCHERY HUNT", UiTheme.DisplaySize, UiTheme.TextPrimary, FontWeight.Bold)
            .StretchWidth(0, 110, 52);
        title.OutlineColour = UiTheme.Darker(UiTheme.Accent, 0.45f);
        title.OutlineWidth = 2.5f;
        title.ShadowColour = UiTheme.Shadow;
        title.ShadowOffset = new Vector2(0, 5);
        var subtitle = UiFactory.Text(band.Transform, "Subtitle", "", UiTheme.HeadingSize, UiTheme.Coin)
            .StretchWidth(0, 40, 160).Localized("Title_Tagline");
        subtitle.ShadowColour = UiTheme.Shadow;

        var emblem = UiFactory.Add<Sprite>(band.Transform, "Emblem").Place(UiAnchor.Top, UiAnchor.Centre, Vector2.Zero, new Vector2(92));
        emblem.Colour = UiTheme.Surface;
        emblem.CornerRadius = 46;
        emblem.OutlineWidth = 3;
        emblem.OutlineColour = UiTheme.OutlineStrong;
        emblem.Depth = 1;
        UiFactory.Icon(emblem.Transform, "Bow", GameIcons.Bow, 60);

        var tipBack = UiFactory.Add<Sprite>(root, "TipBack").Place(UiAnchor.Bottom, new Vector2(0, -78), new Vector2(640, 46));
        tipBack.Colour = UiTheme.Band;
        tipBack.CornerRadius = 23;
        screen.m_labelLoading = UiFactory.Text(tipBack.Transform, "Tip", "", UiTheme.LabelSize, UiTheme.TextPrimary).Stretch(UiTheme.SpaceL, 0, UiTheme.SpaceL, 0);
        screen.m_labelLoading.Overflow = TextOverflow.Ellipsis;
        screen.m_labelLoading.ShadowColour = UiTheme.Shadow;

        var bar = UiFactory.Bar(root, "Progress", UiTheme.Accent, 16);
        bar.Place(UiAnchor.Bottom, new Vector2(0, -38), new Vector2(640, 16));
        bar.SceneObject.SetActive(false);
        screen.m_LoadingResource = bar;

        var start = UiFactory.Group(root, "StartArea");
        GameObjectUtility.SafeSetClickEvent(start.SceneObject, screen.OnTouchStart);
        return screen;
    }

    /// <summary>The loading text of the current title state, without its dots.</summary>
    public string TipText => m_szLoadingTip;

    public bool IsProgressVisible => m_LoadingResource is not null && m_LoadingResource.SceneObject.ActiveSelf;

    /// <summary>How full the download bar is.</summary>
    public float Progress => m_LoadingResource?.Value ?? 0f;

    protected override void OnIn(bool isFirstCall)
    {
        m_isStart = false;
        StopAllRoutines();
        m_dots = null;
        LocalizeUtility.ObserveLocalizeEvent(this, true, ReadTip);
    }

    protected override void OnOut(bool isCloseAll) => LocalizeUtility.ObserveLocalizeEvent(this, false, null);

    // The dots run by themselves, so a text that brings its own is cut back to its words.
    private void ReadTip()
    {
        if (m_tipTerm is null)
            return;
        m_szLoadingTip = LocalizeUtility.Localize(m_tipTerm).TrimEnd('.', '\u2026', ' ');
        GameObjectUtility.SafeText(m_labelLoading, m_szLoadingTip);
    }

    /// <summary>Shows the loading text of the state with running dots; Complete starts the one-second start routine.</summary>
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
        {
            m_tipTerm = term;
            ReadTip();
            RestartDots();
        }
        m_canStart = state == (int)PhaseTitle.State.Complete;
        if (m_canStart)
        {
            StopDots();
            if (_activeInHierarchy)
                StartRoutine(StartAfterASecond());
        }
    }

    /// <summary>Shows the download bar (at 0 on the first report), fills it, and hides it at 1 or more.</summary>
    public void SetTitleProgress(float progress, Action? onComplete = null)
    {
        if (m_LoadingResource is null)
            return;
        if (onComplete is not null)
            m_onProgressComplete = onComplete;
        if (!m_LoadingResource.SceneObject.ActiveSelf)
        {
            m_LoadingResource.SceneObject.SetActive(true);
            m_LoadingResource.Value = 0f;
            return;
        }
        if (progress < 1f)
        {
            m_LoadingResource.Value = progress;
            return;
        }
        m_LoadingResource.SceneObject.SetActive(false);
        var complete = m_onProgressComplete;
        m_onProgressComplete = null;
        complete?.Invoke();
    }

    private void OnTouchStart()
    {
        if (m_canStart)
            m_isStart = true;
    }

    private void RestartDots()
    {
        StopDots();
        if (_activeInHierarchy && m_labelLoading is not null)
            m_dots = StartRoutine(RunDots());
    }

    private void StopDots()
    {
        StopRoutine(m_dots);
        m_dots = null;
    }

    // The text is read at every write, so a new state's text is picked up by the running dots.
    private IEnumerator RunDots()
    {
        int dots = 1;
        while (true)
        {
            GameObjectUtility.SafeText(m_labelLoading, m_szLoadingTip + new string('.', dots));
            yield return new WaitRealSeconds(0.5f);
            dots = dots % 3 + 1;
        }
    }

    private IEnumerator StartAfterASecond()
    {
        yield return new WaitSeconds(1f);
        m_isStart = true;
    }
}
