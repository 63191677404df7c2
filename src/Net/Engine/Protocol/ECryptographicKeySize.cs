namespace VARN.Engine.NetworkCommon;

/// <summary>Which Diffie-Hellman group the key agreement uses.</summary>
public enum ECryptographicKeySize : int
{
    KS1024 = 0,
    KS512 = 1,
    KS256 = 2,
}
