/*
 * Follows a connection from key exchange to close, using a ClientHarness that joins client and
 * server over a simulated network. Tests advance it with Run or Step, then compare the client's
 * state with harness.Events, the ordered list of callbacks. Faults come from cutting the path to
 * the server or injecting a made-up answer. Frame, at the end, turns protocol data into raw bytes
 * and also serves the other connection tests.
 */
using LocalServer;
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Connection;

/// <summary>
/// Test classes naming the same collection are not run in parallel with each other, which matters
/// as long as they share registered protocol types.
/// </summary>
[Collection("Registry")]
public class HandshakeTests
{
    /// <summary>
    /// The session key does not grow in step with the key size: the smallest gives 24 bytes, both
    /// larger ones 32.
    /// </summary>
    [Theory]
    [InlineData(ECryptographicKeySize.KS256, 24)]
    [InlineData(ECryptographicKeySize.KS512, 32)]
    [InlineData(ECryptographicKeySize.KS1024, 32)]
    public void Key_agreement_gives_both_ends_the_same_session_key(ECryptographicKeySize keySize, int keyLength)
    {
        var harness = new ClientHarness(keySize: keySize);
        harness.ConnectAndJoin();

        Assert.Equal(new[] { "join" }, harness.Events);
        Assert.Equal(keyLength, harness.Client.CryptoSharedKey!.Length);
        Assert.True(harness.Session.IsConnected);
        Assert.NotEqual(EPeerID.None, harness.Client.PeerID);
        Assert.Equal(harness.Session.SessionID, harness.Client.SessionID);

        // An encrypted round trip proves the keys match.
        harness.Client.SendProtocol(new CTestSecret { Secret = "arrow", Value = 41 });
        harness.Run(TimeSpan.FromMilliseconds(200));
        var answer = Assert.IsType<CTestSecret>(Assert.Single(harness.Handlers.Received));
        Assert.Equal(("arrow", 42L), (answer.Secret, answer.Value));
        Assert.Empty(harness.Exceptions);
    }

    /// <summary>
    /// The state changes to Connected only after the callback returns. A message sent inside it is
    /// therefore queued, and must reach the server once, without a second send.
    /// </summary>
    [Fact]
    public void Join_callback_still_sees_FirstConnect_and_its_messages_leave_once_connected()
    {
        var harness = new ClientHarness();
        CNetClient.EState seen = CNetClient.EState.None;
        harness.Client.JoinServerHandler = () =>
        {
            seen = harness.Client.State;
            harness.Client.SendProtocol(new CTestNumbered { Index = 1 });
        };
        harness.ConnectAndJoin();
        harness.Run(TimeSpan.FromMilliseconds(200));

        Assert.Equal(CNetClient.EState.FirstConnect, seen);
        Assert.Equal(new[] { 1 }, harness.ServerReceived);
    }

    /// <summary>
    /// The server states the limit as a single byte of kilobytes: 8 becomes 8 * 1024 = 8192, and 0
    /// stays 0.
    /// </summary>
    [Theory]
    [InlineData((byte)8, 8192)]
    [InlineData((byte)0, 0)]
    public void Bulk_limit_is_the_answer_in_kilobytes(byte kilobytes, int bytes)
    {
        var harness = new ClientHarness(new LocalServerOptions { MaxProtocolLengthKb = kilobytes });
        harness.ConnectAndJoin();
        Assert.Equal(bytes, harness.Client.MaxProtocolLength);
    }

    /// <summary>
    /// A server value under five is raised to five, so 3 becomes 5, while 9 is kept.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(9, 9)]
    public void Resend_limit_is_at_least_five(int given, int limit)
    {
        var harness = new ClientHarness(new LocalServerOptions { ReSendCnt = given });
        harness.ConnectAndJoin();
        Assert.Equal(limit, harness.Client.MaxReSendCnt);
    }

    [Fact]
    public void Unanswered_authentication_closes_after_five_seconds()
    {
        var harness = new ClientHarness();
        harness.Network.ToServer = new FaultPlan { Cut = 1 };
        harness.Client.Connect(ClientHarness.Address);
        // The two runs stop at 4.5 s and 5.5 s, on either side of the five-second deadline. The
        // client never joined, yet \"leave\" is still raised.
        harness.Run(TimeSpan.FromSeconds(4.5));
        Assert.Equal(CNetClient.EState.FirstConnect, harness.Client.State);
        harness.Run(TimeSpan.FromSeconds(1));
        Assert.Equal(CNetClient.EState.Closed, harness.Client.State);
        Assert.Equal(new[] { "leave" }, harness.Events);
    }

    [Fact]
    public void A_refused_authentication_waits_in_FirstConnect_and_closes_at_the_five_second_deadline()
    {
        var harness = new ClientHarness();
        // The request never reaches the server, so the refusal is the only answer.
        harness.Network.ToServer = new FaultPlan { Cut = 1 };
        harness.Client.Connect(ClientHarness.Address);
        // Two steps without elapsed time let the client connect and send its request, so the
        // refusal arrives while it is waiting, with the deadline hardly begun.
        harness.Step(TimeSpan.Zero);
        harness.Step(TimeSpan.Zero);
        harness.Network.InjectToClient(Frame(new S2CSystemProtocolData.CAuthAck { ErrorCode = ESystemErrorCode.FAILED_RECONNECT }));
        harness.Run(TimeSpan.FromSeconds(4.5));

        // A refusal alone changes nothing visible: no callback, no exception, no peer id and no
        // key. Only the deadline ends the attempt.
        Assert.Equal(CNetClient.EState.FirstConnect, harness.Client.State);
        Assert.Empty(harness.Events);
        Assert.Empty(harness.Exceptions);
        Assert.Equal(EPeerID.None, harness.Client.PeerID);
        Assert.Null(harness.Client.CryptoSharedKey);

        harness.Run(TimeSpan.FromSeconds(1));
        Assert.Equal(CNetClient.EState.Closed, harness.Client.State);
        Assert.Equal(new[] { "leave" }, harness.Events);
    }

    [Fact]
    public void Reject_calls_reject_then_leave()
    {
        var harness = new ClientHarness();
        harness.ConnectAndJoin();
        harness.Session.Reject();
        harness.Run(TimeSpan.FromMilliseconds(200));
        Assert.Equal(new[] { "join", "reject", "leave" }, harness.Events);
        Assert.Equal(CNetClient.EState.Closed, harness.Client.State);
        // A timer left running after the close could still fire for a connection that is gone.
        Assert.Equal(0, harness.Clock.ActiveTimers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Close_now_or_at_the_next_update(bool isImmediately)
    {
        var harness = new ClientHarness();
        harness.ConnectAndJoin();
        harness.Client.Close(isImmediately);
        // An immediate close raises \"leave\" inside the call; otherwise it waits for an update.
        // Either way it comes once, and closing again adds no second one.
        Assert.Equal(isImmediately, harness.Events.Contains("leave"));
        harness.Step(TimeSpan.Zero);
        harness.Step(TimeSpan.Zero);
        Assert.Equal(CNetClient.EState.Closed, harness.Client.State);
        Assert.Single(harness.Events, "leave");
        harness.Client.Close(true);
        Assert.Single(harness.Events, "leave");
    }

    [Fact]
    public void Invalid_key_size_is_reported_when_connecting()
    {
        // C# lets any number be cast to an enum, so the bad size gets through construction and is
        // reported only once the client connects.
        var harness = new ClientHarness(keySize: (ECryptographicKeySize)7);
        harness.Client.Connect(ClientHarness.Address);
        harness.Step(TimeSpan.Zero);
        Assert.Contains(harness.Exceptions, e => e.Message == "Invalid key size: 7");
    }

    [Fact]
    public void A_new_connect_after_close_numbers_from_one_again()
    {
        // With bulk sending off, the three messages take the numbers 1 to 3, which makes the
        // counter predictable. After the reconnect a single message must bring it to 1, not 4.
        var harness = new ClientHarness(new LocalServerOptions { EnableBulkSend = false });
        harness.ConnectAndJoin();
        harness.SendNumbered(1, 3);
        harness.Run(TimeSpan.FromMilliseconds(300));
        Assert.Equal(3, harness.Client.LatestSendingSequenceNum);
        harness.Client.Close(true);
        harness.Step(TimeSpan.Zero);
        harness.ConnectAndJoin();
        harness.SendNumbered(10, 1);
        harness.Run(TimeSpan.FromMilliseconds(300));
        Assert.Equal(1, harness.Client.LatestSendingSequenceNum);
    }

    /// <summary>
    /// A sequence number of 0 leaves the message unnumbered, as the tests do for system messages.
    /// The key is needed only for data that is sent encrypted, such as CTestSecret.
    /// </summary>
    internal static byte[] Frame(IProtocolData data, long sequenceNum = 0, byte[]? key = null)
    {
        var message = new CMessage();
        message.FromProtocolData(data, key);
        if (sequenceNum != 0)
            message.SetSequenceNum(sequenceNum);
        return message.ToArray()!;
    }
}
