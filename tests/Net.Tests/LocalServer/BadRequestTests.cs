/*
 * Sends requests that are cut short, incomplete or out of turn and checks that the server refuses
 * them without harming the session. The theories pair a request's name with the type of
 * acknowledgement it must get; Send and SendGame turn the name into a message, the first before
 * login and the second for a logged-in player. Messages that have no acknowledgement are followed
 * through the server's ErrorCount instead. Each test then shows that the connection, the stored
 * player or both are still in order.
 */
using LocalServer;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>Requests the server cannot serve get their own acknowledgement with INVALID; the server and the session carry on.</summary>
[Collection("Registry")]
public class BadRequestTests
{
    /// <summary>
    /// The texts are keys as well as test names: each must match a case in Send.
    /// </summary>
    public static TheoryData<string, Type> BadRequests => new()
    {
        { "login without a body", typeof(CLoginAck) },
        { "login without its record", typeof(CLoginAck) },
        { "login cut short", typeof(CLoginAck) },
        { "equipment request before login", typeof(CAttachBowAck) },
        { "body-less request before login", typeof(CCancelMatchingAck) },
        { "list count past the body's end", typeof(CToggleConsumableItemsAck) },
        { "nickname before login", typeof(CChangeNickNameAck) },
        { "push level before login", typeof(CChangePushConfigAck) },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public async Task A_bad_request_gets_its_acknowledgement_with_INVALID_and_the_session_goes_on(string request, Type answer)
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();

        Send(loop.Client, request);
        // Waits for the exact acknowledgement type, so another kind of answer runs into the time
        // limit.
        await loop.PumpUntilAsync(() => loop.Received.Any(m => m.GetType() == answer));

        // Nothing else has been received on this connection, so the acknowledgement must be the
        // only message.
        var ack = Assert.Single(loop.Received);
        // The acknowledgement type is known only at run time, so its ErrorCode is read by
        // reflection and has to be a public field.
        Assert.Equal(EErrorCode.INVALID, (EErrorCode)answer.GetField("ErrorCode")!.GetValue(ack)!);
        // A successful login over the same connection proves that the bad request did not end the
        // session.
        var login = await loop.LoginAsync(0, null);
        Assert.Equal(EErrorCode.SUCCESS, login.ErrorCode);
        Assert.Equal(CNetClient.EState.Connected, loop.Client.State);
    }

    /// <summary>
    /// These texts must match the cases in SendGame.
    /// </summary>
    public static TheoryData<string, Type> BadGameRequests => new()
    {
        { "open chest cut short", typeof(COpenCompeteChestAck) },
        { "ranking search with a broken record", typeof(CSearchRankingRecordAck) },
        { "ranking search without its condition", typeof(CSearchRankingRecordAck) },
        { "join stage without a body", typeof(CJoinStageAck) },
        { "purchase of a product that does not exist", typeof(CPurchaseProductAck) },
    };

    [Theory]
    [MemberData(nameof(BadGameRequests))]
    public async Task A_bad_request_of_a_player_gets_INVALID_and_changes_nothing(string request, Type answer)
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        // Marks where the login's own messages end, so that only what follows the bad request is
        // examined.
        int from = loop.Received.Count;

        SendGame(loop.Client, request);
        await loop.PumpUntilAsync(() => loop.Received.Skip(from).Any(m => m.GetType() == answer));

        var ack = Assert.Single(loop.Received.Skip(from));
        Assert.Equal(EErrorCode.INVALID, (EErrorCode)answer.GetField("ErrorCode")!.GetValue(ack)!);
        var stored = loop.Server.Game.Store.Load(login.PID)!;
        // A new player's 1000 coins and 100 cash must be untouched.
        Assert.Equal((1000L, 100L), (stored.Coin, stored.Cash));
        // A new player already has bow 2001 attached. Getting that specific refusal, and not
        // INVALID, shows that the server still knows the player and handles requests normally.
        var (next, _) = await loop.AskAsync<CAttachBowAck>(new CAttachBowReq { BowID = 2001 });
        Assert.Equal(EErrorCode.BOW_ALREADY_ATTACHED_BOW, next.ErrorCode);
    }

    [Theory]
    [InlineData(10999)]
    [InlineData(10057)] // NotifyLeaveMatchResultInfo before login: a notice without an answer
    public async Task An_id_without_an_answer_is_counted_and_the_session_goes_on(int id)
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        // Taken before sending, so the check at the end measures only what this message adds.
        long errors = loop.Server.Core.ErrorCount;

        // Sends the bare ID without a body; the cast allows numbers that the enum does not name.
        loop.Client.SendProtocol((EProtocolID)id);
        var login = await loop.LoginAsync(0, null);

        Assert.Equal(EErrorCode.SUCCESS, login.ErrorCode);
        // The login's acknowledgement comes first in the list, so the earlier message got no
        // answer.
        Assert.IsType<CLoginAck>(loop.Received[0]);
        // Exactly one error is added: the message was noticed, and the login after it went through
        // without another.
        Assert.Equal(errors + 1, loop.Server.Core.ErrorCount);
    }

    [Fact]
    public async Task A_tutorial_step_that_does_not_exist_is_not_stored()
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var created = await loop.LoginAsync(0, null);
        long errors = loop.Server.Core.ErrorCount;

        loop.Client.SendProtocol(new CNotifyCompletedTutorialInfo { TutorialStep = (ETutorialStep)200 });
        // This notice has no acknowledgement to wait for, so the rise of the error count is the
        // sign that the server has dealt with it.
        await loop.PumpUntilAsync(() => loop.Server.Core.ErrorCount > errors);

        // The player must still be at the step that default options give a new player, not at 200.
        Assert.Equal(new LocalServerOptions().NewPlayerTutorialStep, loop.Server.Game.Store.Load(created.PID)!.TutorialStep);
    }

    /// <summary>
    /// Turns a row of BadGameRequests into its message. The first two cases use special request
    /// types with a malformed body, while the others are ordinary requests that lack a part or name
    /// a product that isn't there.
    /// </summary>
    private static void SendGame(CNetClient client, string request)
    {
        switch (request)
        {
            case "open chest cut short":
                client.SendProtocol(new CShortOpenChestReq());
                break;
            case "ranking search with a broken record":
                client.SendProtocol(new CBrokenRankingSearchReq());
                break;
            case "ranking search without its condition":
                // The body is sent, but its search condition is left unset.
                client.SendProtocol(new CSearchRankingRecordReq());
                break;
            case "join stage without a body":
                // Only the protocol ID is sent, so there is no body to read.
                client.SendProtocol(C2GSProtocol.JoinStageReq);
                break;
            case "purchase of a product that does not exist":
                client.SendProtocol(new CPurchaseProductReq { ShopSectionID = 0, ProductID = -1 });
                break;
            default:
                // A row without a matching case fails here at once, instead of waiting for an
                // answer that cannot come.
                throw new ArgumentOutOfRangeException(nameof(request), request);
        }
    }

    /// <summary>
    /// Turns a row of BadRequests into its message, sent before any login. Some are malformed;
    /// others, such as attaching a bow or changing the nickname, are well formed and wrong only
    /// because no player is logged in.
    /// </summary>
    private static void Send(CNetClient client, string request)
    {
        switch (request)
        {
            case "login without a body":
                // The ID alone, without a body; the next case does send a body, but with the login
                // record unset.
                client.SendProtocol(C2GSProtocol.LoginReq);
                break;
            case "login without its record":
                client.SendProtocol(new CLoginReq());
                break;
            case "login cut short":
                client.SendProtocol(new CShortLoginReq());
                break;
            case "equipment request before login":
                client.SendProtocol(new CAttachBowReq { BowID = 2001 });
                break;
            case "body-less request before login":
                // This request has no body by design, so the missing login is what makes it bad.
                client.SendProtocol(C2GSProtocol.CancelMatchingReq);
                break;
            case "list count past the body's end":
                client.SendProtocol(new CBrokenToggleItemsReq());
                break;
            case "nickname before login":
                client.SendProtocol(new CChangeNickNameReq { NickName = "Robin" });
                break;
            case "push level before login":
                client.SendProtocol(new CChangePushConfigReq { PushConfigLevel = EPushConfigLevel.PushOff });
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(request), request);
        }
    }
}
