/*
 * Checks what the client facade does when the answer to a join request names another server. Each
 * test replaces the local server's JoinStageReq handler with one that sends the answer under test,
 * pumps the harness until the effect shows, then reads the facade's state and the harness log. A
 * successful answer with a usable address moves the connection and keeps a reason for the next
 * login; the other answers leave the connection where it is.
 */
using LocalServer;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace EndToEnd.Tests;

public class ServerHandOffTests
{
    /// <summary>
    /// The reason follows from the game mode in the answer: a solo join moves without one, while
    /// the duel and compete modes each have their own.
    /// </summary>
    [Theory]
    [InlineData(EGameMode.Solo, EServerChangeReason.None)]
    [InlineData(EGameMode.Duel, EServerChangeReason.GlobalMatching)]
    [InlineData(EGameMode.Compete, EServerChangeReason.CompeteMatching)]
    public async Task A_successful_join_naming_another_server_moves_there_and_the_next_login_carries_the_reason(
        EGameMode mode, EServerChangeReason reason)
    {
        await using var harness = await FacadeHarness.StartAsync();
        await using var matchServer = await LocalGameServer.StartAsync(FacadeHarness.Options());
        int joinEvents = 0;
        harness.Facade.JoinStageAckEvent = _ => joinEvents++;
        harness.Server.RegisterHandler<C2GSProtocolData.CJoinStageReq>(C2GSProtocol.JoinStageReq, (session, _) =>
            session.Send(new CJoinStageAck { GameMode = mode, ChangeServerURL = matchServer.Url.ToString() }));
        // Filled by the second server only, so an entry also proves that the login went there.
        var logins = new List<EServerChangeReason>();
        matchServer.RegisterHandler<C2GSProtocolData.CLoginReq>(C2GSProtocol.LoginReq, (session, req) =>
        {
            // The handler belongs to the server and may run on another thread than the test, hence
            // the lock.
            lock (logins)
                logins.Add(req!.LoginInfo!.ServerChangeReason);
            // A refused login is enough, since the test needs only the request's content and some
            // answer to wait for.
            session.Send(new CLoginAck { ErrorCode = EErrorCode.INVALID });
        });
        var loginAcks = new List<EErrorCode>();
        harness.Facade.LoginAckEvent = ack => loginAcks.Add(ack.ErrorCode);

        await harness.ConnectAsync();
        harness.Facade.SendProtocol(new C2GSProtocolData.CJoinStageReq());
        // The facade is also Connected before the move, so its state alone could end the wait too
        // early; the session on the second server shows that the move happened.
        await harness.PumpUntilAsync(() => matchServer.Core.Sessions.Any(s => s.IsConnected)
            && harness.Facade.NetClientState == (int)CNetClient.EState.Connected);

        // The reason is kept across the reconnect, because the login that carries it has not been
        // sent yet.
        Assert.Equal(reason, harness.Facade.ServerChangeReason);
        Assert.Equal(0, joinEvents);
        // Joined the first server, left it, joined the second; exception entries are filtered out
        // because only this order matters.
        Assert.Equal(new[] { "join", "leave", "join" }, harness.Log.Where(e => !e.StartsWith("exception", StringComparison.Ordinal)));

        harness.Facade.Login(new CLoginInfo());
        await harness.PumpUntilAsync(() => loginAcks.Count == 1);
        Assert.Equal(new[] { reason }, logins);
        // Once the login is answered the reason is cleared, even though the answer was INVALID, so
        // a later login would not repeat it.
        Assert.Equal(EServerChangeReason.None, harness.Facade.ServerChangeReason);
    }

    /// <summary>
    /// Each case breaks one condition for a move: the first has an address but a failed code, the
    /// second succeeds with an empty address.
    /// </summary>
    [Theory]
    [InlineData(EErrorCode.INVALID, "ws://127.0.0.1:1/ws")]
    [InlineData(EErrorCode.SUCCESS, "")]
    public async Task A_failed_join_or_one_without_address_raises_the_event_and_stays(EErrorCode code, string address)
    {
        await using var harness = await FacadeHarness.StartAsync();
        var joinAcks = new List<CJoinStageAck>();
        harness.Facade.JoinStageAckEvent = joinAcks.Add;
        harness.Server.RegisterHandler<C2GSProtocolData.CJoinStageReq>(C2GSProtocol.JoinStageReq, (session, _) =>
            session.Send(new CJoinStageAck { ErrorCode = code, GameMode = EGameMode.Compete, ChangeServerURL = address }));

        await harness.ConnectAsync();
        harness.Facade.SendProtocol(new C2GSProtocolData.CJoinStageReq());
        await harness.PumpUntilAsync(() => joinAcks.Count == 1);
        // Pumps a little longer after the event, so that a move started by the same answer would
        // show in the checks below.
        await harness.PumpForAsync(0.1);

        Assert.Equal(EServerChangeReason.None, harness.Facade.ServerChangeReason);
        Assert.Equal((int)CNetClient.EState.Connected, harness.Facade.NetClientState);
        Assert.DoesNotContain("leave", harness.Log);
    }

    [Fact]
    public async Task A_hand_off_to_an_address_that_is_not_a_websocket_is_refused_and_the_connection_stays()
    {
        await using var harness = await FacadeHarness.StartAsync();
        int joinEvents = 0;
        harness.Facade.JoinStageAckEvent = _ => joinEvents++;
        // The error code is left at its default, as in the join that does move, so the address
        // alone causes the refusal.
        harness.Server.RegisterHandler<C2GSProtocolData.CJoinStageReq>(C2GSProtocol.JoinStageReq, (session, _) =>
            session.Send(new CJoinStageAck { GameMode = EGameMode.Duel, ChangeServerURL = "file:///etc/passwd" }));

        await harness.ConnectAsync();
        harness.Facade.SendProtocol(new C2GSProtocolData.CJoinStageReq());
        // The refusal raises no join event, so the logged exception is the sign to wait for.
        await harness.PumpUntilAsync(() => harness.Log.Any(e => e.StartsWith("exception: An occurred exception:", StringComparison.Ordinal)));

        Assert.Equal(0, joinEvents);
        Assert.Equal(EServerChangeReason.None, harness.Facade.ServerChangeReason);
        Assert.Equal((int)CNetClient.EState.Connected, harness.Facade.NetClientState);
    }
}
