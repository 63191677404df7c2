using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace VARN.Engine.NetworkCommon;

/// <summary>AES-CBC with PKCS #7 padding and a zero IV, as the server speaks it, over bodies and version-check texts.</summary>
public static class CEncryptor
{
    /// <summary>Supplies the 16-character text key; by default the shared settings file of this machine.</summary>
    public static Func<string> TextKeyProvider { get; set; } = () => CSharedSettings.Current.VersionCheckKey;

    public static byte[] Encrypt(byte[] sharedKey, byte[] data)
    {
        var cipher = CBodyCipher.For(sharedKey);
        var output = new byte[CBodyCipher.EncryptedLength(data.Length)];
        cipher.Encrypt(data, output);
        return output;
    }

    public static byte[] Decrypt(byte[] sharedKey, byte[] data)
    {
        var cipher = CBodyCipher.For(sharedKey);
        var plain = ArrayPool<byte>.Shared.Rent(data.Length);
        try
        {
            return plain.AsSpan(0, cipher.Decrypt(data, plain)).ToArray();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(plain);
        }
    }

    public static string? Encrypt(string? dataString)
    {
        if (string.IsNullOrEmpty(dataString))
            return dataString;
        return Convert.ToBase64String(Encrypt(TextKey(), Encoding.UTF8.GetBytes(dataString)));
    }

    public static string? Decrypt(string? encrytString)
    {
        if (string.IsNullOrEmpty(encrytString))
            return encrytString;
        // A form transport may have turned "+" into spaces.
        var cipher = Convert.FromBase64String(encrytString.Replace(' ', '+'));
        return Encoding.UTF8.GetString(Decrypt(TextKey(), cipher));
    }

    private static byte[] TextKey()
    {
        string key = TextKeyProvider();
        if (key.Length != 16)
            throw new CryptographicException("the text key setting must be 16 characters");
        return Encoding.Unicode.GetBytes(key);
    }
}
