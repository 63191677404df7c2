using Game.Assets.Web;
using Game.Core.Versioning;
using Game.Field.Animals;
using Game.Field.Lobby;
using Game.Match;
using Game.Platform.SignIn;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens;
using VARN.Engine.NetworkCommon;
using VARNAssets;
using Vendrel.Shared;

namespace Game.Core.Phases;

/// <summary>
/// The title phase: an ordered list of states (enter, per-frame, leave) that carries the app from a cold start or a
/// logout through the version check, downloads, data load and login into the lobby or the first tutorial match.
/// Any failure shows a notice whose button restarts the list.
/// </summary>
public sealed partial class PhaseTitle : PhaseBase
{
    /// <summary>The title screen (scene reference).</summary>
    public PanelTitle? panelTitle;

    private readonly List<StateData> m_stateData = new();
    private int m_currentStataData = -1;
    private bool m_bStart;

    public State CurrentState => m_currentStataData >= 0 && m_currentStataData < m_stateData.Count
        ? m_stateData[m_currentStataData].state
        : State.None;

    protected override void OnInit()
    {
        BuildStates();
        ClientVersion.Initialize();
    }

    protected override void OnEnter()
    {
        if (panelTitle is not null)
            panelTitle.isStart = false;
        m_bStart = false;
        UIPopupPanelManager.Instance.Init();
        UIPopupPanelManager.Instance.CloseTouchDefence();
        WWWManager.Instance.StopAllLoadWWW(true);
        AssetManager.Instance.Clear();
        AnimalManager.Instance.Initialize();
        OnRetryNoNetwork();
    }

    protected override void OnLeave() => panelTitle?.OutNow(false);

    protected override void OnFrame()
    {
        if (m_bStart && CurrentState == State.Complete && panelTitle is { isStart: true })
        {
            Complete();
            return;
        }
        if (m_currentStataData >= 0 && m_currentStataData < m_stateData.Count)
            m_stateData[m_currentStataData].updateDelegate?.Invoke();
    }

    /// <summary>The lobby, or the first solo tutorial match while the tutorial is before the solo step.</summary>
    private void Complete()
    {
        if (!AccountManager.Instance.ValidCheckTutorial(CommonDefine.ClientTutorialStep.SoloMode, false))
        {
            PhaseManager.Instance.ChangePhase(CommonDefine.Phase.Main, true, true, true);
            return;
        }
        // A refused start stays at Complete and asks again next frame.
        LobbyManager.Instance.LoadingStageWait(CommonDefine.LoadStageWating.Tutorial);
        RoundManager.Instance.StartInGameReady(EGameMode.Solo, RoundManager.Instance.m_CurrStageID);
    }

    public void NextState()
    {
        if (m_currentStataData >= 0 && m_currentStataData < m_stateData.Count)
            m_stateData[m_currentStataData].outDelegate?.Invoke();
        m_currentStataData++;
        if (m_currentStataData >= m_stateData.Count)
            return;
        var next = m_stateData[m_currentStataData];
        panelTitle?.PlayState(next.state);
        next.inDelegate?.Invoke();
    }

    /// <summary>Restarts the list at the intro; the failed state's leave action does not run.</summary>
    public void OnRetryNoNetwork()
    {
        m_currentStataData = 0;
        panelTitle?.PlayState(State.TitleIntro);
        m_stateData[0].inDelegate?.Invoke();
    }

    /// <summary>Makes no state current and shows the unstable-network notice; OK restarts the list.</summary>
    public void Disconnect()
    {
        m_currentStataData = -1;
        panelTitle?.PlayState(State.None);
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.NetworkUnStable, NoticeButtonType.Ok, OnRetryNoNetwork, null, UIPopupLevel.Sky);
    }

    private void Add(State state, VoidDelegate? enter, VoidDelegate? update, VoidDelegate? leave) =>
        m_stateData.Add(new StateData { state = state, inDelegate = enter, updateDelegate = update, outDelegate = leave });

    private void BuildStates()
    {
        m_stateData.Clear();
        Add(State.TitleIntro, EnterIntro, UpdateIntro, null);
        Add(State.ResouceServerCheck, EnterResourceServerCheck, UpdateResourceServerCheck, null);
        Add(State.ForceUpdateApp, EnterForceUpdate, () => { if (!m_isForceUpdateApp) NextState(); }, null);
        Add(State.RecommendUpdateApp, EnterRecommendUpdate, () => { if (!m_isRecommendUpdateApp) NextState(); }, null);
        Add(State.FacebookInit, () => FacebookManager.Instance.Init(_ => NextState()), null, null);
        Add(State.GoogelePlayGameInit, () => { GooglePlayGameManager.Instance.Init(); NextState(); }, null, null);
        Add(State.GameServerLogin, EnterGameServerLogin, () => { if (AccountManager.Instance.IsLoggedIn) NextState(); }, LeaveGameServerLogin);
        Add(State.CheckAssetLoadState, EnterAssetLoad, () => { if (RoundManager.Instance.m_LoadComplete) NextState(); }, null);
        Add(State.Complete, null, null, null);
    }

    // The start prompt comes once the lobby's ground is in, so a start always finds it.
    private void EnterAssetLoad() => LobbyManager.Instance.CreateLobby(AccountManager.Instance.CurrStageID, false);

    private void EnterIntro()
    {
        if (m_bStart || panelTitle is null)
            return;
        UIPopupPanelManager.Play(panelTitle, UIPopupLevel.Bottom);
        m_bStart = true;
        ShowNextStartupNotice();
    }
}
