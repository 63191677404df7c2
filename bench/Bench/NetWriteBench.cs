/*
 * Compares writing one record into a reused buffer through CBinaryConverter and through
 * NetBenchSpanCodec, and making a NetBenchEcho against making a plain class. Setup prepares the
 * record and its type once, and throws unless both writers give the same bytes, so the timings
 * stand for equal work.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using VARN.Engine.NetworkCommon;

namespace Bench;

/// <summary>
/// The write side alone: the 50-item record into a reused buffer, by the library and by straight span code; and
/// what making a message object costs against a plain class of the same fields.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class NetWriteBench
{
    private readonly byte[] m_Span = new byte[64 * 1024];
    private readonly CByteWriter m_Writer = new(64 * 1024);
    private NetBenchRecord m_Record = null!;
    private CPreparedType m_Type = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_Record = NetBenchRecord.Make();
        m_Type = CProtocolMethodManager.GetOrAddPreparedType(typeof(NetBenchRecord));
        CBinaryConverter.Write(m_Writer, m_Record, m_Type);
        if (!m_Writer.WrittenSpan.SequenceEqual(m_Span.AsSpan(0, NetBenchSpanCodec.Write(m_Record, m_Span))))
            throw new InvalidOperationException("the span code does not write the library's bytes");
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Reused buffer")]
    public int SpanWriteReused() => NetBenchSpanCodec.Write(m_Record, m_Span);

    [Benchmark, BenchmarkCategory("Reused buffer")]
    public int LibraryWriteReused()
    {
        // The writer is kept between calls, so it is emptied first and the returned length is that
        // of one record.
        m_Writer.Clear();
        CBinaryConverter.Write(m_Writer, m_Record, m_Type);
        return m_Writer.Length;
    }

    /// <summary>
    /// Returning the object hands it to BenchmarkDotNet, so the allocation can't be optimised away.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("New object")]
    public object PlainObject() => new PlainEcho { Index = 1, Text = "a" };

    [Benchmark, BenchmarkCategory("New object")]
    public object MessageObject() => new NetBenchEcho { Index = 1, Text = "a" };

    [Benchmark, BenchmarkCategory("New object")]
    public int MessageObjectWritten()
    {
        var message = new NetBenchEcho { Index = 1, Text = "a" };
        m_Writer.Clear();
        // The type comes from the message itself here, not from a field filled in Setup.
        CBinaryConverter.Write(m_Writer, message, message.PreparedType);
        return m_Writer.Length;
    }

    private sealed class PlainEcho
    {
        public int Index;
        public string? Text;
    }
}
