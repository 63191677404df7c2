/*
 * Checks that an encoded picture is decoded and reduced to a full chain of mipmaps, both directly
 * and through the hook that Texture calls on creation. The source pictures are generated by
 * raylib, exported to a temporary folder and read back as PNG bytes.
 */
using Raylib_cs;
using Runtime.Backends.Raylib;
using Runtime.Rendering;
using RL = Raylib_cs.Raylib;

namespace Runtime.Tests.Rendering;

public sealed class MipmappedPictureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hunt-mips-").FullName;

    public void Dispose()
    {
        // The hook is static, so a test that leaves it set would make textures in other tests
        // start preparing mipmaps.
        Texture.Preparer = null;
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(8, 8, 4)]
    [InlineData(16, 4, 5)]
    [InlineData(5, 3, 3)]
    [InlineData(1, 1, 1)]
    public void APreparedPictureCarriesItsWholeChainDownToOnePixel(int width, int height, int levels)
    {
        byte[] png = Png(width, height);

        MipmappedPicture picture = MipmappedPicture.Prepare(png)!;

        Assert.Equal((width, height, levels), (picture.Width, picture.Height, picture.Levels));
        int bytes = 0;
        // Each side halves, rounding down, but never below 1. For 5 by 3 the levels are 5x3, 2x1
        // and 1x1: 18 pixels, or 72 bytes.
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            bytes += w * h * 4;
        }

        Assert.Equal(bytes, picture.Pixels.Length);
        Assert.Equal(AtlasImage.DecodeRgba(png, out _, out _), picture.Pixels.AsSpan(0, width * height * 4).ToArray());
        // A level below the full size is a reduction of it: a picture of one colour stays that colour.
        byte[] flat = MipmappedPicture.Prepare(Png(width, height, flat: true))!.Pixels;
        // The last four bytes are the single pixel of the smallest level, compared with the first
        // pixel of the full size.
        Assert.True(flat.AsSpan(flat.Length - 4).SequenceEqual(flat.AsSpan(0, 4)));
    }

    [Fact]
    public async Task ATextureMadeWhileAWindowIsOpenHasItsMipmapsUnderWayBeforeItIsFirstDrawn()
    {
        Texture.Preparer = null;
        Assert.Null(Texture.FromEncoded(Png(4, 4), "headless")!.Prepared);

        Texture.Preparer = MipmappedPicture.PrepareAsync;
        Texture texture = Texture.FromEncoded(Png(32, 16), "ground")!;

        Assert.NotNull(texture.Prepared);
        var picture = Assert.IsType<MipmappedPicture>(await texture.Prepared!);
        Assert.Equal(6, picture.Levels);
        Assert.Null(MipmappedPicture.Prepare([1, 2, 3]));
    }

    /// <summary>
    /// Random file names let one test write several pictures. The image lives in native memory,
    /// which the garbage collector doesn't free, hence the explicit unload.
    /// </summary>
    private byte[] Png(int width, int height, bool flat = false)
    {
        Image image = flat ? RL.GenImageColor(width, height, new Color(30, 120, 200, 255)) : RL.GenImageGradientLinear(width, height, 45, Color.Red, Color.Blue);
        string path = Path.Combine(_folder, Guid.NewGuid().ToString("N") + ".png");
        Assert.True(RL.ExportImage(image, path));
        RL.UnloadImage(image);
        return File.ReadAllBytes(path);
    }
}
