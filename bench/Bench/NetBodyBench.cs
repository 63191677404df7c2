using System.Text;
using BenchmarkDotNet.Attributes;
using VARN.Engine.NetworkCommon;

namespace Bench;

/// <summary>LZ4 wrap and AES of a 64 KiB body (divide 64 KiB by the time for MB/s).</summary>
[MemoryDiagnoser]
public class NetBodyBench
{
    private byte[] m_Body = null!;
    private byte[] m_Wrap = null!;
    private byte[] m_Cipher = null!;
    private readonly byte[] m_Key = Enumerable.Range(1, 24).Select(i => (byte)i).ToArray();

    [GlobalSetup]
    public void Setup()
    {
        // Message-like content: repeated field layouts with varying numbers and names.
        var text = new StringBuilder();
        var random = new Random(1);
        while (text.Length < 64 * 1024)
            text.Append("item").Append(random.Next(10000)).Append(';').Append(random.Next()).Append(';');
        m_Body = Encoding.ASCII.GetBytes(text.ToString())[..(64 * 1024)];
        m_Wrap = CCompressor.Compress(m_Body);
        m_Cipher = CEncryptor.Encrypt(m_Key, m_Body);
        Console.WriteLine($"// 64 KiB wraps to {m_Wrap.Length} bytes");
    }

    [Benchmark]
    public byte[] Lz4Wrap() => CCompressor.Compress(m_Body);

    [Benchmark]
    public byte[] Lz4Unwrap() => CCompressor.Decompress(m_Wrap);

    [Benchmark]
    public byte[] AesEncrypt() => CEncryptor.Encrypt(m_Key, m_Body);

    [Benchmark]
    public byte[] AesDecrypt() => CEncryptor.Decrypt(m_Key, m_Cipher);
}
