using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using K4os.Compression.LZ4;
using VARN.Engine.NetworkCommon;

namespace Bench;

/// <summary>
/// LZ4 wrap and AES of a message-sized and a 64 KiB body (divide the size by the time for MB/s), each beside the
/// way it used to be done (a spare buffer per wrap, a new cipher per call) as the reference.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class NetBodyBench
{
    private static readonly byte[] s_ZeroIV = new byte[16];

    private byte[] m_Body = null!;
    private byte[] m_Wrap = null!;
    private byte[] m_Cipher = null!;
    private byte[] m_Plain = null!;
    private readonly byte[] m_Key = Enumerable.Range(1, 24).Select(i => (byte)i).ToArray();

    [Params(200, 64 * 1024)]
    public int Size { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // Message-like content: repeated field layouts with varying numbers and names.
        var text = new StringBuilder();
        var random = new Random(1);
        while (text.Length < Size)
            text.Append("item").Append(random.Next(10000)).Append(';').Append(random.Next()).Append(';');
        m_Body = Encoding.ASCII.GetBytes(text.ToString())[..Size];
        m_Wrap = CCompressor.Compress(m_Body);
        m_Cipher = CEncryptor.Encrypt(m_Key, m_Body);
        m_Plain = new byte[m_Cipher.Length];
        if (!SpareBufferWrap(m_Body).AsSpan().SequenceEqual(m_Wrap))
            throw new InvalidOperationException("the reference wrap differs");
        Console.WriteLine($"// {Size} bytes wrap to {m_Wrap.Length} bytes");
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Wrap")]
    public byte[] Lz4WrapSpareBuffer() => SpareBufferWrap(m_Body);

    [Benchmark, BenchmarkCategory("Wrap")]
    public byte[] Lz4Wrap() => CCompressor.Compress(m_Body);

    [Benchmark, BenchmarkCategory("Unwrap")]
    public byte[] Lz4Unwrap() => CCompressor.Decompress(m_Wrap);

    [Benchmark(Baseline = true), BenchmarkCategory("Encrypt")]
    public byte[] AesEncryptNewCipher()
    {
        using var aes = Aes.Create();
        aes.Key = m_Key;
        return aes.EncryptCbc(m_Body, s_ZeroIV, PaddingMode.PKCS7);
    }

    [Benchmark, BenchmarkCategory("Encrypt")]
    public byte[] AesEncrypt() => CEncryptor.Encrypt(m_Key, m_Body);

    [Benchmark(Baseline = true), BenchmarkCategory("Decrypt")]
    public int AesDecryptNewCipherIntoSpan()
    {
        using var aes = Aes.Create();
        aes.Key = m_Key;
        return aes.DecryptCbc(m_Cipher, s_ZeroIV, m_Plain, PaddingMode.PKCS7);
    }

    [Benchmark, BenchmarkCategory("Decrypt")]
    public int AesDecryptIntoSpan() => CBodyCipher.For(m_Key).Decrypt(m_Cipher, m_Plain);

    [Benchmark, BenchmarkCategory("Decrypt")]
    public byte[] AesDecrypt() => CEncryptor.Decrypt(m_Key, m_Cipher);

    /// <summary>The wrap as it was built before: a body-sized spare buffer, then the result copied out of it.</summary>
    private static byte[] SpareBufferWrap(byte[] data)
    {
        var output = new byte[CCompressor.HeaderSize + data.Length];
        int stored = LZ4Codec.Encode(data, output.AsSpan(CCompressor.HeaderSize, data.Length), LZ4Level.L00_FAST);
        BinaryPrimitives.WriteUInt32LittleEndian(output, (uint)data.Length);
        if (stored > 0 && stored < data.Length)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(output.AsSpan(4), (uint)stored);
            return output.AsSpan(0, CCompressor.HeaderSize + stored).ToArray();
        }
        BinaryPrimitives.WriteUInt32LittleEndian(output.AsSpan(4), (uint)data.Length);
        data.CopyTo(output, CCompressor.HeaderSize);
        return output;
    }
}
