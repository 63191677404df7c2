/*
 * Puts a joined client through threads and partial failures that could lose or reorder work. The
 * tests build their own harness and join first, because frames are injected straight into the
 * client with sequence numbers counted from 1. Injection only queues a frame; the next Update
 * hands it to the handlers, so checks on received messages come after that call. A swapped-in
 * RecvMessageHandler sees the raw messages, while the other tests read what the harness's own
 * handlers recorded.
 */
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Connection;

/// <summary>Behaviours that a naive client gets wrong under threads or partial failures.</summary>
[Collection("Registry")]
public class MendedFaultTests
{
    [Fact]
    public void State_requests_from_several_threads_are_all_applied_in_order()
    {
        var harness = new ClientHarness();
        harness.ConnectAndJoin();
        // The socket reports the loss, then the game asks for a forced reconnect before the next update:
        // the later request must not swallow the loss (going offline resets the resend schedules).
        var socketThread = new Thread(() => ((INetTransportListener)harness.Client).OnClosed(harness.Network.Current!));
        socketThread.Start();
        // Joining the thread fixes the order: the loss is requested before the forced reconnect,
        // and both still wait for the same Update.
        Assert.True(socketThread.Join(TimeSpan.FromSeconds(5)));
        harness.Client.ForcedReConnect();
        harness.Client.Update();

        // The "offline" event proves the loss was applied, and NextState that the client still
        // heads for a reconnect afterwards.
        Assert.Contains("offline", harness.Events);
        Assert.Equal(CNetClient.EState.ReConnecting, harness.Client.NextState);
    }

    [Fact]
    public void Handlers_run_outside_the_receive_lock_so_the_socket_thread_never_waits_on_them()
    {
        var harness = new ClientHarness();
        harness.ConnectAndJoin();
        var pong = HandshakeTests.Frame(new CTestNumbered { Index = 2 }, sequenceNum: 2);
        bool socketFinished = false;
        harness.Client.RecvMessageHandler = message =>
        {
            // The injected message 2 also comes through this handler and returns here, so only
            // message 1 starts a thread.
            if (new CMessage(message.ToArray()).SequenceNum != 1)
                return;
            var socketThread = new Thread(() => harness.Network.InjectToClient(pong));
            socketThread.Start();
            // The injection has to finish while this handler is still running. If Update held the
            // receive lock here, the join would give up after five seconds and leave
            // socketFinished false instead of hanging the test.
            socketFinished = socketThread.Join(TimeSpan.FromSeconds(5));
        };
        harness.Network.InjectToClient(HandshakeTests.Frame(new CTestNumbered { Index = 1 }, sequenceNum: 1));
        harness.Client.Update();
        Assert.True(socketFinished);
    }

    [Fact]
    public void One_failing_message_of_a_bulk_does_not_lose_the_others()
    {
        var harness = new ClientHarness();
        harness.ConnectAndJoin();
        var good1 = HandshakeTests.Frame(new CTestNumbered { Index = 1 });
        // Only the first 20 bytes are kept, so this entry cannot be read as a message, while the
        // bulk around it stays well formed.
        var bad = HandshakeTests.Frame(new CTestNumbered { Index = 2 })[..20];
        var good3 = HandshakeTests.Frame(new CTestNumbered { Index = 3 });
        harness.Network.InjectToClient(HandshakeTests.Frame(new CPData_NotifyMessages { Datas = { good1, bad, good3 } }, sequenceNum: 1));
        harness.Client.Update();

        Assert.Equal(new[] { 1, 3 }, harness.ClientReceivedIndexes);
        Assert.IsType<CProtocolFormatException>(Assert.Single(harness.Exceptions));
    }

    [Fact]
    public void One_failing_handler_among_released_messages_does_not_lose_the_rest()
    {
        var harness = new ClientHarness();
        harness.ConnectAndJoin();
        var handled = new List<long>();
        harness.Client.RecvMessageHandler = message =>
        {
            if (message.SequenceNum == 2)
                throw new InvalidOperationException("handler failed");
            handled.Add(message.SequenceNum);
        };
        // Message 1 comes last, so 2, 3 and 4 can only be released behind it. The handler throws
        // on 2, and 3 and 4 must still follow.
        foreach (long number in new long[] { 3, 2, 4, 1 })
            harness.Network.InjectToClient(HandshakeTests.Frame(new CTestNumbered { Index = (int)number }, sequenceNum: number));
        harness.Client.Update();

        Assert.Equal(new long[] { 1, 3, 4 }, handled);
        Assert.Equal("handler failed", Assert.Single(harness.Exceptions).Message);
    }

    [Fact]
    public void Arrivals_out_of_order_are_handed_on_in_order_and_duplicates_once()
    {
        var harness = new ClientHarness();
        harness.ConnectAndJoin();
        // Handing on goes 1; then 3 and 5 are held and the second 5 is dropped; 2 releases 2 and
        // 3; the second 2 is dropped; 4 releases 4 and 5; the last 1 is dropped. An Update after
        // each arrival makes held messages survive from one pump to the next.
        foreach (long number in new long[] { 1, 3, 5, 5, 2, 2, 4, 1 })
        {
            harness.Network.InjectToClient(HandshakeTests.Frame(new CTestNumbered { Index = (int)number }, sequenceNum: number));
            harness.Client.Update();
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, harness.ClientReceivedIndexes);
    }
}
