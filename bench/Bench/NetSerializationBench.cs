using System.Buffers.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using MessagePack;
using MessagePack.Resolvers;
using VARN.Engine.NetworkCommon;

namespace Bench;

/// <summary>
/// The 50-item record written and read by the library, by MessagePack-CSharp and by straight span code, side by
/// side; and the library's whole frame path (build, frame, parse, open) against the span code's and its own serialise
/// plus deserialise.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class NetSerializationBench
{
    // Dates travel as ticks in both codecs, so neither pays for a time-zone conversion.
    private static readonly MessagePackSerializerOptions s_PackOptions = MessagePackSerializerOptions.Standard.WithResolver(
        CompositeResolver.Create(NativeDateTimeResolver.Instance, StandardResolver.Instance));

    private NetBenchRecord m_Record = null!;
    private NetBenchPackedRecord m_Packed = null!;
    private CPreparedType m_Type = null!;
    private byte[] m_Body = null!;
    private byte[] m_PackedBody = null!;
    private readonly byte[] m_Scratch = new byte[64 * 1024];

    [GlobalSetup]
    public void Setup()
    {
        NetBenchHandlers.EnsureRegistered();
        m_Record = NetBenchRecord.Make();
        m_Packed = NetBenchPackedRecord.From(m_Record);
        m_Type = CProtocolMethodManager.GetOrAddPreparedType(typeof(NetBenchRecord));
        m_Body = CBinaryConverter.Serialize(m_Record);
        m_PackedBody = MessagePackSerializer.Serialize(m_Packed, s_PackOptions);
        if (!m_Body.AsSpan().SequenceEqual(NetBenchSpanCodec.Serialize(m_Record)))
            throw new InvalidOperationException("the span code does not write the library's bytes");
        Console.WriteLine($"// body bytes: library {m_Body.Length}, MessagePack {m_PackedBody.Length}");
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Serialize")]
    public byte[] SpanSerialize() => NetBenchSpanCodec.Serialize(m_Record);

    [Benchmark, BenchmarkCategory("Serialize")]
    public byte[] LibrarySerialize() => CBinaryConverter.Serialize(m_Record);

    [Benchmark, BenchmarkCategory("Serialize")]
    public byte[] MessagePackSerialize() => MessagePackSerializer.Serialize(m_Packed, s_PackOptions);

    [Benchmark(Baseline = true), BenchmarkCategory("Deserialize")]
    public object SpanDeserialize() => NetBenchSpanCodec.Read(m_Body);

    [Benchmark, BenchmarkCategory("Deserialize")]
    public object? LibraryDeserialize() => CBinaryConverter.Deserialize(m_Body, m_Type);

    [Benchmark, BenchmarkCategory("Deserialize")]
    public object MessagePackDeserialize() => MessagePackSerializer.Deserialize<NetBenchPackedRecord>(m_PackedBody, s_PackOptions);

    /// <summary>
    /// The frame path by straight span code: the body written behind the header's room in a kept buffer, the frame
    /// copied out as one array, its length read back and the body read where it lies.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("Frame")]
    public object SpanFramePath()
    {
        int length = NetBenchSpanCodec.Write(m_Record, m_Scratch.AsSpan(CMessage.FrameHeaderSize));
        BinaryPrimitives.WriteInt32LittleEndian(m_Scratch, length);
        byte[] frame = m_Scratch.AsSpan(0, CMessage.FrameHeaderSize + length).ToArray();
        return NetBenchSpanCodec.Read(frame.AsSpan(CMessage.FrameHeaderSize, BinaryPrimitives.ReadInt32LittleEndian(frame)));
    }

    /// <summary>What the frame path may cost at most: a serialise and a deserialise.</summary>
    [Benchmark, BenchmarkCategory("Frame")]
    public object? LibrarySerializeThenDeserialize() => CBinaryConverter.Deserialize(CBinaryConverter.Serialize(m_Record), m_Type);

    [Benchmark, BenchmarkCategory("Frame")]
    public object? LibraryFramePath()
    {
        var message = new CMessage();
        message.FromProtocolData(m_Record, null);
        return new CMessage(message.ToArray()).ToProtocolData(null, m_Type);
    }
}
