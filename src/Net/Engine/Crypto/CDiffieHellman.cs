/*
 * Creates a Diffie-Hellman key pair when constructed and later combines it with a peer's public
 * key into key bytes. The constructor finds the group for the bit size, draws a private exponent,
 * raises the generator to it and encodes the result for sending. A subclass then passes the peer's
 * encoded key to _DeriveSharedKey, which also stores its result in SharedKey.
 */
using System.Numerics;
using System.Security.Cryptography;

namespace VARN.Engine.NetworkCommon;

/// <summary>A Diffie-Hellman key pair in one of the shared groups, and the shared key agreed with a peer.</summary>
public class CDiffieHellman
{
    /// <summary>
    /// Held from construction on, so a later CDiffieHellmanGroups.Configure affects only pairs made
    /// after it.
    /// </summary>
    private readonly CDiffieHellmanGroup m_Group;
    private readonly BigInteger m_PrivateValue;
    private readonly BigInteger m_PublicValue;
    protected readonly int m_KeySize;

    public CDiffieHellman(int bits)
    {
        m_Group = CDiffieHellmanGroups.Find(bits) ?? throw new ArgumentException("Invalid key size: " + bits);
        m_KeySize = bits;
        m_PrivateValue = RandomExponent(m_Group.Prime);
        m_PublicValue = BigInteger.ModPow(m_Group.Generator, m_PrivateValue, m_Group.Prime);
        PublicKey = CDhPublicKeyDer.Encode(m_Group.Prime, m_Group.Generator, m_PublicValue);
    }

    /// <summary>The own public key, DER SubjectPublicKeyInfo.</summary>
    public byte[] PublicKey { get; }

    /// <summary>The agreed key, absent until derived.</summary>
    public byte[]? SharedKey { get; protected set; }

    public int KeySize => m_KeySize;

    protected byte[] _DeriveSharedKey(byte[]? otherPartyPublicKey)
    {
        if (otherPartyPublicKey is null || otherPartyPublicKey.Length == 0)
            throw new ArgumentException("Public key is null or empty");
        try
        {
            var peer = CDhPublicKeyDer.DecodePublicValue(otherPartyPublicKey, m_Group.Prime, m_Group.Generator);
            // 0, 1 and p-1 (and anything outside the group) would force a guessable shared value.
            if (peer < 2 || peer > m_Group.Prime - 2)
                throw new CryptographicException("peer public value outside 2..p-2");
            var agreement = BigInteger.ModPow(peer, m_PrivateValue, m_Group.Prime)
                .ToByteArray(isUnsigned: true, isBigEndian: true);
            // Keeps the leading bytes: 24 for the 256-bit group, 32 for the others, so a 128-byte
            // agreement is cut to its first 32. ToByteArray omits leading zero bytes, and Min
            // keeps the slice within a value shorter than the cut.
            int length = Math.Min(agreement.Length, m_KeySize == 256 ? 24 : 32);
            SharedKey = agreement.AsSpan(0, length).ToArray();
            return SharedKey;
        }
        catch (Exception e)
        {
            // Decoding and range failures all leave as this one exception type, with the peer's
            // key in hexadecimal.
            throw new CryptographicException(
                $"Invalid public key: {BitConverter.ToString(otherPartyPublicKey)}({otherPartyPublicKey.Length}). Exception: {e.Message}");
        }
    }

    private static BigInteger RandomExponent(BigInteger prime)
    {
        // Rounds up to whole bytes: 1024 bits give (1024 + 7) / 8 = 128.
        int bytes = (int)((prime.GetBitLength() + 7) / 8);
        var buffer = new byte[bytes];
        while (true)
        {
            RandomNumberGenerator.Fill(buffer);
            // The remainder lies in 0..p-1; a draw of 0, 1 or p-1 fails the test below and is
            // repeated.
            var value = new BigInteger(buffer, isUnsigned: true, isBigEndian: true) % prime;
            if (value >= 2 && value <= prime - 2)
                return value;
        }
    }
}
