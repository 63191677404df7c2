namespace VARN.Engine.NetworkCommon;

/// <summary>The session's key pair and shared key, sized by an <see cref="ECryptographicKeySize"/>.</summary>
public sealed class CCryptographicKey : CDiffieHellman
{
    public CCryptographicKey(ECryptographicKeySize keySize)
        : base(BitsOf(keySize))
    {
    }

    public byte[] GenerateSharedKey(byte[]? clientPublicKey) => _DeriveSharedKey(clientPublicKey);

    /// <summary>The bit count named by the value without its "KS" prefix.</summary>
    public static int BitsOf(ECryptographicKeySize keySize) => keySize switch
    {
        ECryptographicKeySize.KS1024 => 1024,
        ECryptographicKeySize.KS512 => 512,
        ECryptographicKeySize.KS256 => 256,
        _ => throw new ArgumentException("Invalid key size: " + keySize),
    };
}
