/*
 * Exercises the zip, XOR and device cipher helpers through round trips and refused input. Archives
 * are built in memory by Zip, so a test can choose the entry count, order and size that the
 * unpacking code meets. Nothing here touches the running game, so the class needs no HeadlessGame
 * and no shared collection.
 */
using System.IO.Compression;
using System.Text;
using Game.Core.Utilities;

namespace Game.Tests.Core;

public class TextCodecTests
{
    private static byte[] Zip(params (string Name, byte[] Data)[] entries)
    {
        using var stream = new MemoryStream();
        // ZipArchive writes its central directory when disposed, so this block must end before
        // ToArray is called, or the bytes would not form a complete archive.
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, data) in entries)
            {
                // Disposed on each pass, because an archive in Create mode allows just one entry
                // stream open at a time.
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(data);
            }
        return stream.ToArray();
    }

    [Fact]
    public void UnzipTakesTheFirstEntryOnly()
    {
        var zip = Zip(("a.csv", Encoding.UTF8.GetBytes("first")), ("b.csv", Encoding.UTF8.GetBytes("second")));
        Assert.Equal("first", Encoding.UTF8.GetString(Encryption.UnzipDataOneFile(zip)!));
    }

    [Fact]
    public void UnzipOfNothingIsNullAndOfAnEmptyArchiveIsNull()
    {
        Assert.Null(Encryption.UnzipDataOneFile(Array.Empty<byte>()));
        Assert.Null(Encryption.UnzipDataOneFile((byte[]?)null));
        Assert.Null(Encryption.UnzipDataOneFile(Zip()));
    }

    [Fact]
    public void Base64FormCarriesUtf16Text()
    {
        // The string overload decodes Base64 and then reads the bytes as UTF-16, so the entry is
        // written with Encoding.Unicode; UTF-8 bytes would come back garbled.
        var zip = Zip(("script", Encoding.Unicode.GetBytes("wolf;빨강")));
        Assert.Equal("wolf;빨강", Encryption.UnzipDataOneFile(Convert.ToBase64String(zip)));
        Assert.Throws<FormatException>(() => Encryption.UnzipDataOneFile("not base64!"));
    }

    [Fact]
    public void PackedTextUnpacksAsItWasAndAnEntryPastTheCapIsRefused()
    {
        Assert.Equal("{\"basetex\": {}}", Encryption.UnzipDataOneFile(Encryption.ZipDataOneFile("{\"basetex\": {}}")));
        // A small archive that unpacks to a megabyte of zeros: refused at the cap, whatever its header says.
        var bomb = Zip(("bomb", new byte[1 << 20]));
        // 1 << 20 is 1,048,576 bytes, which the default cap lets through; the same archive fails
        // below with a cap of 4096.
        Assert.Equal(1 << 20, Encryption.UnzipDataOneFile(bomb)!.Length);
        Assert.Throws<InvalidDataException>(() => Encryption.UnzipDataOneFile(bomb, maxBytes: 4096));
    }

    [Theory]
    [InlineData("quest status", 0x5A5A1234)]
    [InlineData("", 77)]
    public void XorIsItsOwnInverse(string text, int key) =>
        Assert.Equal(text, Utility.XorScramble(Utility.XorScramble(text, key), key));

    /// <summary>
    /// The low 16 bits of 0x7FFF0000 are zero and a char is 16 bits wide, so the high half of the
    /// key has no effect.
    /// </summary>
    [Fact]
    public void XorWithZeroLowBitsChangesNothing() =>
        Assert.Equal("same", Utility.XorScramble("same", 0x7FFF0000));

    [Fact]
    public void DeviceCipherRoundTripsAndAWrongIvNeverThrows()
    {
        var iv = new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 };
        var cipher = Utility.EncryptTextToMemory("player 42", iv)!;
        Assert.Equal("player 42", Utility.DecryptTextFromMemory(cipher, iv));

        var other = new byte[] { 8, 7, 6, 5, 4, 3, 2, 1 };
        // Garbled text and null both satisfy this; the call must only return without throwing and
        // not give the original text.
        Assert.NotEqual("player 42", Utility.DecryptTextFromMemory(cipher, other));
        Assert.Null(Utility.DecryptTextFromMemory(new byte[] { 1, 2, 3 }, iv));
    }
}
