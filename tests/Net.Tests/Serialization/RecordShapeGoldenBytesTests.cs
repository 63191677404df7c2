/*
 * Writes records of several shapes, compares them with golden hexadecimal text, reads them back
 * and writes them again. CLeaf has fixed-width fields on both sides of a text, CBranch combines
 * nested records, collections and nullable values, and CLink nests in itself. Shapes supplies the
 * values, and Write is used for both passes. A separate test feeds a cut body and checks what
 * survives.
 */
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Serialization;

/// <summary>
/// Golden bytes of the shapes the compiled codec writes apart: fixed-width runs around texts, nested records and
/// their absent flags, collections of records, dictionaries, absent values, dates and records nested past the
/// depth that is expanded in place. Each one also reads back to the same bytes.
/// </summary>
public class RecordShapeGoldenBytesTests
{
    /// <summary>
    /// The byte base makes the values one byte wide on the wire.
    /// </summary>
    public enum ESmall : byte
    {
        None = 0,
        One = 1,
    }

    public sealed class CLeaf
    {
        public int Number;
        public string? Text;
        public ESmall Kind;
        public float Weight;
    }

    public sealed class CBranch
    {
        public CLeaf? Leaf;
        public List<CLeaf?>? Leaves;
        public CLeaf[]? Array;
        public Dictionary<short, CLeaf>? ByKey;
        public ESmall? MaybeKind;
        public long? MaybeNumber;
        public DateTime Stamp;
        public byte[]? Bytes;
    }

    /// <summary>
    /// A level takes two bytes, the flag 00 and Value, and the last Next adds a closing 01.
    /// </summary>
    public sealed class CLink
    {
        public byte Value;
        public CLink? Next;
    }

    /// <summary>
    /// Numbers count down to the innermost link: Chain(3) holds 3, 2, 1 and then null. The length
    /// must be at least 1, since the recursion stops only there.
    /// </summary>
    private static CLink Chain(int length) => length == 1
        ? new CLink { Value = 1 }
        : new CLink { Value = (byte)length, Next = Chain(length - 1) };

    /// <summary>
    /// Present flag, Number 7, text count 2, "hi" as 6869, Kind 01, and 1.5 as 0000C03F. It is
    /// reused wherever the same leaf appears inside a branch.
    /// </summary>
    private const string LeafOne = "00" + "07000000" + "02000000" + "6869" + "01" + "0000C03F";

    /// <summary>
    /// In the nested case the list count 02000000 is followed by 01 for the null leaf and then the
    /// full leaf. The empty array is only a zero count, and the dictionary writes its key 3 as 0300
    /// before the leaf. MaybeKind is 0001, flag and value, while the absent MaybeNumber is 01
    /// alone. An absent branch field thus takes one byte if nullable or a record, and four if a
    /// collection.
    /// </summary>
    public static TheoryData<string, Type, object?, string> Shapes => new()
    {
        { "fixed run, text, fixed run", typeof(CLeaf), new CLeaf { Number = 7, Text = "hi", Kind = ESmall.One, Weight = 1.5f }, LeafOne },
        { "absent text inside runs", typeof(CLeaf), new CLeaf { Number = 1 }, "00" + "01000000" + "00000000" + "00" + "00000000" },
        {
            "nested records, absent ones and collections of them",
            typeof(CBranch),
            new CBranch
            {
                Leaf = new CLeaf { Number = 7, Text = "hi", Kind = ESmall.One, Weight = 1.5f },
                Leaves = [null, new CLeaf { Number = 7, Text = "hi", Kind = ESmall.One, Weight = 1.5f }],
                Array = [],
                ByKey = new() { [3] = new CLeaf { Number = 7, Text = "hi", Kind = ESmall.One, Weight = 1.5f } },
                MaybeKind = ESmall.One,
                MaybeNumber = null,
                Stamp = new DateTime(0x0102030405),
                Bytes = [9, 8],
            },
            "00" + LeafOne + "02000000" + "01" + LeafOne + "00000000" + "01000000" + "0300" + LeafOne
                + "0001" + "01" + "0504030201000000" + "02000000" + "0908"
        },
        {
            "everything absent",
            typeof(CBranch),
            new CBranch(),
            "00" + "01" + "00000000" + "00000000" + "00000000" + "01" + "01" + "0000000000000000" + "00000000"
        },
        { "records nested past the expanded depth", typeof(CLink), Chain(9), "0009" + "0008" + "0007" + "0006" + "0005" + "0004" + "0003" + "0002" + "0001" + "01" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shape_has_its_fixed_bytes_and_reads_back_to_them(string name, Type type, object? value, string golden)
    {
        var preparedType = CProtocolMethodManager.GetOrAddPreparedType(type);
        var bytes = Write(value, preparedType);
        Assert.True(golden == Convert.ToHexString(bytes), name + ": " + Convert.ToHexString(bytes));

        bool missing = false;
        var back = CBinaryConverter.Read(new CByteReader(bytes), preparedType, ref missing);
        Assert.False(missing, name);
        // Bytes are compared rather than objects, because an absent collection and an empty one
        // have the same encoding and need not come back as the same object.
        Assert.Equal(golden, Convert.ToHexString(Write(back, preparedType)));
    }

    [Fact]
    public void Body_cut_inside_a_nested_run_keeps_the_fields_before_the_cut()
    {
        var type = CProtocolMethodManager.GetOrAddPreparedType(typeof(CBranch));
        // Branch flag, leaf flag, the leaf's number, then two bytes of its text count.
        var cut = Convert.FromHexString("00" + "00" + "07000000" + "0200");
        // Only two of the four count bytes are there, so the text cannot be read, and neither can
        // anything after it.
        var reader = new CByteReader(cut);
        bool missing = false;
        var back = (CBranch)CBinaryConverter.Read(reader, type, ref missing)!;
        Assert.True(missing);
        // Number was complete before the cut and stays 7; Text and Weight fall back to null and 0.
        Assert.Equal((7, (string?)null, 0f), (back.Leaf!.Number, back.Leaf.Text, back.Leaf.Weight));
        // A collection that was not reached comes back empty, not null.
        Assert.Empty(back.Leaves!);
        Assert.Equal(default, back.Stamp);
    }

    private static byte[] Write(object? value, CPreparedType preparedType)
    {
        var writer = new CByteWriter();
        CBinaryConverter.Write(writer, value, preparedType);
        return writer.ToArray();
    }
}
