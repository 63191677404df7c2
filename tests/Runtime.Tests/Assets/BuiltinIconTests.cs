/*
 * Checks the shipped icons against the table in their README and checks that the PNG reader
 * rejects damaged files. Listed reads the icon names from that table, and they feed both the
 * per-icon theory and the comparison with the folder. The damage cases start from the first listed
 * icon and alter its bytes in memory, so the file on disk stays as it is.
 */
using System.Text.RegularExpressions;

namespace Runtime.Tests.Assets;

public partial class BuiltinIconTests
{
    private const int Size = 128;

    public static TheoryData<string> ListedIcons()
    {
        var rows = new TheoryData<string>();
        foreach (string icon in Listed())
            rows.Add(icon);
        return rows;
    }

    [Theory]
    [MemberData(nameof(ListedIcons))]
    public void EachListedIconIsASquareRgbaPng(string icon)
    {
        PngFile png = PngFile.Read(File.ReadAllBytes(ShippedFiles.Builtin("icons/" + icon)));

        Assert.Equal((Size, Size, 8, PngFile.Rgba), (png.Width, png.Height, png.BitDepth, png.ColourType));
    }

    [Fact]
    public void TheListAndTheFolderNameTheSameIcons()
    {
        // The file system promises no order, so both sides are sorted before they are compared. A
        // name listed twice in the README fails the comparison too.
        string[] shipped = Directory.GetFiles(ShippedFiles.Builtin("icons"), "*.png").Select(Path.GetFileName).OfType<string>().Order().ToArray();

        Assert.True(shipped.Length > 50, "the icon folder is nearly empty");
        Assert.Equal(Listed().Order(), shipped);
    }

    [Theory]
    [InlineData("broken signature", "no PNG signature")]
    [InlineData("bad checksum", "checksum")]
    [InlineData("short image data", "expected")]
    public void ABrokenPngIsRefused(string fault, string message)
    {
        byte[] bytes = File.ReadAllBytes(ShippedFiles.Builtin("icons/" + Listed().First()));
        switch (fault)
        {
            case "broken signature":
                bytes[1] = (byte)'X';
                break;
            case "bad checksum":
                // Offset 20 is the first byte of the height: 8 bytes of signature, 4 of length, 4
                // of chunk type and 4 of width come before it. The stored checksum is left alone
                // and so no longer fits.
                bytes[20] ^= 0xFF; // inside the header's body
                break;
            case "short image data":
                bytes = WithHeight(bytes, Size + 1);
                break;
        }

        Assert.Contains(message, Assert.Throws<InvalidDataException>(() => PngFile.Read(bytes)).Message);
    }

    // A valid file that claims one more row than its image data holds.
    private static byte[] WithHeight(byte[] png, int height)
    {
        byte[] copy = (byte[])png.Clone();
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(20), height);
        // The checksum is renewed so that the reader gets past it to the image data. It covers the
        // chunk type and the 13 header bytes, 17 bytes from offset 12, and is stored right after
        // them at 29.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(29), PngFile.Crc32(copy.AsSpan(12, 17)));
        return copy;
    }

    private static IEnumerable<string> Listed() =>
        File.ReadLines(ShippedFiles.Builtin("icons/README.md"))
            .Select(line => IconRow().Match(line))
            .Where(match => match.Success)
            .Select(match => match.Groups[1].Value);

    /// <summary>
    /// Matches only table rows whose first cell is a lower-case PNG name in backticks; headings and
    /// prose in the README fall through.
    /// </summary>
    [GeneratedRegex(@"^\| `([a-z0-9_]+\.png)` \|")]
    private static partial Regex IconRow();
}
