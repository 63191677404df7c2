using System.Collections;
using Game.Core;
using Game.Core.Phases;
using Game.Field.Cameras;
using Game.Rankings;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Runtime.Timing;

namespace Game.Match.Phases;

/// <summary>
/// The solo match's result phase: the tutorial step moves on, the field ends its game and the result screen shows
/// the round; the rankings are asked for again once; leaving tells the server the result was seen.
/// </summary>
public sealed class PhaseInGameResult : PhaseBase
{
    private bool m_isSendSearchRanking;

    protected override void OnInit()
    {
    }

    protected override void OnEnter()
    {
        var account = AccountManager.Instance;
        if (account.ValidCheckTutorial(CommonDefine.ClientTutorialStep.SoloMode, false))
            account.SetTutorialStep(CommonDefine.ClientTutorialStep.SoloMode, true);
        else if (account.TutorialStep == CommonDefine.ClientTutorialStep.LureChange)
            account.SetTutorialStep(CommonDefine.ClientTutorialStep.SoloMode2, true);
        UIPopupPanelManager.Instance.CloseTouchDefence();
        account.CheckBoostItemChanges();
        account.EndGame();
        StartRoutine(ShowResult());
        m_isSendSearchRanking = false;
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

    private IEnumerator ShowResult()
    {
        var screen = PrefabManager.Instance.panelInGameResult;
        screen?.SetUIData(RoundManager.Instance.GetRoundEndPacket(AccountManager.Instance.PID));
        UIPopupPanelManager.Play(screen, UIPopupLevel.Bottom);
        yield return null;
        CameraManager.Instance.ResetLobbyView(RoundManager.Instance.GetStartTransform(true), true);
    }

    private IEnumerator SearchRankingLater()
    {
        yield return new WaitSeconds(0.5f);
        SendSearchRanking();
    }
}
