/*
 * Checks whole CMessage frames: the 17-byte header, the body after it, and the encryption and
 * compression options. FromProtocolData builds a frame from data and a shared key, ToArray hands
 * out the bytes, and a new CMessage over those bytes parses them so that ToProtocolData can
 * restore the data. The header holds an 8-byte sequence number, a 4-byte id, a 1-byte option and a
 * 4-byte body length, all little-endian. Protocol ids come from the test registry, which the
 * constructor ensures.
 */
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Serialization;

/// <summary>Golden bytes of the frame and of the system messages.</summary>
[Collection("Registry")]
public class WireLayoutTests
{
    public WireLayoutTests() => TestRegistry.Ensure();

    /// <summary>
    /// As a little-endian 64-bit integer this is long.MinValue, the sequence number these frames
    /// carry when none has been set.
    /// </summary>
    private const string Unnumbered = "00-00-00-00-00-00-00-80";

    /// <summary>
    /// After the sequence number come id, option 00 and body length. For id 101 the length is 0x15
    /// = 21: flag 1, list count 4 and two 8-byte numbers. In the answer 200, 0x30 = 48 covers
    /// everything from the flag to the country code, with the absent key written as a zero count.
    /// </summary>
    public static TheoryData<string, IProtocolData, string> SystemMessages => new()
    {
        {
            "acknowledgement list 101",
            new C2SSystemProtocolData.CNotifyRecvedProtocolInfos { RecvedSequenceNums = { 1, 258 } },
            Unnumbered + "-65-00-00-00-00-15-00-00-00-00-02-00-00-00-01-00-00-00-00-00-00-00-02-01-00-00-00-00-00-00"
        },
        {
            "ping 102",
            new C2SSystemProtocolData.CNotifyPingInfo { LastLatencyMs = 1, AvgLatencyMs = 2, LatencyStddevMs = 3, PingSendTime = new DateTime(1) },
            Unnumbered + "-66-00-00-00-00-15-00-00-00-00-01-00-00-00-02-00-00-00-03-00-00-00-01-00-00-00-00-00-00-00"
        },
        {
            "pong 202",
            new S2CSystemProtocolData.CNotifyPongInfo { ServerTime = new DateTime(0x0102), PingSentTime = new DateTime(3) },
            Unnumbered + "-CA-00-00-00-00-11-00-00-00-00-02-01-00-00-00-00-00-00-03-00-00-00-00-00-00-00"
        },
        {
            "authentication request 100",
            new C2SSystemProtocolData.CAuthReq { PrevPeerID = (EPeerID)7, PrevSessionID = "ab", MyPublicKey = new byte[] { 9, 8 }, KeySize = ECryptographicKeySize.KS256 },
            Unnumbered + "-64-00-00-00-00-15-00-00-00-00-07-00-00-00-02-00-00-00-61-62-02-00-00-00-09-08-02-00-00-00"
        },
        {
            "authentication answer 200",
            new S2CSystemProtocolData.CAuthAck
            {
                ErrorCode = ESystemErrorCode.SUCCESS, IsReConnect = true, SessionID = "s", PeerID = (EPeerID)2,
                OpponentPublicKey = null, TimeOutReConnectSec = 30, PingIntervalSec = 10, IsUtcServerTime = true,
                EnableBulkSend = false, MaxProtocolLength = 8, ServerTime = new DateTime(5), ReSendCnt = 5, CountryCode = "KR",
            },
            Unnumbered + "-C8-00-00-00-00-30-00-00-00-00-00-00-00-00-01-01-00-00-00-73-02-00-00-00-00-00-00-00-1E-00-00-00" +
            "-0A-00-00-00-01-00-08-05-00-00-00-00-00-00-00-05-00-00-00-02-00-00-00-4B-52"
        },
    };

    [Theory]
    [MemberData(nameof(SystemMessages))]
    public void System_message_frames_have_their_fixed_layout(string name, IProtocolData data, string golden)
    {
        var message = new CMessage();
        // No shared key is needed, since these messages are not encrypted.
        message.FromProtocolData(data, null);
        Assert.True(golden == BitConverter.ToString(message.ToArray()!), name + ": " + BitConverter.ToString(message.ToArray()!));
    }

    [Fact]
    public void Reject_and_contents_messages_sent_by_id_alone_are_17_bytes()
    {
        // Without a body the frame is the header alone: id 0xCB = 203, option 04 and length 0.
        Assert.Equal(Unnumbered + "-CB-00-00-00-04-00-00-00-00", BitConverter.ToString(new CMessage(203).ToArray()!));
        var bare = new CMessage((int)TestProtocol.Bare);
        bare.SetSequenceNum(3);
        Assert.Equal("03-00-00-00-00-00-00-00-56-C3-00-00-04-00-00-00-00", BitConverter.ToString(bare.ToArray()!));
    }

    [Fact]
    public void Frame_handed_out_carries_the_header_as_it_is_now()
    {
        var message = new CMessage();
        message.FromProtocolData(new CTestNumbered { Index = 2 }, null);
        // A message with a game id starts with sequence number 0 here, unlike the system messages
        // above.
        Assert.Equal("00-00-00-00-00-00-00-00", BitConverter.ToString(message.ToArray()!, 0, 8));
        // ToArray has already been called once; the next call must still show the new number, so a
        // frame handed out earlier must not be reused as it was.
        message.SetSequenceNum(0x0105);
        var frame = message.ToArray()!;
        // The length 9 is the flag, four bytes of Index and the zero count of the absent text.
        // With the header that makes 26 bytes, which is what Size reports.
        Assert.Equal("05-01-00-00-00-00-00-00-51-C3-00-00-00-09-00-00-00-00-02-00-00-00-00-00-00-00", BitConverter.ToString(frame));
        Assert.Equal(frame.Length, message.Size);
        var parsed = new CMessage(frame);
        Assert.Equal((0x0105L, TestProtocol.Numbered), (parsed.SequenceNum, parsed.ProtocolID));
        Assert.Equal(2, ((CTestNumbered)parsed.ToProtocolData(null)!).Index);
    }

    [Fact]
    public void Bulk_frame_packs_complete_frames_as_byte_arrays()
    {
        var inner = new CMessage((int)TestProtocol.Bare).ToArray()!;
        var bulk = new CMessage();
        bulk.FromProtocolData(new CPData_NotifyMessages { Datas = { inner } }, null);
        bulk.SetSequenceNum(1);
        // The id 40-42-0F-00 is 1,000,000. The length 0x1A = 26 is the flag, the list count 1, the
        // array length 0x11 = 17 and the 17 bytes of the inner frame, which keeps its own header.
        Assert.Equal("01-00-00-00-00-00-00-00-40-42-0F-00-00-1A-00-00-00-00-01-00-00-00-11-00-00-00-" + BitConverter.ToString(inner),
            BitConverter.ToString(bulk.ToArray()!));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, (int)CMessage.EOption.Encrypt)]
    public void Encryption_mark_counts_only_for_game_ids(bool isGame, int option)
    {
        var message = new CMessage();
        IProtocolData data = isGame ? new CTestSecret() : new SystemWithEncryptMark();
        // A key is passed in both cases, so its absence cannot be why the system message stays
        // unencrypted.
        message.FromProtocolData(data, new byte[24]);
        Assert.Equal((CMessage.EOption)option, message.Option);
    }

    [Fact]
    public void Encrypted_message_without_a_key_fails_with_its_text()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new CMessage().FromProtocolData(new CTestSecret(), null));
        Assert.Equal("Failed ProtocolData to Message - Invalid SharedKey", error.Message);
    }

    [Theory]
    [InlineData(95, false)]
    [InlineData(96, true)]
    public void Body_as_long_as_the_compressible_size_is_compressed(int payload, bool compressed)
    {
        // Body = flag byte + int32 count + payload: 96 + 5 = 101 is over 100, 95 + 5 = 100 is exactly 100.
        var message = new CMessage();
        // The array is one byte shorter than the payload argument. So 95 gives 94 + 5 = 99 body
        // bytes, which stay plain, and 96 gives 95 + 5 = 100, which are compressed: the limit
        // itself already counts.
        message.FromProtocolData(new CTestBulky { Payload = new byte[payload - 1] }, null);
        Assert.Equal(compressed, message.Option.HasFlag(CMessage.EOption.Compress));
        var back = (CTestBulky)new CMessage(message.ToArray()).ToProtocolData(null)!;
        Assert.Equal(payload - 1, back.Payload!.Length);
    }

    [Fact]
    public void Encrypted_and_compressed_body_round_trips()
    {
        var key = Enumerable.Range(1, 24).Select(i => (byte)i).ToArray();
        var record = TestRegistry.MakeRecord(50);
        var message = new CMessage();
        // Five hundred equal characters put the body well over the compression limit, so both
        // steps apply and must be undone in reverse order on reading.
        message.FromProtocolData(new CTestSecret { Secret = new string('a', 500), Value = 3 }, key);
        var back = (CTestSecret)new CMessage(message.ToArray()).ToProtocolData(key)!;
        Assert.Equal((new string('a', 500), 3L), (back.Secret, back.Value));
        // The header still parses without a key; the failure comes only when the body is asked
        // for.
        Assert.Throws<InvalidOperationException>(() => new CMessage(message.ToArray()).ToProtocolData(null));
        Assert.NotNull(record);
    }

    [Fact]
    public void Message_without_body_gives_absent_data()
    {
        // The inner message is turned into bytes and parsed again, so this covers a received
        // header whose body length is 0.
        Assert.Null(new CMessage(new CMessage((int)TestProtocol.Bare).ToArray()).ToProtocolData(null));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(16)]
    public void Frames_shorter_than_the_header_are_refused(int length)
    {
        // An empty array counts as a bad argument, while 5 and 16 bytes count as a malformed
        // frame; 16 is one byte short of a header.
        if (length == 0)
            Assert.Throws<ArgumentException>(() => new CMessage(new byte[0]));
        else
            Assert.Throws<CProtocolFormatException>(() => new CMessage(new byte[length]));
    }

    /// <summary>A system id whose mark asks for encryption: the mark is not taken.</summary>
    [ProtocolData(998, true, 1)]
    private sealed class SystemWithEncryptMark : CProtocolData
    {
    }
}
