using System.Security.Cryptography;
using System.Text;

namespace VARN.Engine.NetworkCommon;

/// <summary>AES-CBC with PKCS #7 padding and a zero IV, as the server speaks it, over bodies and version-check texts.</summary>
public static class CEncryptor
{
    private static readonly byte[] s_ZeroIV = new byte[16];

    /// <summary>Supplies the 16-character text key; by default the shared settings file of this machine.</summary>
    public static Func<string> TextKeyProvider { get; set; } = () => CSharedSettings.Current.VersionCheckKey;

    public static byte[] Encrypt(byte[] sharedKey, byte[] data)
    {
        using var aes = Create(sharedKey);
        return aes.EncryptCbc(data, s_ZeroIV, PaddingMode.PKCS7);
    }

    public static byte[] Decrypt(byte[] sharedKey, byte[] data)
    {
        using var aes = Create(sharedKey);
        try
        {
            return aes.DecryptCbc(data, s_ZeroIV, PaddingMode.PKCS7);
        }
        catch (CryptographicException e)
        {
            throw new CryptographicException($"Failed to Decrypt Data: msg={e.Message}, data={BitConverter.ToString(data)}");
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

    private static Aes Create(byte[] key)
    {
        if (key is null || key.Length is not (16 or 24 or 32))
            throw new CryptographicException($"Invalid key length: {key?.Length ?? 0}");
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
