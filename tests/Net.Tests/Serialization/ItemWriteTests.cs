/*
 * Checks the converter on messages that mix fixed-width fields with texts by building the expected
 * bytes through separate CByteWriter calls. CMixedMessage alternates numbers and texts, so a wrong
 * text length would displace whatever follows it. A second test checks that a message and its
 * subclass each report their own type description, with the subclass's field first.
 */
using System.Text;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Serialization;

/// <summary>A message's fixed values and texts written as one item give the bytes of writing them one by one.</summary>
public class ItemWriteTests
{
    /// <summary>
    /// The sizes matter as UTF-8: 20,000 two-byte characters make 40,000 bytes, and the second text
    /// has 70,000. A lone surrogate has no valid encoding and is replaced by U+FFFD, three bytes.
    /// </summary>
    public static TheoryData<string, string?, string?> Texts => new()
    {
        { "plain", "ab", "c" },
        { "absent and empty", null, "" },
        { "three-byte characters", "\u65e5\u672c\u8a9e", "\u00e9\u00df" },
        { "a pair of surrogates", "\ud83e\udd8c", "x" },
        { "a lone surrogate", "\ud83e", "y" },
        { "longer than one pass", new string('\u00e9', 20_000), new string('z', 70_000) },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void TextsBetweenFixedValuesMatchTheFieldByFieldBytes(string name, string? first, string? second)
    {
        var message = new CMixedMessage { Id = 0x01020304, First = first, Flag = 7, Second = second, Stamp = -2, Tail = 9 };
        var expected = new CByteWriter();
        // This is the presence flag that opens a message body; the fields then follow in
        // declaration order.
        expected.WriteByte(0);
        expected.WriteInt32(message.Id);
        expected.WriteString(first);
        expected.WriteByte(message.Flag);
        expected.WriteString(second);
        expected.WriteInt64(message.Stamp);
        expected.WriteInt16(message.Tail);

        byte[] body = CBinaryConverter.Serialize(message);

        Assert.True(expected.WrittenSpan.SequenceEqual(body), name);
        var back = (CMixedMessage)CBinaryConverter.Deserialize(body, CProtocolMethodManager.GetOrAddPreparedType(typeof(CMixedMessage)))!;
        // The expected text is itself passed through UTF-8, because a lone surrogate comes back as
        // the replacement character and not as it was sent.
        Assert.Equal(first is null ? "" : Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(first)), back.First ?? "");
        Assert.Equal(message.Stamp, back.Stamp);
    }

    [Fact]
    public void AMessageKnowsItsOwnDescriptionAndASubclassItsOwn()
    {
        Assert.Same(CProtocolMethodManager.GetOrAddPreparedType(typeof(CMixedMessage)), new CMixedMessage().PreparedType);
        // CLongerMessage inherits from CProtocolData<CMixedMessage>, so the type argument alone
        // would give the wrong description.
        Assert.Same(CProtocolMethodManager.GetOrAddPreparedType(typeof(CLongerMessage)), new CLongerMessage().PreparedType);
        Assert.Equal(["Extra", "Id", "First", "Flag", "Second", "Stamp", "Tail"], new CLongerMessage().PreparedType!.PreparedFields.Select(f => f.Name));
    }

    public class CMixedMessage : CProtocolData<CMixedMessage>
    {
        public int Id;
        public string? First;
        public byte Flag;
        public string? Second;
        public long Stamp;
        public short Tail;
    }

    public sealed class CLongerMessage : CMixedMessage
    {
        public int Extra;
    }
}
