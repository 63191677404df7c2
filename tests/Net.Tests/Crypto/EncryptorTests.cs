using System.Security.Cryptography;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.Crypto;

public class EncryptorTests
{
    private static readonly byte[] Key = Enumerable.Range(10, 24).Select(i => (byte)i).ToArray();

    [Theory]
    [InlineData(0, 16)]
    [InlineData(15, 16)]
    [InlineData(16, 32)]
    [InlineData(17, 32)]
    public void Cipher_text_is_whole_blocks_one_to_sixteen_bytes_longer(int plain, int cipher)
    {
        var data = new byte[plain];
        var encrypted = CEncryptor.Encrypt(Key, data);
        Assert.Equal(cipher, encrypted.Length);
        Assert.Equal(data, CEncryptor.Decrypt(Key, encrypted));
    }

    [Fact]
    public void Key_array_changed_in_place_is_keyed_again()
    {
        var key = Key.ToArray();
        var data = "the archer draws"u8.ToArray();
        var first = CEncryptor.Encrypt(key, data);
        key[0] ^= 0xFF;
        var second = CEncryptor.Encrypt(key, data);
        Assert.NotEqual(first, second);
        Assert.Equal(CEncryptor.Encrypt(key.ToArray(), data), second);
        Assert.Equal(data, CEncryptor.Decrypt(key, second));
    }

    [Fact]
    public void One_key_encrypts_and_decrypts_from_many_threads_at_once()
    {
        var key = Key.ToArray();
        var results = new bool[8];
        Parallel.For(0, results.Length, i =>
        {
            var data = Enumerable.Range(0, 300 + i).Select(b => (byte)(b * i)).ToArray();
            bool same = true;
            for (int round = 0; round < 200; round++)
                same &= CEncryptor.Decrypt(key, CEncryptor.Encrypt(key, data)).AsSpan().SequenceEqual(data);
            results[i] = same;
        });
        Assert.All(results, Assert.True);
    }

    [Fact]
    public void Zero_iv_cbc_matches_the_platform_cipher()
    {
        using var aes = Aes.Create();
        aes.Key = Key;
        var data = "the archer draws"u8.ToArray();
        Assert.Equal(aes.EncryptCbc(data, new byte[16], PaddingMode.PKCS7), CEncryptor.Encrypt(Key, data));
    }

    [Fact]
    public void Wrong_key_fails_with_the_data_but_never_the_key()
    {
        var encrypted = CEncryptor.Encrypt(Key, new byte[40]);
        var wrong = Enumerable.Range(200, 24).Select(i => (byte)i).ToArray();
        var error = Assert.Throws<CryptographicException>(() => CEncryptor.Decrypt(wrong, encrypted));
        Assert.StartsWith("Failed to Decrypt Data: msg=", error.Message);
        Assert.Contains(", data=" + BitConverter.ToString(encrypted), error.Message);
        Assert.DoesNotContain(BitConverter.ToString(wrong), error.Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(33)]
    public void Key_of_a_wrong_length_fails_before_any_data(int length)
    {
        Assert.Throws<CryptographicException>(() => CEncryptor.Encrypt(new byte[length], new byte[1]));
    }

    [Fact]
    public void Text_form_is_base64_and_survives_plus_turned_into_spaces()
    {
        var previous = CEncryptor.TextKeyProvider;
        CEncryptor.TextKeyProvider = () => "0123456789abcdef";
        try
        {
            string? cipher = null;
            for (int i = 0; cipher is null || !cipher.Contains('+'); i++)
            {
                cipher = CEncryptor.Encrypt("abc" + new string(' ', i % 5) + i);
                if (i > 500)
                    break;
            }
            var abc = CEncryptor.Encrypt("abc")!;
            Assert.Equal(24, abc.Length);
            Assert.EndsWith("==", abc);
            Assert.Equal("abc", CEncryptor.Decrypt(abc.Replace('+', ' ')));
            Assert.Equal(CEncryptor.Decrypt(cipher!), CEncryptor.Decrypt(cipher!.Replace('+', ' ')));
            Assert.Null(CEncryptor.Encrypt(null));
            Assert.Equal("", CEncryptor.Decrypt(""));
        }
        finally
        {
            CEncryptor.TextKeyProvider = previous;
        }
    }
}
