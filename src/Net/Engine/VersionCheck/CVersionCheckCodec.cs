using System.Security.Cryptography;
using System.Text;
using VARN.Engine.NetClient;
using VARN.Engine.Utility;

namespace VARN.Engine.NetworkCommon;

/// <summary>
/// The version check's texts, shared by the client and the resource server: JSON, encrypted with the 16-character
/// text key (AES-256-CBC, zero IV, key = its UTF-16LE bytes), carried as Base64 in the "MSG" form field.
/// </summary>
public static class CVersionCheckCodec
{
    public const int TextKeyLength = 16;

    /// <summary>The form body: "MSG=" and the Base64 text as it is (no percent-encoding).</summary>
    public static string EncodeRequestBody(CResourceRequestInfo request, string textKey) =>
        CVersionCheckSettings.FormField + "=" + EncryptText(JsonConvert.Serialize(request)!, textKey);

    /// <summary>The request read back from a form body; fails on anything but one "MSG" field with a sound cipher text.</summary>
    public static CResourceRequestInfo DecodeRequestBody(string body, string textKey)
    {
        string prefix = CVersionCheckSettings.FormField + "=";
        if (body is null || !body.StartsWith(prefix, StringComparison.Ordinal))
            throw new FormatException("the body is not one MSG form field");
        // A client that percent-encodes its Base64 is understood too; "+" is left alone either way.
        string cipher = Uri.UnescapeDataString(body[prefix.Length..]);
        return JsonConvert.Deserialize<CResourceRequestInfo>(DecryptText(cipher, textKey))
            ?? throw new FormatException("the request is empty or not JSON");
    }

    public static string EncodeAnswer(CResultResourceServer answer, string textKey) =>
        EncryptText(JsonConvert.Serialize(answer)!, textKey);

    /// <summary>
    /// The answer read from the page's text. An empty text, or one that decrypts to an empty or unparsable
    /// document, gives nothing; bad Base64, a wrong key or a document that does not fit the answer throw.
    /// </summary>
    public static CResultResourceServer? DecodeAnswer(string? text, string textKey)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        return JsonConvert.Deserialize<CResultResourceServer>(DecryptText(text.Trim(), textKey));
    }

    public static string EncryptText(string plain, string textKey)
    {
        var cipher = CEncryptor.Encrypt(KeyBytes(textKey), Encoding.UTF8.GetBytes(plain));
        return Convert.ToBase64String(cipher);
    }

    /// <summary>Spaces are read as "+": a form transport may have turned one into the other.</summary>
    public static string DecryptText(string base64, string textKey)
    {
        byte[] cipher;
        try
        {
            cipher = Convert.FromBase64String(base64.Replace(' ', '+'));
        }
        catch (FormatException)
        {
            throw new FormatException("the version-check text is not Base64");
        }
        return Encoding.UTF8.GetString(CEncryptor.Decrypt(KeyBytes(textKey), cipher));
    }

    private static byte[] KeyBytes(string textKey)
    {
        if (textKey is null || textKey.Length != TextKeyLength)
            throw new CryptographicException("the version-check text key setting must be 16 characters");
        return Encoding.Unicode.GetBytes(textKey);
    }
}
