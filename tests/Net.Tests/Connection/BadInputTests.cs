/*
 * Feeds the client broken input at three depths: whole frames, a handshake answer with a bad
 * public value, and bare message bodies. Frames enter through the harness's network and are
 * processed when the client updates, where a failure must land in harness.Exceptions rather than
 * leave Update. The body test skips the client and calls the converter directly. Frames are built
 * either by damaging the output of HandshakeTests.Frame or by WithBody, which writes the header by
 * hand.
 */
using System.Buffers.Binary;
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Connection;

/// <summary>Damaged frames reach the exception callback and are dropped; the client keeps working.</summary>
[Collection("Registry")]
public class BadInputTests
{
    /// <summary>
    /// Each entry is meant to fail at a different check, from the frame's size through its header
    /// fields to unpacking and decrypting the body. The string only names the case in a failure.
    /// </summary>
    public static TheoryData<string, byte[]> BadFrames()
    {
        var data = new TheoryData<string, byte[]>();
        data.Add("5 bytes", new byte[] { 1, 2, 3, 4, 5 });
        // One byte short of the 17-byte header that WithBody lays out.
        data.Add("16 bytes", new byte[16]);
        var unregistered = HandshakeTests.Frame(new CTestNumbered { Index = 1 }, 1);
        // Offset 8 holds the protocol id and offset 13 the body length. Overwriting just that
        // field leaves the rest of the frame valid, so the failure can be traced to it.
        BinaryPrimitives.WriteInt32LittleEndian(unregistered.AsSpan(8), 54321);
        data.Add("unregistered id", unregistered);
        var longer = HandshakeTests.Frame(new CTestNumbered { Index = 1 }, 1);
        BinaryPrimitives.WriteInt32LittleEndian(longer.AsSpan(13), 1000);
        data.Add("body length over the frame", longer);
        var shorter = HandshakeTests.Frame(new CTestNumbered { Index = 1 }, 1);
        BinaryPrimitives.WriteInt32LittleEndian(shorter.AsSpan(13), 2);
        data.Add("body length under the frame", shorter);
        // Read as little-endian, FF FF FF 7F is 2147483647, a count that the two bytes after it
        // cannot fill. The next case, FF FF FF FF, is -1.
        data.Add("count over the bytes left", WithBody(TestProtocol.Bulky, CMessage.EOption.None, new byte[] { 0, 0xFF, 0xFF, 0xFF, 0x7F, 1, 2 }));
        data.Add("negative array length", WithBody(TestProtocol.Bulky, CMessage.EOption.None, new byte[] { 0, 0xFF, 0xFF, 0xFF, 0xFF }));
        // The first four bytes claim an unpacked size of 17 MiB although only 16 bytes follow the
        // eight-byte prefix. The claim has to be rejected before memory is set aside for it.
        var bomb = new byte[8 + 16];
        BinaryPrimitives.WriteUInt32LittleEndian(bomb, 17 * 1024 * 1024);
        BinaryPrimitives.WriteUInt32LittleEndian(bomb.AsSpan(4), 16);
        data.Add("LZ4 length over the cap", WithBody(TestProtocol.Bulky, CMessage.EOption.Compress, bomb));
        // AES works in blocks of 16 bytes. A body of 32 has a valid length, so it gets as far as
        // the padding check, while the 20 bytes of the next case fail on length alone.
        data.Add("bad AES padding", WithBody(TestProtocol.Secret, CMessage.EOption.Encrypt, new byte[32]));
        data.Add("AES length not a block multiple", WithBody(TestProtocol.Secret, CMessage.EOption.Encrypt, new byte[20]));
        return data;
    }

    [Theory]
    [MemberData(nameof(BadFrames))]
    public void A_bad_frame_is_reported_and_dropped(string name, byte[] frame)
    {
        var harness = new ClientHarness();
        harness.ConnectAndJoin();
        harness.Network.InjectToClient(frame);
        harness.Client.Update();

        // Exactly one report is expected: none would hide the damage, and two would mean the frame
        // was handled twice.
        Assert.True(harness.Exceptions.Count == 1, name);
        Assert.Empty(harness.Handlers.Received);
        // Whether or not the bad frame used up number 1, the stream goes on after it.
        harness.Network.InjectToClient(HandshakeTests.Frame(new CTestNumbered { Index = 9 }, 1));
        harness.Network.InjectToClient(HandshakeTests.Frame(new CTestNumbered { Index = 10 }, 2));
        harness.Client.Update();
        Assert.Contains(10, harness.ClientReceivedIndexes);
        Assert.Equal(CNetClient.EState.Connected, harness.Client.State);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(-2)]
    public void A_peer_public_value_outside_2_to_p_minus_2_is_refused_and_the_connection_closed(int offsetFromEnds)
    {
        var harness = new ClientHarness();
        // Cutting the server's own answer leaves the forged one below as the only reply the client
        // sees.
        harness.Network.ToClient = new FaultPlan { Cut = 1 };
        harness.Client.Connect(ClientHarness.Address);
        harness.Run(TimeSpan.FromMilliseconds(100));
        var group = CDiffieHellmanGroups.Find(256)!;
        // Offsets 0 and 1 are used as they are. Negative ones count back from the prime: -1 gives
        // p and -2 gives p - 1. The four values are the nearest on either side of the allowed
        // range.
        var value = offsetFromEnds >= 0 ? offsetFromEnds : group.Prime + offsetFromEnds + 1;
        // The encoder is looked up by name at run time, so renaming the type or method still
        // compiles and only breaks here, with a null reference.
        var key = typeof(CDiffieHellman).Assembly.GetType("VARN.Engine.NetworkCommon.CDhPublicKeyDer")!
            .GetMethod("Encode")!.Invoke(null, new object[] { group.Prime, group.Generator, value })!;
        harness.Network.InjectToClient(HandshakeTests.Frame(new S2CSystemProtocolData.CAuthAck
        {
            PeerID = (EPeerID)5, SessionID = "s", OpponentPublicKey = (byte[])key, PingIntervalSec = 10, MaxProtocolLength = 8,
        }));
        harness.Run(TimeSpan.FromMilliseconds(200));

        Assert.Contains(harness.Exceptions, e => e.Message.StartsWith("Invalid public key: ", StringComparison.Ordinal));
        Assert.Equal(CNetClient.EState.Closed, harness.Client.State);
        Assert.DoesNotContain("join", harness.Events);
    }

    [Fact]
    public void Thousands_of_mutated_frames_never_escape_the_exception_callback()
    {
        var harness = new ClientHarness();
        harness.ConnectAndJoin();
        // Routes each message to the handler registered for its id. An id without a handler, which
        // a damaged frame may well carry, is ignored through the null-conditional call.
        harness.Client.RecvMessageHandler = message =>
            CProtocolMethodManager.FindProtocolMethod(message.ProtocolID)?.Invoke(harness.Handlers, message, harness.Client.CryptoSharedKey);
        // The fixed seed makes each run produce the same frames, so a failure can be repeated.
        var random = new Random(20260301);
        var seeds = new[]
        {
            HandshakeTests.Frame(TestRegistry.MakeRecord(5), 1),
            HandshakeTests.Frame(new CTestBulky { Payload = new byte[300] }, 2),
            HandshakeTests.Frame(new CTestSecret { Secret = "x", Value = 1 }, 3, harness.Client.CryptoSharedKey),
            HandshakeTests.Frame(new CPData_NotifyMessages { Datas = { HandshakeTests.Frame(new CTestNumbered { Index = 1 }) } }, 4),
            HandshakeTests.Frame(new S2CSystemProtocolData.CNotifyRecvedProtocolInfos { RecvedSequenceNums = { 1, 2 } }),
            HandshakeTests.Frame(new S2CSystemProtocolData.CNotifyPongInfo()),
        };
        for (int i = 0; i < 5000; i++)
        {
            // Edits are made in place, so each round needs its own copy; otherwise damage would
            // pile up in the seeds.
            var frame = (byte[])seeds[random.Next(seeds.Length)].Clone();
            int edits = random.Next(1, 6);
            for (int e = 0; e < edits; e++)
                frame[random.Next(frame.Length)] = (byte)random.Next(256);
            // About one frame in four is also cut short, to anything from empty to one byte less
            // than full length.
            if (random.Next(4) == 0)
                frame = frame[..random.Next(frame.Length)];
            harness.Network.InjectToClient(frame);
            // Updating once every 50 frames makes the client work through damaged input in
            // batches. The update after the loop handles the frames queued since the last batch.
            if (i % 50 == 0)
                harness.Client.Update();
        }
        harness.Client.Update();
        Assert.NotEmpty(harness.Exceptions);
    }

    [Fact]
    public void Thousands_of_mutated_bodies_deserialise_or_fail_cleanly()
    {
        // No harness is created here, so the protocol types have to be registered explicitly
        // before anything is serialised.
        TestRegistry.Ensure();
        var random = new Random(7);
        var body = CBinaryConverter.Serialize(TestRegistry.MakeRecord(20));
        for (int i = 0; i < 5000; i++)
        {
            var damaged = (byte[])body.Clone();
            for (int e = random.Next(1, 8); e > 0; e--)
                damaged[random.Next(damaged.Length)] = (byte)random.Next(256);
            // A damaged body may still decode, so success is accepted too. Any exception other
            // than CProtocolFormatException goes through and fails the test.
            try
            {
                CBinaryConverter.Deserialize(damaged, TestProtocol.Record, false);
            }
            catch (CProtocolFormatException)
            {
            }
        }
    }

    /// <summary>
    /// Builds a frame numbered 1 whose body need not match its option. The layout is little-endian:
    /// sequence number in bytes 0 to 7, protocol id in 8 to 11, option in 12, body length in 13 to
    /// 16, then the body.
    /// </summary>
    private static byte[] WithBody(EProtocolID id, CMessage.EOption option, byte[] body)
    {
        var frame = new byte[17 + body.Length];
        BinaryPrimitives.WriteInt64LittleEndian(frame, 1);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(8), (int)id);
        frame[12] = (byte)option;
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(13), body.Length);
        body.CopyTo(frame, 17);
        return frame;
    }
}
