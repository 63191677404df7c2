/*
 * Holds the immutable numbers of one group, parsed from fixed-width hexadecimal text and
 * range-checked on construction, so a bad setting fails before any key uses it.
 */
using System.Globalization;
using System.Numerics;

namespace VARN.Engine.NetworkCommon;

/// <summary>One Diffie-Hellman group: a prime modulus and a generator, given as hexadecimal text.</summary>
public sealed class CDiffieHellmanGroup
{
    public CDiffieHellmanGroup(int bits, string primeHex, string generatorHex)
    {
        // Leading zeros count: a 1024-bit group needs 256 digits even for a generator of 2.
        if (primeHex.Length != bits / 4 || generatorHex.Length != bits / 4)
            throw new ArgumentException($"a {bits}-bit group needs {bits / 4} hexadecimal digits per value");
        Bits = bits;
        Prime = Parse(primeHex);
        Generator = Parse(generatorHex);
        if (Prime < 7 || Generator < 2 || Generator > Prime - 2)
            throw new ArgumentException("group values out of range");
    }

    public int Bits { get; }
    public BigInteger Prime { get; }
    public BigInteger Generator { get; }

    /// <summary>
    /// The added "0" keeps the number positive; a first digit of 8 or more would otherwise be read
    /// as a sign, "FF" giving -1.
    /// </summary>
    private static BigInteger Parse(string hex) =>
        BigInteger.Parse("0" + hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
