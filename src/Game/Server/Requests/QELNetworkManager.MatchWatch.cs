using Game.Core.Phases;
using Game.Match;
using Game.Match.Phases;
using Game.Ui;
using Game.Ui.Localization;
using Runtime.Logging;
using Runtime.Timing;
using VARN.Engine.NetClient;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;

namespace Game.Server.Requests;

// A solo match waits on the server three times: for the ready-to-start request after the join, for the field start
// after the ready answer, and for the field end once a round was reported or the field's time has run out. It also
// waits on itself once: for the ground and the archer to load between the ready request and the ready answer. A step
// that does not come in time would leave the player under the blocker for good; instead the player is told, taken
// back to the lobby, and the server told that the player left. The wait ends before the general answer watch.
public sealed partial class QELNetworkManager
{
    /// <summary>Seconds a solo match waits for the server's next step.</summary>
    public const float MatchWaitSeconds = 12f;

    /// <summary>
    /// Seconds the ground and archer may take to load for a solo match: more than a server step, for a slow disk or
    /// renderer, and less than the blocker's own safety lowering, which would log the player out.
    /// </summary>
    public const float MatchLoadSeconds = 24f;

    public enum MatchWait
    {
        None,
        ReadyToStart,
        FieldLoad,
        FieldStart,
        FieldEnd,
    }

    private MatchWait m_matchWait;
    private double m_matchDeadline = -1;
    private bool m_isMatchAbandoned;

    /// <summary>What the solo match waits for now.</summary>
    public MatchWait CurrentMatchWait => m_matchWait;

    /// <summary>True after a time-out until the next join: late messages of that match are not taken.</summary>
    public bool IsMatchAbandoned => m_isMatchAbandoned;

    /// <summary>Starts (or moves) a wait; a field end already waited for keeps the earlier of the two deadlines.</summary>
    private void WatchMatch(MatchWait wait, double seconds)
    {
        double deadline = Time.RealNow + Math.Max(0, seconds);
        if (wait == MatchWait.FieldEnd && m_matchWait == MatchWait.FieldEnd && m_matchDeadline >= 0)
            deadline = Math.Min(deadline, m_matchDeadline);
        m_matchWait = wait;
        m_matchDeadline = deadline;
    }

    private void EndMatchWatch()
    {
        m_matchWait = MatchWait.None;
        m_matchDeadline = -1;
    }

    /// <summary>Gives up the match waited on: no wait runs on, and its late messages are not taken until the next join.</summary>
    private void AbandonMatch()
    {
        if (m_matchWait == MatchWait.None && PhaseManager.Instance_noneCreate?.IsInGamePhase() != true)
            return;
        EndMatchWatch();
        m_isMatchAbandoned = true;
        if (m_ReadytoStartCoroutine is not null)
            StopRoutine(m_ReadytoStartCoroutine);
        m_ReadytoStartCoroutine = null;
    }

    private static bool IsSoloMatch => RoundManager.Instance.m_CurrGameMode == EGameMode.Solo;

    private void CheckMatchWatch()
    {
        if (m_matchDeadline < 0 || Time.RealNow < m_matchDeadline)
            return;
        var wait = m_matchWait;
        AbandonMatch();
        Log.Warning($"the server did not send the match's next step ({wait}) in time; back to the lobby");
        LowerBlocker();
        // The server ends the match it still holds; no answer is waited for.
        CNetworkManager.Instance.SendProtocol(new CNotifyLeaveFieldInfo { IsGiveUp = false });
        UIPopupPanelManager.Instance.SetNoticePopup(LocalizeUtility.Localize("Notice_MatchTimeOut"), NoticeType.NetworkUnStable,
            NoticeButtonType.Ok, PhaseInGame.ReturnToLobby, null, UIPopupLevel.Sky);
    }
}
