using System.Collections;
using Game.Core;
using Game.Core.Phases;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Field.Lobby;
using Game.Rankings;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Runtime.Timing;

namespace Game.Match.Phases;

/// <summary>
/// The compete match's result phase: the field's game ends, the tutorial step and the defeat counter move on, the
/// result screen shows over the winner's pose, the level-up popup when the match raised the level; the rankings
/// are asked for again once; leaving tells the server the result was seen. The screen's exit leads to the lobby.
/// </summary>
public sealed class PhaseInGameDuelResult : PhaseBase
{
    private bool m_isSendSearchRanking;

    protected override void OnInit()
    {
    }

    protected override void OnEnter()
    {
        var popups = UIPopupPanelManager.Instance;
        popups.CloseTouchDefence();
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGameSquadResult, false);
        var account = AccountManager.Instance;
        account.EndGame();
        if (account.TutorialStep < CommonDefine.ClientTutorialStep.CompeteMode)
            account.SetTutorialStep(CommonDefine.ClientTutorialStep.CompeteMode, true);
        var round = RoundManager.Instance;
        round.UpdateDefeatCount();
        account.CheckBoostItemChanges();
        UIPopupPanelManager.Play(PrefabManager.Instance.panelInGameResultSquad, UIPopupLevel.Bottom);
        PlayerManager.Instance.ResultPlayerPose(round.GetResultPosePlayerPID());
        CameraManager.Instance.StartResultView();
        if (account.ValidInGameLevelIncrease())
            UIPopupPanelManager.PlayPopup(PrefabManager.Instance.panelPopupAccountLevelUp, true, UIPopupLevel.Bottom);
        m_isSendSearchRanking = false;
        StopAllRoutines();
        StartRoutine(SearchRankingLater());
    }

    protected override void OnLeave()
    {
        SendSearchRanking();
        QELNetworkManager.Instance.SendNotifyLeaveMatchResultInfo();
    }

    /// <summary>Asks for fresh rankings once per result phase.</summary>
    public void SendSearchRanking()
    {
        if (m_isSendSearchRanking)
            return;
        m_isSendSearchRanking = true;
        RankingManager.Instance.SendSearchRankingAll();
    }

    private IEnumerator SearchRankingLater()
    {
        yield return new WaitSeconds(1f);
        SendSearchRanking();
    }
}
