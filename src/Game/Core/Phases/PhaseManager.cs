/*
 * Holds the phase objects and runs the set-up and the switch between them. Set-up happens once,
 * from OnStart or from an Instance read that finds no live manager, with m_isStart as the guard:
 * InitPhase collects the phases, StartGame initialises them and makes the first switch. Every
 * other move goes through the four-argument ChangePhase, which updates the current and last phase
 * that the query methods read. The MovePhase methods only pick the target phase and the switch
 * options.
 */
using Game.Core.Timing;
using Game.Core.Utilities;
using Game.Fx;
using Game.Match;
using Game.Match.Phases;
using Game.Server.Account;
using Game.Ui;
using Runtime.Assets;
using Runtime.Audio;
using Runtime.Logging;
using Runtime.Scene;
using Vendrel.Shared;

namespace Game.Core.Phases;

/// <summary>
/// The app's state machine of phases: registers the ten phases found in the scene, starts in Initialize, and
/// switches phases in a fixed order of steps (time scale, leave, sounds, panels, enter with music and back panel,
/// memory reclaim).
/// </summary>
public sealed partial class PhaseManager : Behaviour
{
    private static PhaseManager? s_instance;

    // Phase classes in registration order 0..9.
    private static readonly (CommonDefine.Phase Phase, Func<PhaseBase?> Find)[] s_PhaseFinders =
    {
        (CommonDefine.Phase.Initialize, SceneObject.FindObjectOfType<PhaseInitialize>),
        (CommonDefine.Phase.Title, SceneObject.FindObjectOfType<PhaseTitle>),
        (CommonDefine.Phase.Main, SceneObject.FindObjectOfType<PhaseMain>),
        (CommonDefine.Phase.InGameReady, SceneObject.FindObjectOfType<PhaseInGameReady>),
        (CommonDefine.Phase.InGame, SceneObject.FindObjectOfType<PhaseInGame>),
        (CommonDefine.Phase.InGameResult, SceneObject.FindObjectOfType<PhaseInGameResult>),
        (CommonDefine.Phase.InGameDuelReady, SceneObject.FindObjectOfType<PhaseInGameDuelReady>),
        (CommonDefine.Phase.InGameDuel, SceneObject.FindObjectOfType<PhaseInGameDuel>),
        (CommonDefine.Phase.InGameDuelResult, SceneObject.FindObjectOfType<PhaseInGameDuelResult>),
        (CommonDefine.Phase.TutorialTerms, SceneObject.FindObjectOfType<PhaseTutorialTerms>),
    };

    public PhaseInfo[] phaseInfo = Array.Empty<PhaseInfo>();

    /// <summary>
    /// Holds just the phases found in the scene; read it through GetPhaseBase, which also turns a
    /// destroyed phase into null.
    /// </summary>
    private readonly Dictionary<CommonDefine.Phase, PhaseBase> m_dictPhase = new();
    private CommonDefine.Phase m_lastPhase = CommonDefine.Phase.None;
    private CommonDefine.Phase m_currentPhase = CommonDefine.Phase.None;
    private UIPopupPanel? m_lastPanelBackPanel;
    private AudioClip? m_lastBGMClip;
    private float m_lastMuteVolume;
    /// <summary>
    /// Goes up before the set-up runs, so OnStart does not repeat a set-up that an Instance read
    /// has done.
    /// </summary>
    private bool m_isStart;

    /// <summary>The manager; reading it before the manager's own start runs the set-up at once.</summary>
    public static PhaseManager Instance
    {
        get
        {
            // Once OnCreate has stored the manager, this returns it without running the set-up,
            // which is then left to OnStart.
            if (s_instance.IsAlive())
                return s_instance!;
            var manager = SceneObject.FindObjectOfType<PhaseManager>()
                ?? Utility.EditmodeCreateGameObject<PhaseManager>(nameof(PhaseManager));
            // Stored before the set-up, because phases read Instance while they are initialised or
            // entered; without it such a read would search the scene again.
            s_instance = manager;
            if (!manager.m_isStart)
            {
                manager.m_isStart = true;
                manager.InitPhase();
                manager.StartGame();
            }
            return manager;
        }
    }

    public static PhaseManager? Instance_noneCreate => s_instance.IsAlive() ? s_instance : null;

    public CommonDefine.Phase CurrentPhase => m_currentPhase;
    public CommonDefine.Phase LastPhase => m_lastPhase;
    public int CurrentPhaseCount => GetPhaseBase(m_currentPhase)?.PhaseCount ?? 0;

    protected override void OnCreate() => s_instance = this;

    protected override void OnStart()
    {
        if (m_isStart)
            return;
        m_isStart = true;
        WarmUpShaders();
        InitPhase();
        StartGame();
    }

    protected override void OnDestroy()
    {
        // If another manager has taken the field since, destroying this one must not clear it.
        if (ReferenceEquals(s_instance, this))
            s_instance = null;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            return;
        // On return from a pause, the popup comes up in the ready and play phases only; the result
        // phases are left out.
        if (m_currentPhase is CommonDefine.Phase.InGameReady or CommonDefine.Phase.InGame
            or CommonDefine.Phase.InGameDuelReady or CommonDefine.Phase.InGameDuel)
            UIPopupPanelManager.Instance.OnIngamePausePopup();
    }

    public PhaseBase? GetPhaseBase(CommonDefine.Phase phase) =>
        m_dictPhase.TryGetValue(phase, out var phaseBase) && phaseBase.IsAlive() ? phaseBase : null;

    private static void WarmUpShaders()
    {
        // The shader set is optional built-in data; nothing to compile ahead here beyond loading it.
        BuiltinResources.LoadBytes("shaders");
    }

    private void InitPhase()
    {
        foreach (var (phase, find) in s_PhaseFinders)
            RegisterPhase(phase, find);
    }

    /// <summary>
    /// A phase missing from the scene is skipped, and switching to it later enters nothing. Those
    /// found are switched off, so that ChangePhase decides which one is active.
    /// </summary>
    private void RegisterPhase(CommonDefine.Phase phase, Func<PhaseBase?> find)
    {
        if (m_dictPhase.ContainsKey(phase))
            return;
        var phaseBase = find();
        if (phaseBase is null)
            return;
        m_dictPhase.Add(phase, phaseBase);
        phaseBase.SetActive(false);
    }

    private void StartGame()
    {
        // Every phase is initialised before the first one is entered, so Initialize's OnEnter can
        // count on all OnInit calls being done.
        foreach (var phaseBase in m_dictPhase.Values)
        {
            phaseBase.Init();
            phaseBase.SetActive(false);
        }
        ChangePhase(CommonDefine.Phase.Initialize, true, true, true);
    }

    /// <summary>The phase switch; runs to completion before it returns.</summary>
    public void ChangePhase(CommonDefine.Phase phase, bool isSound, bool isEffectSoundStop, bool close_all_panels)
    {
        TimeHelper.Reset();

        // On the first switch the current phase is None, which has no object, so nothing is left.
        var current = GetPhaseBase(m_currentPhase);
        if (current is not null)
        {
            // The phase is left while still active, and IsEnter stays true until its OnLeave
            // returns.
            current.Leave();
            current.SetActive(false);
        }

        if (isEffectSoundStop)
            AudioManager.Instance.StopAudioClip(AudioType.Effect);
        // Panels close after the old phase's OnLeave and before the new one's OnEnter, so panels
        // opened on entry, such as the lobby's, stay up.
        if (close_all_panels)
            UIPopupPanelManager.Instance.CloseAll();

        // Both fields change before Enter, so code in OnEnter already sees the new current phase
        // and the one it came from. Switching to the phase already running leaves and enters it
        // again, and both fields then hold it.
        m_lastPhase = m_currentPhase;
        m_currentPhase = phase;
        Log.Info($"phase {m_lastPhase} -> {phase}");

        var next = GetPhaseBase(phase);
        // A phase with no object still becomes the current one, but its music and panel are not
        // applied.
        if (next is not null)
        {
            next.SetActive(true);
            PlayPhaseInfo(phase, isSound);
            next.Enter();
        }

        GC.Collect();
    }

    /// <summary>
    /// Writes the clip into the phase's info, so it stays for later switches too. This switch runs
    /// with sound off: PlayPhaseInfo remembers the clip without starting it, and PlayLastBGM can
    /// start it afterwards.
    /// </summary>
    public void ChangePhase(CommonDefine.Phase phase, AudioClip? bgm_clip)
    {
        if (bgm_clip is not null)
        {
            var info = FindPhaseInfo(phase);
            if (info is not null)
                info.bgmAudioClip = bgm_clip;
        }
        ChangePhase(phase, false, true, true);
    }

    public void MovePhaseMain() => ChangePhase(CommonDefine.Phase.Main, true, true, true);

    public void MovePhaseInGameReady(EGameMode mode)
    {
        DisplayPopupManager.Instance.Clear();
        // Solo keeps the open panels through the switch; the other modes close them.
        if (mode == EGameMode.Solo)
            ChangePhase(CommonDefine.Phase.InGameReady, true, true, false);
        else
            ChangePhase(CommonDefine.Phase.InGameDuelReady, true, true, true);
    }

    public void MovePhaseInGame()
    {
        DisplayPopupManager.Instance.Clear();
        AccountManager.Instance.SetPrevItem();
        var phase = RoundManager.Instance.m_CurrGameMode == EGameMode.Solo
            ? CommonDefine.Phase.InGame
            : CommonDefine.Phase.InGameDuel;
        // With sound off no new clip starts here, yet a match phase without a clip still fades the
        // running music out.
        ChangePhase(phase, false, true, true);
    }

    public void MovePhaseInGameResult()
    {
        var phase = RoundManager.Instance.m_CurrGameMode == EGameMode.Solo
            ? CommonDefine.Phase.InGameResult
            : CommonDefine.Phase.InGameDuelResult;
        // Effect sounds are not stopped, so those begun at the end of the match can play on into
        // the result.
        ChangePhase(phase, true, false, true);
    }

    public void MovePhaseTutorialTerms() => ChangePhase(CommonDefine.Phase.TutorialTerms, true, true, true);

    private PhaseInfo? FindPhaseInfo(CommonDefine.Phase phase)
    {
        // The first entry for a phase wins. With no entry, PlayPhaseInfo works with no clip and no
        // back panel.
        foreach (var info in phaseInfo)
            if (info.phase == phase)
                return info;
        return null;
    }
}
