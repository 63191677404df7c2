using System.IO.Compression;
using System.Text;

namespace Game.Platform.Device;

// The packing (raw DEFLATE in Base64) and the scrambling (a repeating XOR in Base64) of the exchanged texts. Texts
// come from other apps and web addresses, so unpacking answers a failure instead of throwing.
public static partial class CrossPromotionUtility
{
    /// <summary>The answer of an unpacking: the text, or why there is none.</summary>
    public readonly record struct Decoded(bool IsSuccess, string Text, string Error)
    {
        public static Decoded Ok(string text) => new(true, text, "");

        public static Decoded Failed(string error) => new(false, "", error);
    }

    /// <summary>Packs text as a raw DEFLATE stream (no zlib header), in standard Base64.</summary>
    public static class CCompressor
    {
        /// <summary>Unpacked texts larger than this are refused: a small packed text may inflate to a huge one.</summary>
        public const int MaxTextBytes = 1024 * 1024;

        public static string Compress(string strData)
        {
            using var packed = new MemoryStream();
            using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true))
                deflate.Write(Encoding.UTF8.GetBytes(strData ?? ""));
            return Convert.ToBase64String(packed.ToArray());
        }

        public static Decoded DeCompress(string? strCompressData)
        {
            if (strCompressData is null)
                return Decoded.Failed("no packed text");
            if (!TryBase64(strCompressData, out byte[] bytes))
                return Decoded.Failed("the packed text is not Base64");
            try
            {
                using var deflate = new DeflateStream(new MemoryStream(bytes), CompressionMode.Decompress);
                using var text = new MemoryStream();
                var buffer = new byte[16 * 1024];
                int read;
                while ((read = deflate.Read(buffer)) > 0)
                {
                    if (text.Length + read > MaxTextBytes)
                        return Decoded.Failed("the packed text unpacks to more than " + MaxTextBytes + " bytes");
                    text.Write(buffer, 0, read);
                }
                return ToText(text.ToArray());
            }
            catch (InvalidDataException)
            {
                return Decoded.Failed("the packed text is not a DEFLATE stream");
            }
        }
    }

    /// <summary>
    /// Scrambles text with a repeating XOR of a fixed nine-letter word, in Base64: an obfuscation the promoted apps
    /// undo the same way, not encryption. It hides nothing from anyone who has either app, so nothing secret goes
    /// through it.
    /// </summary>
    public static class CObfuscator
    {
        public static string Obfuscate(string? strData)
        {
            if (string.IsNullOrEmpty(strData))
                return strData ?? "";
            return Convert.ToBase64String(Xor(Encoding.UTF8.GetBytes(strData)));
        }

        /// <summary>Undoes <see cref="Obfuscate"/>; blanks are read back as "+", which a web address turns into blanks.</summary>
        public static Decoded Deobfuscate(string? strEncryptData)
        {
            if (string.IsNullOrEmpty(strEncryptData))
                return Decoded.Ok(strEncryptData ?? "");
            if (!TryBase64(strEncryptData.Replace(' ', '+'), out byte[] bytes))
                return Decoded.Failed("the scrambled text is not Base64");
            return ToText(Xor(bytes));
        }

        private static byte[] Xor(byte[] bytes)
        {
            byte[] key = Encoding.UTF8.GetBytes(PlatformSettings.Current.CrossPromotionWord);
            if (key.Length == 0)
                return bytes;
            for (int i = 0; i < bytes.Length; i++)
                bytes[i] ^= key[i % key.Length];
            return bytes;
        }
    }

    private static bool TryBase64(string text, out byte[] bytes)
    {
        var buffer = new byte[(text.Length * 3 + 3) / 4];
        if (Convert.TryFromBase64String(text, buffer, out int written))
        {
            bytes = buffer[..written];
            return true;
        }
        bytes = [];
        return false;
    }

    private static Decoded ToText(byte[] bytes)
    {
        try
        {
            return Decoded.Ok(new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes));
        }
        catch (DecoderFallbackException)
        {
            return Decoded.Failed("the text is not UTF-8");
        }
    }
}
