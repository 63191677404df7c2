using System.Numerics;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Crypto;

public class DiffieHellmanTests
{
    [Theory]
    [InlineData(ECryptographicKeySize.KS256, 24)]
    [InlineData(ECryptographicKeySize.KS512, 32)]
    [InlineData(ECryptographicKeySize.KS1024, 32)]
    public void Both_sides_agree_on_the_key(ECryptographicKeySize size, int length)
    {
        var client = new CCryptographicKey(size);
        var server = new CCryptographicKey(size);
        var a = client.GenerateSharedKey(server.PublicKey);
        var b = server.GenerateSharedKey(client.PublicKey);
        Assert.Equal(a, b);
        Assert.Equal(length, a.Length);
        Assert.NotEqual(client.PublicKey, server.PublicKey);
    }

    [Fact]
    public void Public_key_is_a_der_subject_public_key_info_of_pkcs3()
    {
        var key = new CCryptographicKey(ECryptographicKeySize.KS256);
        var reader = new System.Formats.Asn1.AsnReader(key.PublicKey, System.Formats.Asn1.AsnEncodingRules.DER);
        var info = reader.ReadSequence();
        var algorithm = info.ReadSequence();
        Assert.Equal("1.2.840.113549.1.3.1", algorithm.ReadObjectIdentifier());
        var parameters = algorithm.ReadSequence();
        Assert.Equal(CDiffieHellmanGroups.Find(256)!.Prime, parameters.ReadInteger());
        Assert.Equal(new BigInteger(2), parameters.ReadInteger());
    }

    [Theory]
    [InlineData(null)]
    [InlineData(new byte[0])]
    public void Absent_peer_key_fails_with_its_text(byte[]? peer)
    {
        var error = Assert.Throws<ArgumentException>(() => new CCryptographicKey(ECryptographicKeySize.KS256).GenerateSharedKey(peer));
        Assert.Equal("Public key is null or empty", error.Message);
    }

    [Fact]
    public void Key_of_another_group_or_garbage_fails_with_the_key_shown()
    {
        var other = new CCryptographicKey(ECryptographicKeySize.KS512);
        var mine = new CCryptographicKey(ECryptographicKeySize.KS256);
        var error = Assert.ThrowsAny<Exception>(() => mine.GenerateSharedKey(other.PublicKey));
        Assert.StartsWith($"Invalid public key: {BitConverter.ToString(other.PublicKey)}({other.PublicKey.Length}). Exception: ", error.Message);
        Assert.ThrowsAny<Exception>(() => mine.GenerateSharedKey(new byte[] { 1, 2, 3 }));
    }

    [Fact]
    public void Configured_groups_are_checked_and_unknown_sizes_refused()
    {
        Assert.Throws<ArgumentException>(() => CDiffieHellmanGroups.Configure(128, "00", "02"));
        Assert.Throws<ArgumentException>(() => CDiffieHellmanGroups.Configure(256, "12", "02"));
        Assert.Equal("Invalid key size: 300", Assert.Throws<ArgumentException>(() => new CDiffieHellman(300)).Message);
    }

    [Theory]
    [InlineData(256)]
    [InlineData(512)]
    [InlineData(1024)]
    public void Default_groups_are_safe_primes(int bits)
    {
        var p = CDiffieHellmanGroups.Find(bits)!.Prime;
        Assert.Equal(bits, (int)p.GetBitLength());
        Assert.True(IsProbablePrime(p) && IsProbablePrime((p - 1) / 2));
    }

    private static bool IsProbablePrime(BigInteger n)
    {
        var d = n - 1;
        int s = 0;
        while (d.IsEven)
        {
            d >>= 1;
            s++;
        }
        foreach (int a in new[] { 2, 3, 5, 7, 11, 13, 17, 19, 23, 29, 31, 37 })
        {
            var x = BigInteger.ModPow(a, d, n);
            if (x.IsOne || x == n - 1)
                continue;
            bool composite = true;
            for (int r = 1; r < s && composite; r++)
            {
                x = BigInteger.ModPow(x, 2, n);
                composite = x != n - 1;
            }
            if (composite)
                return false;
        }
        return true;
    }
}
