using System.Collections;
using Game.Core.Utilities;
using Game.Fx;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Audio;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Widgets;
using State = Game.Core.Phases.PhaseTitle.State;

namespace Game.Ui.Screens;

/// <summary>
/// The title screen: the game's name over the hunting ground, a loading text with running dots for each start-up
/// state, the download bar, and the start prompt that raises <see cref="isStart"/> (by itself a second after the
/// last state, or at once on a touch).
/// </summary>
public sealed partial class PanelTitle : UIPopupPanel
{
    private const float DotSeconds = 0.5f;
    private const float AutoStartSeconds = 1f;

    /// <summary>When the emblem lands in the title's intro; the title sound plays then.</summary>
    public const float TitleSoundAt = 0.75f;

    public GameButton? m_btnTouchStart;
    public AudioClip? m_TitleSound;
    public ProgressBar? m_LoadingResource;
    public Runtime.Scene.SceneObject? m_objLoading;
    public Label? m_labelLoading;

    private State m_state = State.None;
    private bool m_isStart;
    private string m_szLoadingTip = "";
    private string? m_tipTerm;
    private Routine? m_dotRoutine;
    private Action? m_onProgressComplete;

    /// <summary>Raised a second after Complete, or at once when the player touches the start prompt; the title phase clears it.</summary>
    public bool isStart
    {
        get => m_isStart;
        set => m_isStart = value;
    }

    public State CurrentState => m_state;

    /// <summary>The loading text of the current state, without its dots.</summary>
    public string TipText => m_szLoadingTip;

    public string LoadingLabelText => m_labelLoading?.Text ?? "";

    public bool IsProgressVisible => m_LoadingResource is not null && m_LoadingResource.SceneObject.ActiveSelf;

    public bool IsStartPromptVisible => m_btnTouchStart is not null && m_btnTouchStart.SceneObject.ActiveSelf;

    /// <summary>How full the download bar is.</summary>
    public float Progress => m_LoadingResource?.Value ?? 0f;

    protected override void OnIn(bool isFirstCall)
    {
        m_isStart = false;
        GameObjectUtility.SafeSetActive(m_btnTouchStart, false);
        StopAllRoutines();
        m_dotRoutine = null;
        StartRoutine(TitleSoundEvent());
        LocalizeUtility.ObserveLocalizeEvent(this, true, ReadTip);
    }

    protected override void OnOut(bool isCloseAll) => LocalizeUtility.ObserveLocalizeEvent(this, false, null);

    /// <summary>Shows the loading text of a start-up state with fresh dots; Complete starts the one-second start.</summary>
    public void PlayState(State state)
    {
        m_state = state;
        switch (state)
        {
            case State.TitleIntro or State.None:
                GameObjectUtility.SafeSetActive(m_objLoading, true);
                SetLoadingTip("TitleLoadingStep1");
                GameObjectUtility.SafeText(m_labelLoading, m_szLoadingTip);
                GameObjectUtility.SafeSetActive(m_labelLoading, true);
                RestartDots();
                break;
            case State.RecommendUpdateApp:
                SetLoadingTip("TitleLoadingStep2");
                RestartDots();
                break;
            case State.GameServerLogin:
                SetLoadingTip("TitleLoadingStep3");
                RestartDots();
                break;
            case State.CheckAssetLoadState:
                SetLoadingTip("TitleLoadingStep4");
                RestartDots();
                break;
            case State.Complete:
                UtilCoroutine.ClearCoroutine(ref m_dotRoutine, this);
                ShowStartPrompt();
                if (_activeInHierarchy)
                    StartRoutine(AutoStart());
                break;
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

    /// <summary>The title animation's sound event: the title sound, once, on the effect channel.</summary>
    public void OnAniEventTitleSound() => AudioManager.Instance.PlayAudioClip(m_TitleSound, AudioType.Effect);

    private void OnClickTouchStart() => m_isStart = true;

    private void SetLoadingTip(string term)
    {
        m_tipTerm = term;
        ReadTip();
    }

    // Texts that bring their own dots are cut back to their words: the dots run by themselves. A language change reads
    // the text again; the running dots pick it up at their next write.
    private void ReadTip()
    {
        if (m_tipTerm is not null)
            m_szLoadingTip = LocalizeUtility.Localize(m_tipTerm).TrimEnd('.', '\u2026', ' ');
    }

    private void RestartDots()
    {
        UtilCoroutine.ClearCoroutine(ref m_dotRoutine, this);
        UtilCoroutine.PlayCoroutine(ref m_dotRoutine, RunDots(), this);
    }

    // The text is read at every write, so a new state's text is picked up by the running dots.
    private IEnumerator RunDots()
    {
        if (m_labelLoading is null)
            yield break;
        int dots = 1;
        while (true)
        {
            GameObjectUtility.SafeTextFormat(m_labelLoading, "{0}{1}", [m_szLoadingTip, new string('.', dots)]);
            yield return new WaitRealSeconds(DotSeconds);
            dots = dots % 3 + 1;
        }
    }

    private IEnumerator AutoStart()
    {
        yield return new WaitRealSeconds(AutoStartSeconds);
        m_isStart = true;
    }

    private IEnumerator TitleSoundEvent()
    {
        yield return new WaitRealSeconds(TitleSoundAt);
        OnAniEventTitleSound();
    }

    private void ShowStartPrompt()
    {
        if (m_btnTouchStart is null)
            return;
        m_btnTouchStart.SceneObject.SetActive(true);
        m_btnTouchStart.Background.Alpha = 0;
        Tween.Alpha(m_btnTouchStart.Background, 1f, 0.35f);
    }
}
