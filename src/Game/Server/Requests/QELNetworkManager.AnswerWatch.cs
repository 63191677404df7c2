using Game.Ui;
using Runtime.Timing;

namespace Game.Server.Requests;

// A request whose answer never comes would leave the player under the blocker for good; past a bound wait the
// player gets the connection notice, whose OK starts the road again from the title.
public sealed partial class QELNetworkManager
{
    private double m_answerDeadline = -1;

    /// <summary>True while a request that raised a blocker waits for its answer.</summary>
    public bool IsWaitingForAnswer => m_answerDeadline >= 0;

    private void StartAnswerWatch() => m_answerDeadline = Time.RealNow + RequestTimeoutSeconds;

    private void StopAnswerWatch() => m_answerDeadline = -1;

    private void CheckAnswerWatch()
    {
        if (m_answerDeadline < 0 || Time.RealNow < m_answerDeadline)
            return;
        m_answerDeadline = -1;
        if (!UIPopupPanelManager.Instance.IsTouchDefenceOn)
            return;
        ShowConnectionLost();
    }
}
