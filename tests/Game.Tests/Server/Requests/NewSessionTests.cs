/*
 * Joins the fake client twice and checks what the second join does to a request still waiting for
 * its answer. One test leaves a bow level-up outstanding and expects a notice, while the other has
 * nothing waiting, or closes the connection first, and expects a plain login.
 */
using Game.Ui;
using Vendrel.Protocol;

namespace Game.Tests.Server.Requests;

/// <summary>A reconnection the server could not resume: what was waiting for an answer on the old session fails at once.</summary>
[Collection(GameState.Name)]
public class NewSessionTests : IDisposable
{
    private readonly RequestRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void A_request_waiting_when_a_new_session_replaces_the_lost_one_fails_at_once_with_the_connection_notice()
    {
        m_run.Client.Join();
        // Counted after the first join, so the equality at the end shows that the second join sent
        // no login of its own.
        int logins = m_run.SentCount<C2GSProtocolData.CLoginReq>();
        m_run.Requests.SendLevelUpBowReq(2001);
        Assert.True(m_run.Requests.IsWaitingForAnswer);

        m_run.Client.Join();

        Assert.Equal(NoticeType.NetworkUnStable, m_run.Notice?.NoticeType);
        Assert.False(m_run.Requests.IsWaitingForAnswer);
        Assert.False(m_run.Popups.IsTouchDefenceOn);
        Assert.Equal(logins, m_run.SentCount<C2GSProtocolData.CLoginReq>());
        Assert.False(m_run.Layer.Facade.IsSessionReplaced);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_session_with_nothing_waiting_or_a_join_after_a_close_just_logs_in(bool closedFirst)
    {
        m_run.Client.Join();
        if (closedFirst)
        {
            m_run.Requests.CloseConnection();
            m_run.Requests.SendLevelUpBowReq(2001);
        }

        m_run.Client.Join();

        Assert.Null(m_run.Notice);
        // One login for each join, so the second join went on to log in as usual.
        Assert.Equal(2, m_run.SentCount<C2GSProtocolData.CLoginReq>());
    }
}
