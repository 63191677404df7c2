using System.Security.Cryptography;
using System.Text;

namespace LocalServer.Storage;

/// <summary>Access keys: 256 random bits handed to the client once; the database keeps only their SHA-256.</summary>
public static class AccessKeys
{
    public static string Create() => Convert.ToHexString(RandomNumberGenerator.GetBytes(32));

    public static byte[] Hash(string key) => SHA256.HashData(Encoding.UTF8.GetBytes(key));

    public static bool Matches(string? key, byte[] storedHash) =>
        !string.IsNullOrEmpty(key) && CryptographicOperations.FixedTimeEquals(Hash(key), storedHash);
}
