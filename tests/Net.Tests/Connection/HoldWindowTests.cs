/*
 * Sends numbered messages to a joined client out of order or in excess and checks what it holds,
 * delivers and acknowledges. Joined prepares the client with a small window, Numbered builds the
 * frames, and AcknowledgedByClient reads the acknowledgements back from what the client sent.
 * Leaving out number 1 keeps all later numbers waiting; sending it releases them. The last test
 * covers a separate limit, on bytes that are in order but not yet taken by the game.
 */
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Connection;

/// <summary>
/// The client's receive path holds messages that arrive ahead of their turn only within its window, acknowledges only
/// what it holds or hands on, and ends a connection whose server goes beyond it.
/// </summary>
[Collection("Registry")]
public class HoldWindowTests
{
    /// <summary>
    /// The index repeats the sequence number, so the list of received indexes shows delivery order
    /// directly.
    /// </summary>
    private static byte[] Numbered(long number, string text = "") =>
        HandshakeTests.Frame(new CTestNumbered { Index = (int)number, Text = text }, sequenceNum: number);

    private static ClientHarness Joined(CHoldWindow window)
    {
        var harness = new ClientHarness();
        harness.ConnectAndJoin();
        // The window is swapped only after joining, and the frames sent so far are cleared, so the
        // handshake affects neither the limits nor the acknowledgements counted later.
        harness.Client.HoldWindow = window;
        harness.Network.SentByClient.Clear();
        return harness;
    }

    /// <summary>
    /// Gathers the numbers from every acknowledgement message in sending order and keeps
    /// duplicates. Callers sort the result, so arrival order does not matter but a number
    /// acknowledged twice would fail the comparison.
    /// </summary>
    private static List<long> AcknowledgedByClient(ClientHarness harness) =>
        harness.Network.SentByClient.Select(f => new CMessage(f))
            .Where(m => m.ProtocolID == C2SSystemProtocol.NotifyRecvedProtocolInfos)
            .SelectMany(m => ((C2SSystemProtocolData.CNotifyRecvedProtocolInfos)harness.Server.Catalogue.Open(m, null)!).RecvedSequenceNums)
            .ToList();

    /// <summary>
    /// The count limit includes the missing number 1: a window of 8 spans 1 to 8, so 2 to 8 are
    /// held and 9 is refused. By bytes, 3300 has room for three messages of a little over 1000
    /// each, numbers 2 to 4, and 5 goes over.
    /// </summary>
    public static TheoryData<string, CHoldWindow, int, int> Windows() => new()
    {
        // name, window, numbers 2..last held, the first number refused
        { "by count", new CHoldWindow(MaxMessages: 8, MaxBytes: 1 << 20), 8, 9 },
        { "by bytes", new CHoldWindow(MaxMessages: 1000, MaxBytes: 3 * 1100), 4, 5 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_server_running_beyond_the_window_is_closed_and_only_what_was_held_is_acknowledged(
        string _, CHoldWindow window, int lastHeld, int refused)
    {
        var harness = Joined(window);
        string filler = new('x', 1000);
        for (long number = 2; number <= lastHeld; number++)
            harness.Network.InjectToClient(Numbered(number, filler));
        harness.Step(TimeSpan.FromMilliseconds(300));
        // Numbers 2 to lastHeld make lastHeld - 1 messages. Checking this before the refused one
        // arrives shows that filling the window does no harm by itself.
        Assert.Equal(lastHeld - 1, harness.Client.HeldRecvMessageCount);

        harness.Network.InjectToClient(Numbered(refused, filler));
        harness.RunUntil(() => harness.Client.State == CNetClient.EState.Closed, TimeSpan.FromSeconds(2));

        // The refused number must be missing here, because an acknowledged message would not be
        // sent again by the server and would be lost.
        Assert.Equal(Enumerable.Range(2, lastHeld - 1).Select(n => (long)n), AcknowledgedByClient(harness).Order());
        Assert.Empty(harness.Handlers.Received);
        Assert.Contains(harness.Exceptions, e => e is CHoldWindowExceededException);
        Assert.Contains(harness.Information, line => line.Contains("connection closed: hold window exceeded", StringComparison.Ordinal));
        Assert.Equal(new[] { "join", "leave" }, harness.Events);
    }

    [Fact]
    public void The_message_in_turn_is_taken_even_with_the_window_full_and_releases_all_held_in_order()
    {
        var harness = Joined(new CHoldWindow(MaxMessages: 4, MaxBytes: 1 << 20));
        // Numbers 2 to 4 fill a window of four, counted from the missing 1. They arrive shuffled
        // so that delivery in order has to come from the client's sorting.
        foreach (long number in new long[] { 4, 2, 3 })
            harness.Network.InjectToClient(Numbered(number));
        // Refusing number 1 because the window is full would block the stream for good, since only
        // it can release the others. Once 1 to 4 are handed on, 5 is next in turn and needs no
        // holding.
        harness.Network.InjectToClient(Numbered(1));
        harness.Network.InjectToClient(Numbered(5));
        harness.Run(TimeSpan.FromMilliseconds(600));

        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, harness.ClientReceivedIndexes);
        Assert.Equal(0, harness.Client.HeldRecvMessageCount);
        Assert.Equal(CNetClient.EState.Connected, harness.Client.State);
        Assert.Equal(new long[] { 1, 2, 3, 4, 5 }, AcknowledgedByClient(harness).Order());
    }

    [Fact]
    public void A_server_that_floods_a_game_which_cannot_keep_up_is_closed()
    {
        var harness = new ClientHarness(maxWaitingRecvBytes: 10_000);
        harness.ConnectAndJoin();
        string filler = new('x', 1000);
        // All numbers are in turn, so the hold window plays no part. Each message is over 1000
        // bytes, so at most nine fit into the 10,000 allowed to wait, which gives the upper bound
        // of 9 below.
        for (long number = 1; number <= 20; number++)
            harness.Network.InjectToClient(Numbered(number, filler));
        harness.RunUntil(() => harness.Client.State == CNetClient.EState.Closed, TimeSpan.FromSeconds(2));

        Assert.InRange(harness.Handlers.Received.Count, 1, 9);
        Assert.Contains(harness.Information, line => line.Contains("bytes arrived before the game could take them", StringComparison.Ordinal));
    }
}
