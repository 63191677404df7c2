/*
 * Exercises the message stream as a whole: order and completeness over many messages, with and
 * without frame faults, and the way the client splits its queue into frames. The long tests number
 * their messages from zero in both directions, run until both sides have enough, and compare with
 * a plain range. The packing tests call Update by hand and look at the frames or queue counts
 * directly, since running the harness would pump more than once. Echoing is switched off so that
 * the frames and numbers counted belong to the test's own messages.
 */
using LocalServer;
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Connection;

[Collection("Registry")]
public class StreamTests
{
    /// <summary>
    /// Each row pairs a bulk setting with the seed for the harness.
    /// </summary>
    public static TheoryData<bool, int> BulkAndSeeds => new() { { false, 1 }, { true, 2 } };

    [Theory]
    [MemberData(nameof(BulkAndSeeds))]
    public void A_thousand_messages_each_way_arrive_once_and_in_order(bool bulk, int seed)
    {
        var harness = new ClientHarness(new LocalServerOptions { EnableBulkSend = bulk }, seed);
        harness.EchoNumbered = false;
        harness.ConnectAndJoin();
        for (int burst = 0; burst < 10; burst++)
        {
            harness.SendNumbered(burst * 100, 100);
            harness.ServerSendsNumbered(burst * 100, 100);
            harness.Step(TimeSpan.FromMilliseconds(20));
        }
        harness.RunUntil(() => harness.ServerReceived.Count >= 1000 && harness.Handlers.Received.Count >= 1000, TimeSpan.FromSeconds(10));
        // Another second brings in the last acknowledgements, which the zero count below needs,
        // and would expose late duplicates.
        harness.Run(TimeSpan.FromSeconds(1));

        Assert.Equal(Enumerable.Range(0, 1000), harness.ServerReceived);
        Assert.Equal(Enumerable.Range(0, 1000), harness.ClientReceivedIndexes);
        Assert.Empty(harness.Exceptions);
        Assert.Equal(0, harness.Client.SendingMessageCount);
        // Sent singly, the messages alone would need 1000 frames; fewer than 200, with those of
        // the join included, proves that they were packed.
        if (bulk)
            Assert.True(harness.Network.FramesToServer < 200, $"{harness.Network.FramesToServer} frames for 1000 messages");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Duplicated_reordered_delayed_and_cut_frames_are_handled_once_in_order(int seed)
    {
        var harness = new ClientHarness(new LocalServerOptions { EnableBulkSend = false }, seed);
        harness.EchoNumbered = false;
        harness.ConnectAndJoin();
        // The faults start only after the join, so the handshake runs undisturbed. Both directions
        // share the plan, and cut frames have to be made good by resends.
        var faults = new FaultPlan { Duplicate = 0.1, Reorder = 0.1, Delay = 0.1, Cut = 0.03 };
        harness.Network.ToServer = faults;
        harness.Network.ToClient = faults;
        for (int burst = 0; burst < 10; burst++)
        {
            harness.SendNumbered(burst * 30, 30);
            harness.ServerSendsNumbered(burst * 30, 30);
            harness.Step(TimeSpan.FromMilliseconds(50));
        }
        harness.RunUntil(() => harness.ServerReceived.Count >= 300 && harness.Handlers.Received.Count >= 300, TimeSpan.FromSeconds(60));

        Assert.Equal(Enumerable.Range(0, 300), harness.ServerReceived);
        Assert.Equal(Enumerable.Range(0, 300), harness.ClientReceivedIndexes);
        // A cut frame may surface as a format exception, but no other kind is accepted. An empty
        // list also passes, since not every seed has to produce one.
        Assert.All(harness.Exceptions, e => Assert.IsType<CProtocolFormatException>(e));
    }

    [Fact]
    public void Bulk_off_sends_at_most_twenty_per_update()
    {
        var harness = new ClientHarness(new LocalServerOptions { EnableBulkSend = false });
        harness.EchoNumbered = false;
        harness.ConnectAndJoin();
        // Frames of the join are already counted, so the checks work on the difference.
        int before = harness.Network.FramesToServer;
        harness.SendNumbered(0, 25);
        harness.Client.Update();
        // The first update stops at 20 and the remaining 5 wait for the next one.
        Assert.Equal(20, harness.Network.FramesToServer - before);
        harness.Client.Update();
        Assert.Equal(25, harness.Network.FramesToServer - before);
    }

    [Fact]
    public void Bulk_packs_up_to_the_limit_and_a_lone_message_leaves_alone()
    {
        var harness = new ClientHarness(new LocalServerOptions { EnableBulkSend = true, MaxProtocolLengthKb = 8 });
        harness.EchoNumbered = false;
        harness.ConnectAndJoin();
        harness.Network.SentByClient.Clear();

        harness.Client.SendProtocol(new CTestNumbered { Index = 1 });
        harness.Client.Update();
        Assert.Equal(TestProtocol.Numbered, new CMessage(harness.Network.SentByClient.Single()).ProtocolID);

        harness.Network.SentByClient.Clear();
        // Only the length of this array is used, 4978 bytes; the content comes from RandomBytes
        // with a different seed for each message.
        var payload = new byte[5000 - 17 - 5];
        for (int i = 0; i < 3; i++)
            harness.Client.SendProtocol(new CTestBulky { Payload = RandomBytes(payload.Length, i) });
        harness.Client.Update();
        var frames = harness.Network.SentByClient.Select(f => new CMessage(f)).ToList();
        // Two payloads of almost 5000 bytes do not fit into 8 KB together. Messages one and two
        // therefore each leave in a bulk of their own, and the third, alone at the end of the
        // queue, goes out unwrapped.
        Assert.Equal(new[] { BulkProtocol.NotifyMessages, BulkProtocol.NotifyMessages, TestProtocol.Bulky }, frames.Select(m => m.ProtocolID));
        Assert.All(frames, m => Assert.True(m.SequenceNum > 0));
        var packed = (CPData_NotifyMessages)frames[0].ToProtocolData(null)!;
        // A message inside a bulk has number 0; only the frame around it is numbered, and so
        // acknowledged and resent as a whole.
        Assert.Equal(0, new CMessage(Assert.Single(packed.Datas)).SequenceNum);
    }

    [Fact]
    public void A_message_sent_while_offline_waits_and_takes_the_next_number_after_resume()
    {
        var harness = new ClientHarness(new LocalServerOptions { EnableBulkSend = false });
        harness.EchoNumbered = false;
        harness.ConnectAndJoin();
        harness.SendNumbered(1, 1);
        harness.Run(TimeSpan.FromMilliseconds(300));
        // Without this the client could resume before the second message is sent, and nothing
        // would have to wait.
        harness.Network.AcceptConnections = false;
        harness.Network.DropConnection();
        harness.Run(TimeSpan.FromMilliseconds(200));
        Assert.Equal(CNetClient.EState.ReConnecting, harness.Client.State);
        harness.SendNumbered(2, 1);
        harness.Run(TimeSpan.FromMilliseconds(200));
        // Still 1: a message gets its number when it goes out, not when the game hands it over, so
        // waiting leaves no gap in the sequence.
        Assert.Equal(1, harness.Client.LatestSendingSequenceNum);
        // The waiting message may sit in either queue, so the test checks only that the two
        // together hold exactly one.
        Assert.Equal(1, harness.Client.WaitingSendCount + harness.Client.PendingSendMessageCount);

        harness.Network.AcceptConnections = true;
        harness.RunUntil(() => harness.ServerReceived.Count == 2, TimeSpan.FromSeconds(5));
        Assert.Equal(new[] { 1, 2 }, harness.ServerReceived);
        Assert.Equal(2, harness.Client.LatestSendingSequenceNum);
        Assert.Equal(new[] { "join", "offline", "online" }, harness.Events);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void A_list_of_messages_is_packed_into_bulk_messages_only_when_bulk_sending_is_on(bool bulk, int frames)
    {
        var harness = new ClientHarness(new LocalServerOptions { EnableBulkSend = bulk });
        harness.EchoNumbered = false;
        harness.ConnectAndJoin();
        harness.Client.SendProtocol(new List<IProtocolData> { new CTestNumbered { Index = 1 }, new CTestNumbered { Index = 2 }, new CTestNumbered { Index = 3 } });
        // Read before any update, which shows that SendProtocol itself packs the list: one waiting
        // entry with bulk on, three with it off.
        Assert.Equal(frames, harness.Client.WaitingSendCount);
        harness.Run(TimeSpan.FromMilliseconds(200));
        Assert.Equal(new[] { 1, 2, 3 }, harness.ServerReceived);
    }

    internal static byte[] RandomBytes(int length, int seed)
    {
        var bytes = new byte[length];
        // A fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
