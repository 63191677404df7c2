/*
 * Tests what happens to sent messages until they are acknowledged, and how the client acknowledges
 * what it receives. Server fault switches hold acknowledgements back or repeat them. The resend
 * tests count the client's frames in SentByClient by protocol id, so a resent copy counts as
 * another frame. Time moves only through the harness, which lets the resend waits be compared with
 * exact schedules.
 */
using LocalServer;
using LocalServer.Transport;
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Connection;

[Collection("Registry")]
public class ResendTests
{
    /// <summary>A joined client whose messages the server never acknowledges, nothing sent counted yet.</summary>
    private static ClientHarness ConnectedWithoutAcks()
    {
        var faults = new FaultSwitches { WithholdAcks = true };
        var harness = new ClientHarness(new LocalServerOptions { EnableBulkSend = false, Faults = faults });
        harness.EchoNumbered = false;
        harness.ConnectAndJoin();
        harness.Network.SentByClient.Clear();
        return harness;
    }

    [Fact]
    public void Unacknowledged_message_is_resent_on_the_schedule_then_the_client_goes_offline()
    {
        var harness = ConnectedWithoutAcks();
        var sentAt = harness.Clock.UtcNow;
        harness.SendNumbered(1, 1);
        var sends = new List<double>();
        // The limit of 400 steps of 50 ms, or 20 s, ends the loop even if the client never goes
        // offline.
        for (int i = 0; i < 400 && !harness.Events.Contains("offline"); i++)
        {
            int before = harness.Network.SentByClient.Count(f => new CMessage(f).ProtocolID == TestProtocol.Numbered);
            harness.Step(TimeSpan.FromMilliseconds(50));
            int after = harness.Network.SentByClient.Count(f => new CMessage(f).ProtocolID == TestProtocol.Numbered);
            // A step in which the count grew is a send, so its time is known to within 50 ms.
            if (after > before)
                sends.Add((harness.Clock.UtcNow - sentAt).TotalSeconds);
        }

        // First send, then resends on the one-second check grid: waits of about 0.5-1.5, 1, 2, 3, 4 s.
        Assert.Equal(6, sends.Count);
        // The first wait depends on where the send falls on the check grid, so it gets a range of
        // its own; the later ones round to whole seconds and are skipped past it.
        var gaps = sends.Zip(sends.Skip(1), (a, b) => Math.Round(b - a)).ToList();
        Assert.InRange(sends[1] - sends[0], 0.5, 1.5);
        Assert.Equal(new double[] { 1, 2, 3, 4 }, gaps.Skip(1));
        Assert.Contains("offline", harness.Events);
        Assert.Contains(harness.Information, i => i.EndsWith("Forced Offline By Exceed ReSendCnt - TestProtocol.Numbered"));
        // The number is compared digit by digit with '1': the last resend still carries the
        // message's first sequence number, by which the receiver can recognise a copy.
        Assert.All(new CMessage(harness.Network.SentByClient.Last(f => new CMessage(f).ProtocolID == TestProtocol.Numbered)).SequenceNum
            .ToString(System.Globalization.CultureInfo.InvariantCulture), s => Assert.Equal('1', s));
    }

    [Fact]
    public void A_wall_clock_set_back_does_not_hold_back_resends()
    {
        var harness = ConnectedWithoutAcks();
        harness.SendNumbered(1, 1);
        // The first send must happen before the clock is set back, so that its resend is already
        // scheduled. On a schedule kept in wall clock time that resend would then be two hours
        // away.
        harness.Step(TimeSpan.FromMilliseconds(50));
        harness.Clock.SetWallClock(TimeSpan.FromHours(-2));
        harness.Run(TimeSpan.FromSeconds(4));

        // The first send and the resends due after about 1 and 2 s more.
        Assert.InRange(harness.Network.SentByClient.Count(f => new CMessage(f).ProtocolID == TestProtocol.Numbered), 3, 4);
    }

    [Fact]
    public void Repeated_acknowledgements_and_unknown_numbers_change_nothing()
    {
        var faults = new FaultSwitches { RepeatAcks = true };
        var harness = new ClientHarness(new LocalServerOptions { EnableBulkSend = false, Faults = faults });
        harness.ConnectAndJoin();
        harness.SendNumbered(1, 5);
        harness.Run(TimeSpan.FromSeconds(1));
        // Number 999 was never sent, so this acknowledgement matches nothing and must neither
        // throw nor remove a message.
        harness.Network.InjectToClient(HandshakeTests.Frame(new S2CSystemProtocolData.CNotifyRecvedProtocolInfos { RecvedSequenceNums = { 999 } }));
        harness.Run(TimeSpan.FromSeconds(3));

        Assert.Equal(0, harness.Client.SendingMessageCount);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, harness.ServerReceived);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, harness.ClientReceivedIndexes);
        Assert.Empty(harness.Exceptions);
    }

    [Fact]
    public void Acknowledgements_leave_in_lists_every_200_ms_and_never_alone_on_an_empty_tick()
    {
        var harness = new ClientHarness(new LocalServerOptions { EnableBulkSend = false });
        harness.EchoNumbered = false;
        harness.ConnectAndJoin();
        // Clearing here leaves only the frames sent after the join to be searched for
        // acknowledgements.
        harness.Network.SentByClient.Clear();
        harness.ServerSendsNumbered(0, 7);
        harness.Network.Deliver();
        // Numbers are acknowledged once the pump has held or handed on their messages.
        harness.Client.Update();
        // 250 ms crosses one 200 ms tick and sends the seven numbers as one list. The further
        // second crosses more ticks with nothing to acknowledge, and the single list found below
        // proves that these sent none.
        harness.Clock.Advance(TimeSpan.FromMilliseconds(250));
        harness.Clock.Advance(TimeSpan.FromMilliseconds(1000));

        var acks = harness.Network.SentByClient.Select(f => new CMessage(f)).Where(m => m.ProtocolID == C2SSystemProtocol.NotifyRecvedProtocolInfos).ToList();
        var list = Assert.Single(acks);
        // The list carries the number for messages that are not resent, so it needs no
        // acknowledgement of its own.
        Assert.Equal(CMessage.UnReSendableSequenceNum, list.SequenceNum);
    }
}
