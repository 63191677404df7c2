using System.Security.Cryptography;

namespace Game.Core.Utilities;

/// <summary>The device-bound text cipher and the character XOR.</summary>
public static partial class Utility
{
    /// <summary>The device's unique identifier as the platform reports it; the key is derived from it.</summary>
    public static Func<string> DeviceIdentifier { get; set; } = () => Runtime.Platform.DeviceInfo.UniqueIdentifier;

    /// <summary>The 24-byte key: the identifier's characters repeated, one byte each. Never stored.</summary>
    public static byte[] GetKey()
    {
        string id = DeviceIdentifier();
        if (string.IsNullOrEmpty(id))
            throw new InvalidOperationException("the device has no identifier");
        var key = new byte[c_KEY_SIZE];
        for (int i = 0; i < key.Length; i++)
            key[i] = checked((byte)id[i % id.Length]);
        return key;
    }

    /// <summary>Encrypts the text (one byte per character); null on a cipher error.</summary>
    public static byte[]? EncryptTextToMemory(string text, byte[] iv)
    {
        byte[] plain = ToByteArray(text);
        try
        {
            using var cipher = TripleDES.Create();
            cipher.Key = GetKey();
            return cipher.EncryptCbc(plain, iv, PaddingMode.PKCS7);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    /// <summary>Decrypts to UTF-8 text; null on a cipher error (wrong key, IV or padding).</summary>
    public static string? DecryptTextFromMemory(byte[] bytes, byte[] iv)
    {
        try
        {
            using var cipher = TripleDES.Create();
            cipher.Key = GetKey();
            return ToString(cipher.DecryptCbc(bytes, iv, PaddingMode.PKCS7));
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    /// <summary>
    /// XORs every UTF-16 unit with the low 16 bits of the key; its own inverse. Obfuscation only, not encryption:
    /// it keeps a cache from reading as plain text and must never guard a secret.
    /// </summary>
    public static string XorScramble(string text, int key)
    {
        char mask = (char)(key & 0xFFFF);
        return string.Create(text.Length, (text, mask), static (span, state) =>
        {
            for (int i = 0; i < span.Length; i++)
                span[i] = (char)(state.text[i] ^ state.mask);
        });
    }
}
