using System.Buffers.Binary;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Crypto;

public class CompressorTests
{
    [Fact]
    public void Repeated_bytes_wrap_to_a_short_block_and_back()
    {
        var data = Enumerable.Repeat((byte)7, 1000).ToArray();
        var wrap = CCompressor.Compress(data);
        Assert.Equal(1000u, BinaryPrimitives.ReadUInt32LittleEndian(wrap));
        Assert.True(wrap.Length < 50);
        Assert.Equal((uint)(wrap.Length - 8), BinaryPrimitives.ReadUInt32LittleEndian(wrap.AsSpan(4)));
        Assert.Equal(data, CCompressor.Decompress(wrap));
    }

    [Fact]
    public void Random_bytes_are_stored_unchanged_behind_equal_lengths()
    {
        var data = new byte[500];
        new Random(3).NextBytes(data);
        var wrap = CCompressor.Compress(data);
        Assert.Equal(500u, BinaryPrimitives.ReadUInt32LittleEndian(wrap));
        Assert.Equal(500u, BinaryPrimitives.ReadUInt32LittleEndian(wrap.AsSpan(4)));
        Assert.Equal(data, wrap[8..]);
        Assert.Equal(data, CCompressor.Decompress(wrap));
    }

    [Fact]
    public void Wraps_of_one_thread_do_not_share_bytes()
    {
        var large = Enumerable.Range(0, 70_000).Select(i => (byte)(i % 251)).ToArray();
        var small = Enumerable.Repeat((byte)3, 300).ToArray();
        var first = CCompressor.Compress(large);
        var second = CCompressor.Compress(small);
        Assert.Equal(large, CCompressor.Decompress(first));
        Assert.Equal(small, CCompressor.Decompress(second));
        Assert.Equal(second, CCompressor.Compress(small));
    }

    [Fact]
    public void Empty_input_wraps_to_eight_zero_bytes()
    {
        Assert.Equal(new byte[8], CCompressor.Compress(Array.Empty<byte>()));
        Assert.Empty(CCompressor.Decompress(new byte[8]));
    }

    public static TheoryData<string, byte[]> BadWraps()
    {
        var claimsMore = CCompressor.Compress(new byte[100]);
        BinaryPrimitives.WriteUInt32LittleEndian(claimsMore.AsSpan(4), 1000);
        var overCap = new byte[8 + 4];
        BinaryPrimitives.WriteUInt32LittleEndian(overCap, 16 * 1024 * 1024 + 1);
        BinaryPrimitives.WriteUInt32LittleEndian(overCap.AsSpan(4), 4);
        var garbage = new byte[8 + 6] { 100, 0, 0, 0, 6, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF };
        return new TheoryData<string, byte[]>
        {
            { "shorter than the header", new byte[7] },
            { "stored length past the end", claimsMore },
            { "raw length over the cap", overCap },
            { "block that does not decode", garbage },
        };
    }

    [Theory]
    [MemberData(nameof(BadWraps))]
    public void Bad_wraps_fail_as_invalid_arguments(string name, byte[] wrap)
    {
        Assert.True(Assert.ThrowsAny<ArgumentException>(() => CCompressor.Decompress(wrap)) is not null, name);
    }
}
