/*
 * Looks at how the server answers frames that reach it together, and at what becomes of those
 * answers when the link breaks. The first test sends five messages in one client update, delivers
 * them in one go and inspects the server's frames before the client has handled them. The second
 * drops the connection as the batch arrives and waits for the answers to come through after the
 * resume. Both rely on the server echoing numbered messages.
 */
using LocalServer;
using LocalServer.Transport;
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Connection;

/// <summary>The server answers a batch of received frames together: one acknowledgement list, and packed answers with bulk sending on.</summary>
[Collection("Registry")]
public class ServerBatchTests
{
    /// <summary>With bulk off the five messages come as five frames; with it on the client packs them into one.</summary>
    [Theory]
    [InlineData(false, new long[] { 1, 2, 3, 4, 5 }, 5)]
    [InlineData(true, new long[] { 1 }, 1)]
    public void Frames_read_together_get_one_acknowledgement_list_and_packed_answers(bool bulk, long[] acknowledged, int answerFrames)
    {
        var harness = new ClientHarness(new LocalServerOptions { EnableBulkSend = bulk });
        harness.ConnectAndJoin();
        var session = harness.Session;
        harness.Network.SentByServer.Clear();
        harness.SendNumbered(1, 5);
        // One Update sends all five messages and one Deliver hands them to the server, which makes
        // them a single batch; stepping in between could split it.
        harness.Client.Update();
        harness.Network.Deliver();

        var sent = harness.Network.SentByServer.Select(f => new CMessage(f)).ToList();
        var acks = sent.Where(m => m.ProtocolID == S2CSystemProtocol.NotifyRecvedProtocolInfos).ToList();
        Assert.Single(acks);
        var list = (S2CSystemProtocolData.CNotifyRecvedProtocolInfos)acks[0].ToProtocolData(null, Prepared<S2CSystemProtocolData.CNotifyRecvedProtocolInfos>())!;
        // With bulk on, the five messages travel inside one frame numbered 1, so 1 is the only
        // number to acknowledge.
        Assert.Equal(acknowledged, list.RecvedSequenceNums);
        Assert.Equal(answerFrames, sent.Count(m => m.ProtocolID != S2CSystemProtocol.NotifyRecvedProtocolInfos));

        harness.Run(TimeSpan.FromSeconds(1));
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, harness.ClientReceivedIndexes);
        // Zero on both sides means that messages and answers have all been acknowledged, with
        // nothing left to resend.
        Assert.Equal(0, harness.Client.SendingMessageCount);
        Assert.Equal(0, session.Processor.SendingMessageCount);
    }

    [Fact]
    public void Answers_waiting_when_the_connection_drops_are_held_and_sent_on_the_resume()
    {
        var faults = new FaultSwitches();
        var harness = new ClientHarness(new LocalServerOptions { EnableBulkSend = true, Faults = faults });
        harness.ConnectAndJoin();
        // Set only after the join, so that the handshake does not use up the count. The five
        // messages are packed, so the first frame received already brings them all and the drop
        // catches their answers still waiting.
        faults.DropAfterReceived(1);
        harness.SendNumbered(1, 5);
        harness.RunUntil(() => harness.Handlers.Received.Count >= 5, TimeSpan.FromSeconds(20));

        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, harness.ServerReceived);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, harness.ClientReceivedIndexes);
        Assert.Contains("offline", harness.Events);
    }

    /// <summary>
    /// Supplies the prepared type that ToProtocolData is given to decode the acknowledgement list.
    /// </summary>
    private static CPreparedType Prepared<T>() => CProtocolMethodManager.GetOrAddPreparedType(typeof(T));
}
