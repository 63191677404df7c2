using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace Runtime.Assets;

/// <summary>A 128-bit content hash, written as 32 hexadecimal digits: the version key of a cached bundle.</summary>
public readonly record struct Hash128(ulong High, ulong Low)
{
    public static Hash128 Zero => default;

    /// <summary>False for the all-zero hash, which names no content.</summary>
    public bool IsValid => High != 0 || Low != 0;

    /// <summary>The first 128 bits of the SHA-256 of the bytes.</summary>
    public static Hash128 Compute(ReadOnlySpan<byte> data)
    {
        Span<byte> digest = stackalloc byte[32];
        SHA256.HashData(data, digest);
        return FromBytes(digest);
    }

    /// <summary>The same as <see cref="Compute(ReadOnlySpan{byte})"/>, read from a stream to its end.</summary>
    public static Hash128 Compute(Stream data)
    {
        Span<byte> digest = stackalloc byte[32];
        SHA256.HashData(data, digest);
        return FromBytes(digest);
    }

    /// <summary>Reads exactly 32 hexadecimal digits (either case); anything else is refused.</summary>
    public static bool TryParse(string? text, out Hash128 hash)
    {
        hash = default;
        if (text is null || text.Length != 32)
            return false;
        if (!ulong.TryParse(text.AsSpan(0, 16), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong high)
            || !ulong.TryParse(text.AsSpan(16, 16), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong low))
            return false;
        hash = new Hash128(high, low);
        return true;
    }

    public override string ToString() =>
        High.ToString("x16", CultureInfo.InvariantCulture) + Low.ToString("x16", CultureInfo.InvariantCulture);

    private static Hash128 FromBytes(ReadOnlySpan<byte> digest) =>
        new(BinaryPrimitives.ReadUInt64BigEndian(digest), BinaryPrimitives.ReadUInt64BigEndian(digest[8..]));
}
