using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace VARN.Engine.NetworkCommon;

/// <summary>
/// AES-CBC with PKCS #7 padding and a zero IV under one key, keyed once and kept for as long as its owner keeps
/// the key array (a connection's or a session's shared key). The cipher object is not thread-safe, so calls take
/// turns on it.
/// </summary>
public sealed class CBodyCipher
{
    private static readonly byte[] s_ZeroIV = new byte[16];
    private static readonly ConditionalWeakTable<byte[], CBodyCipher> s_ByKey = new();

    private readonly Aes m_Aes;
    private readonly byte[] m_Key;
    private readonly object m_Lock = new();

    private CBodyCipher(byte[] key)
    {
        m_Key = key.ToArray();
        m_Aes = Aes.Create();
        m_Aes.Key = m_Key;
    }

    /// <summary>The cipher of this key array; made again if the array's bytes changed since.</summary>
    public static CBodyCipher For(byte[]? key)
    {
        if (key is null || key.Length is not (16 or 24 or 32))
            throw new CryptographicException($"Invalid key length: {key?.Length ?? 0}");
        if (s_ByKey.TryGetValue(key, out var known) && known.m_Key.AsSpan().SequenceEqual(key))
            return known;
        var made = new CBodyCipher(key);
        s_ByKey.AddOrUpdate(key, made);
        return made;
    }

    /// <summary>Length of the encryption of <paramref name="plainLength"/> bytes: the next whole block, 1 to 16 bytes more.</summary>
    public static int EncryptedLength(int plainLength) => (plainLength / 16 + 1) * 16;

    public int Encrypt(ReadOnlySpan<byte> plain, Span<byte> destination)
    {
        lock (m_Lock)
            return m_Aes.EncryptCbc(plain, s_ZeroIV, destination, PaddingMode.PKCS7);
    }

    /// <summary>Decrypts into <paramref name="destination"/> (at least as long as the input); a rejected input names its bytes, never the key.</summary>
    public int Decrypt(ReadOnlySpan<byte> cipher, Span<byte> destination)
    {
        try
        {
            lock (m_Lock)
                return m_Aes.DecryptCbc(cipher, s_ZeroIV, destination, PaddingMode.PKCS7);
        }
        catch (CryptographicException e)
        {
            throw new CryptographicException(Describe(e, cipher));
        }
    }

    private static string Describe(CryptographicException e, ReadOnlySpan<byte> cipher) =>
        $"Failed to Decrypt Data: msg={e.Message}, data={BitConverter.ToString(cipher.ToArray())}";
}
