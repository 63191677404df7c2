/*
 * Turns a Diffie-Hellman public value into DER bytes that also name its group, and back. Encode
 * nests the algorithm identifier with prime and generator, then the value; DecodePublicValue walks
 * the same nesting in the same order and compares the group with the one its caller expects.
 * CDiffieHellman uses the first when it makes a key pair and the second on a peer's key.
 */
using System.Formats.Asn1;
using System.Numerics;

namespace VARN.Engine.NetworkCommon;

/// <summary>DER form of a PKCS #3 Diffie-Hellman public key inside an X.509 SubjectPublicKeyInfo.</summary>
internal static class CDhPublicKeyDer
{
    private const string DhKeyAgreementOid = "1.2.840.113549.1.3.1";

    public static byte[] Encode(BigInteger prime, BigInteger generator, BigInteger publicValue)
    {
        var writer = new AsnWriter(AsnEncodingRules.DER);
        using (writer.PushSequence())
        {
            using (writer.PushSequence())
            {
                writer.WriteObjectIdentifier(DhKeyAgreementOid);
                using (writer.PushSequence())
                {
                    writer.WriteInteger(prime);
                    writer.WriteInteger(generator);
                }
            }
            // The bit string holds a complete DER integer of its own, so the value is encoded by a
            // separate writer first.
            var inner = new AsnWriter(AsnEncodingRules.DER);
            inner.WriteInteger(publicValue);
            writer.WriteBitString(inner.Encode());
        }
        return writer.Encode();
    }

    /// <summary>Reads the public value; the parameters must name the expected group.</summary>
    public static BigInteger DecodePublicValue(byte[] der, BigInteger prime, BigInteger generator)
    {
        var reader = new AsnReader(der, AsnEncodingRules.DER);
        var info = reader.ReadSequence();
        // Bytes after the outer sequence make this throw, so a key with anything appended is
        // refused.
        reader.ThrowIfNotEmpty();
        var algorithm = info.ReadSequence();
        if (algorithm.ReadObjectIdentifier() != DhKeyAgreementOid)
            throw new FormatException("not a Diffie-Hellman key");
        var parameters = algorithm.ReadSequence();
        var p = parameters.ReadInteger();
        var g = parameters.ReadInteger();
        if (p != prime || g != generator)
            throw new FormatException("the key belongs to another group");
        var bits = info.ReadBitString(out int unused);
        info.ThrowIfNotEmpty();
        if (unused != 0)
            throw new FormatException("bad bit string");
        var valueReader = new AsnReader(bits, AsnEncodingRules.DER);
        // Only the encoding is checked here; the range of the value is tested by _DeriveSharedKey.
        var value = valueReader.ReadInteger();
        valueReader.ThrowIfNotEmpty();
        return value;
    }
}
