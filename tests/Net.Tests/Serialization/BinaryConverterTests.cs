/*
 * Exercises CBinaryConverter on single values, records and damaged input, and the type
 * descriptions it gets from CProtocolMethodManager. Write and Read work on a prepared type,
 * whereas Deserialize finds the type through a protocol id, so the constructor calls
 * TestRegistry.Ensure before those ids are used. The damaged-input tests separate three outcomes:
 * short bodies give defaults and set a missing mark, excess bytes are ignored, and too deep
 * nesting or an unknown id throws. The small nested classes at the end supply shapes for
 * inheritance and recursion.
 */
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Serialization;

/// <summary>
/// Test classes naming the same collection do not run in parallel with each other.
/// </summary>
[Collection("Registry")]
public class BinaryConverterTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this call is repeated and must be
    /// harmless after the first time.
    /// </summary>
    public BinaryConverterTests() => TestRegistry.Ensure();

    /// <summary>
    /// Nullable values and records start with a flag, 00 for present and 01 for absent, whereas
    /// text and lists have only a count, so null and empty encode alike. The text count is in UTF-8
    /// bytes, not characters: "é" gives 2. Enumerations take the width of their underlying type.
    /// </summary>
    public static TheoryData<string, Type, object?, string> Values => new()
    {
        { "nullable int32 7", typeof(int?), 7, "00-07-00-00-00" },
        { "nullable int32 absent", typeof(int?), null, "01" },
        { "empty text", typeof(string), "", "00-00-00-00" },
        { "absent text", typeof(string), null, "00-00-00-00" },
        { "absent list", typeof(List<int>), null, "00-00-00-00" },
        { "one-byte enumeration", typeof(EItemKind), EItemKind.Arrow, "02" },
        { "four-byte enumeration", typeof(ESystemErrorCode), ESystemErrorCode.FAILED_RECONNECT, "03-00-00-00" },
        { "nullable enumeration", typeof(EItemKind?), EItemKind.Bow, "00-01" },
        { "unsigned 64-bit", typeof(ulong), ulong.MaxValue, "FF-FF-FF-FF-FF-FF-FF-FF" },
        { "absent record", typeof(CTestItem), null, "01" },
        { "text in UTF-8", typeof(string), "é", "02-00-00-00-C3-A9" },
        { "dictionary", typeof(Dictionary<byte, bool>), new Dictionary<byte, bool> { [4] = true }, "01-00-00-00-04-01" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_have_their_fixed_encoding(string name, Type type, object? value, string golden)
    {
        var preparedType = CProtocolMethodManager.GetOrAddPreparedType(type);
        var writer = new CByteWriter();
        CBinaryConverter.Write(writer, value, preparedType);
        Assert.True(golden == BitConverter.ToString(writer.ToArray()), name + ": " + BitConverter.ToString(writer.ToArray()));
    }

    [Fact]
    public void Message_without_fields_is_the_single_byte_0()
    {
        Assert.Equal(new byte[] { 0 }, CBinaryConverter.Serialize(new EmptyMessage()));
    }

    [Fact]
    public void Typical_record_round_trips()
    {
        var record = TestRegistry.MakeRecord(50);
        var back = (CTestRecord)CBinaryConverter.Deserialize(CBinaryConverter.Serialize(record), TestProtocol.Record, false)!;
        // The records are compared as JSON because a plain Equal on classes without their own
        // equality would compare references.
        Assert.Equal(CJson(record), CJson(back));
        Assert.False(back.IsDataMissing);
    }

    [Fact]
    public void Cut_body_reads_zeros_for_the_rest_and_marks_missing_data()
    {
        var body = CBinaryConverter.Serialize(new CTestNumbered { Index = 0x01020304, Text = "tail" });
        // The three bytes left are the flag 00 and 04 03, half of Index. A partly present number
        // reads as 0, not as 0x0304.
        var back = (CTestNumbered)CBinaryConverter.Deserialize(body[..3], TestProtocol.Numbered, false)!;
        Assert.Equal((0, (string?)null), (back.Index, back.Text));
        Assert.True(back.IsDataMissing);
    }

    [Fact]
    public void Text_count_past_the_end_reads_absent_and_marks_missing_data()
    {
        // The bytes are flag 0, Index 1, a text count of 50 and then a single byte of text. The
        // count is checked against what remains, so the text becomes null while Index keeps its
        // value.
        var back = (CTestNumbered)CBinaryConverter.Deserialize(new byte[] { 0, 1, 0, 0, 0, 50, 0, 0, 0, 65 }, TestProtocol.Numbered, false)!;
        Assert.Equal(1, back.Index);
        Assert.Null(back.Text);
        Assert.True(back.IsDataMissing);
    }

    [Fact]
    public void Extra_trailing_bytes_are_ignored()
    {
        // The three added bytes follow a complete body, so the known fields are all read and
        // nothing is marked missing.
        var body = CBinaryConverter.Serialize(new CTestNumbered { Index = 5 }).Concat(new byte[] { 1, 2, 3 }).ToArray();
        var back = (CTestNumbered)CBinaryConverter.Deserialize(body, TestProtocol.Numbered, false)!;
        Assert.Equal(5, back.Index);
        Assert.False(back.IsDataMissing);
    }

    [Fact]
    public void Derived_record_writes_its_own_fields_before_its_base_fields()
    {
        var writer = new CByteWriter();
        CBinaryConverter.Write(writer, new Derived { Base = 1, Own = 2 }, CProtocolMethodManager.GetOrAddPreparedType(typeof(Derived)));
        // 00 is the presence flag, 02 is Own and 01 is Base.
        Assert.Equal("00-02-01", BitConverter.ToString(writer.ToArray()));
    }

    [Fact]
    public void A_class_that_contains_itself_is_described_and_round_trips()
    {
        // Describing Node needs the description of List<Node>, which leads back to Node, so the
        // lookup has to cope with a type still being described.
        var type = CProtocolMethodManager.GetOrAddPreparedType(typeof(Node));
        var node = new Node { Value = 1, Children = { new Node { Value = 2 } } };
        var writer = new CByteWriter();
        CBinaryConverter.Write(writer, node, type);
        bool missing = false;
        var back = (Node)CBinaryConverter.Read(new CByteReader(writer.ToArray()), type, ref missing)!;
        Assert.Equal(2, back.Children.Single().Value);
        Assert.False(missing);
    }

    [Fact]
    public void Nesting_deeper_than_the_limit_is_refused_instead_of_overflowing_the_stack()
    {
        var type = CProtocolMethodManager.GetOrAddPreparedType(typeof(Chain));
        // Next is the only field of Chain, so each 00 byte says that one more nested object is
        // present: 100,000 levels from 100,000 bytes. A real stack overflow could not be caught
        // and would end the process.
        var deep = Enumerable.Repeat((byte)0, 100000).ToArray();
        bool missing = false;
        Assert.Throws<CProtocolFormatException>(() => CBinaryConverter.Read(new CByteReader(deep), type, ref missing));
    }

    [Fact]
    public void Unregistered_id_fails_with_its_text()
    {
        var error = Assert.Throws<InvalidOperationException>(() => CBinaryConverter.Deserialize(new byte[] { 0 }, (EProtocolID)54321, false));
        // An enumeration value without a name prints as its number, hence 54321 in the text.
        Assert.Equal("protocolMethod is null - 54321", error.Message);
    }

    [Fact]
    public void Type_descriptions_are_cached_once_per_type()
    {
        Assert.Same(CProtocolMethodManager.GetOrAddPreparedType(typeof(CTestRecord)), new CTestRecord().PreparedType);
        Assert.Same(new CTestRecord().PreparedType, CProtocolMethodManager.FindPreparedType(typeof(CTestRecord).FullName));
        // The order is checked as well as the names, because fields are written in this order.
        Assert.Equal(new[] { "PlayerID", "Nickname", "Stamp", "Rank", "Items", "Labels" },
            new CTestRecord().PreparedType!.PreparedFields.Select(f => f.Name));
    }

    private static string CJson(object value) => VARN.Engine.Utility.JsonConvert.Serialize(value)!;

    private sealed class EmptyMessage : CProtocolData
    {
    }

    public class BaseRecord
    {
        public byte Base;
    }

    public sealed class Derived : BaseRecord
    {
        public byte Own;
    }

    public sealed class Node
    {
        public int Value;
        /// <summary>
        /// Must be non-null at construction, since the nested initializer in the test adds to this
        /// list and does not replace it.
        /// </summary>
        public List<Node> Children = new();
    }

    public sealed class Chain
    {
        public Chain? Next;
    }
}
