/*
 * Checks the icon atlas at three levels: AtlasLayout places rectangles on pages, AtlasImage
 * composes the pixels of a page, and SpriteCatalog hands out frames that share a page texture.
 * Picture draws test images and Png turns them into encoded bytes, which the tests pass on
 * directly or write into a temporary folder that serves as the resource root. The resource root
 * and the piece decoder are static, so they are put back after use. Dispose also removes the
 * folder.
 */
using Raylib_cs;
using Runtime.Assets;
using Runtime.Backends.Raylib;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Drawing;
using RL = Raylib_cs.Raylib;

namespace Runtime.Tests.Ui;

public sealed class IconAtlasTests : IDisposable
{
    /// <summary>
    /// A fresh name per instance keeps the cases apart, since xUnit constructs the class anew for
    /// each one.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hunt-atlas-" + Guid.NewGuid().ToString("N"));
    private readonly TestRun _run = new();

    public IconAtlasTests() => Directory.CreateDirectory(Path.Combine(_folder, "icons"));

    public void Dispose()
    {
        // Cleared before the folder goes, so the static root does not outlive the files it points
        // to.
        BuiltinResources.Root = null;
        _run.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(new[] { 128, 128, 128, 128, 128, 128 }, 512, 2)]
    [InlineData(new[] { 100, 20, 64, 64, 7, 130, 1, 1, 90, 33 }, 256, 2)]
    [InlineData(new[] { 254, 254, 250, 10, 300, 10 }, 256, 1)]
    [InlineData(new[] { 16, 16, 16, 16, 16, 16, 16, 16, 16, 16, 16, 16 }, 40, 0)]
    public void PlacesLieOnTheirPageApartWithTheirGutterAndTooLargeOnesStayOut(int[] sides, int pageSize, int gutter)
    {
        // Heights are up to two pixels less than widths, which makes the pieces uneven. The floor
        // of 1 matters for side 1 at index 7, where 1 - 1 would give an empty piece.
        var sizes = sides.Select((side, i) => (side, Math.Max(1, side - i % 3))).ToList();
        (AtlasSlot?[] slots, int pages) = AtlasLayout.Pack(sizes, pageSize, gutter);

        var placed = new List<(int Page, ScreenRect Rect)>();
        for (int i = 0; i < sizes.Count; i++)
        {
            // A piece needs room for its gutter on both sides. With a page of 256 and a gutter of
            // 1, a side of 254 fits exactly, while 300 must come back as an empty slot at its own
            // index.
            bool fits = sizes[i].Item1 + 2 * gutter <= pageSize && sizes[i].Item2 + 2 * gutter <= pageSize;
            Assert.Equal(fits, slots[i].HasValue);
            if (slots[i] is not { } slot)
            {
                continue;
            }

            // A slot gives the corner of the picture, not of its gutter, so the rectangle is grown
            // on all sides. As these grown rectangles may not overlap, neighbouring pictures stay
            // two gutters apart.
            var withGutter = new ScreenRect(slot.X - gutter, slot.Y - gutter, sizes[i].Item1 + 2 * gutter, sizes[i].Item2 + 2 * gutter);
            // Twelve pieces 16 wide on a page of 40 sit at most two abreast, so that case has to
            // spill onto further pages.
            Assert.InRange(slot.Page, 0, pages - 1);
            Assert.True(withGutter.X >= 0 && withGutter.Y >= 0 && withGutter.Right <= pageSize && withGutter.Bottom <= pageSize, $"piece {i} leaves its page");
            Assert.DoesNotContain(placed, other => other.Page == slot.Page && other.Rect.Overlaps(withGutter));
            placed.Add((slot.Page, withGutter));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APageHoldsEachPictureExactlyWithItsEdgeRepeatedRoundIt(bool decodedAhead)
    {
        byte[] first = Png(Picture(5, 3, seed: 1));
        byte[] second = Png(Picture(4, 6, seed: 2));
        // The decoder is static and is consulted when a piece is made, so it is set only round
        // that step. Both cases must give the same page, whether pieces arrive decoded or are
        // decoded while composing.
        AtlasPiece.Decoder = decodedAhead ? AtlasImage.DecodeAsync : null;
        // The third piece is three bytes that form no image; composing must go on without it and
        // leave its place empty.
        var pieces = new[] { AtlasPiece.Decoding(first, 1, 1), AtlasPiece.Decoding(second, 8, 2), AtlasPiece.Decoding([1, 2, 3], 0, 10) };
        AtlasPiece.Decoder = null;
        Assert.Equal(decodedAhead, pieces[0].Decoded is not null);

        byte[] page = AtlasImage.ComposeRgba(16, 12, pieces);

        foreach (AtlasPiece piece in pieces.Take(2))
        {
            byte[] source = AtlasImage.DecodeRgba(piece.Encoded, out int width, out int height)!;
            // Runs one pixel beyond the picture on each side to cover the repeated edge as well.
            for (int y = -1; y <= height; y++)
            {
                for (int x = -1; x <= width; x++)
                {
                    // Clamping maps a border position to the nearest picture pixel, so (-1, -1)
                    // reads pixel (0, 0). The factor 4 is the bytes per RGBA pixel.
                    int from = (Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)) * 4;
                    // Rows on the page are 16 pixels long. For the piece at (1, 1), position (-1,
                    // -1) lands on byte 0.
                    int at = ((piece.Y + y) * 16 + piece.X + x) * 4;
                    Assert.True(source.AsSpan(from, 4).SequenceEqual(page.AsSpan(at, 4)), $"pixel {x},{y} of the piece at {piece.X},{piece.Y}");
                }
            }
        }

        // Away from the pictures and where the broken one was, the page is clear.
        Assert.All(new[] { (15, 0), (0, 11), (7, 10) }, point => Assert.Equal(0, page[(point.Item2 * 16 + point.Item1) * 4 + 3]));
    }

    // Laid out on first use, or ahead on a worker (also with an icon registered after the plan began).
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AtlasIconsShareAPageEachAtItsOwnSizeWhileOthersKeepTheirOwnTexture(bool laidOutAhead, bool bowRegisteredAfter)
    {
        File.WriteAllBytes(Path.Combine(_folder, "icons", "coin.png"), Png(Picture(32, 32, seed: 3)));
        // In the late case the bow lies outside "icons", so the first registration cannot pick it
        // up.
        string bowFile = Path.Combine(_folder, bowRegisteredAfter ? "late" : "icons", "bow.png");
        Directory.CreateDirectory(Path.GetDirectoryName(bowFile)!);
        File.WriteAllBytes(bowFile, Png(Picture(48, 20, seed: 4)));
        // One pixel wider than a page, so it cannot be placed even without a gutter and must fall
        // back to a texture of its own.
        File.WriteAllBytes(Path.Combine(_folder, "icons", "huge.png"), Png(Picture(SpriteCatalog.AtlasPageSize + 1, 2, seed: 5)));
        File.WriteAllBytes(Path.Combine(_folder, "frame.png"), Png(Picture(10, 10, seed: 6)));
        BuiltinResources.Root = _folder;
        SpriteCatalog.RegisterFolder("icons", atlas: true);
        if (laidOutAhead)
        {
            SpriteCatalog.LayOutAtlasAhead();
        }

        if (bowRegisteredAfter)
        {
            // Comes after the layout was started, yet the bow must still end up on the coin's
            // page, as the assertions below are the same for all cases.
            SpriteCatalog.RegisterFolder("late", atlas: true);
        }
        SpriteCatalog.Register("test_frame", "frame.png");
        // A second name for a file already in the atlas: it must lead to the same place instead of
        // taking up room twice.
        SpriteCatalog.Register("test_coin_again", "icons/coin.png");

        SpriteFrame coin = SpriteCatalog.Find("coin")!;
        SpriteFrame bow = SpriteCatalog.Find("bow")!;
        Assert.Same(coin.Texture, bow.Texture);
        Assert.Same(coin.Texture, SpriteCatalog.Find("test_coin_again")!.Texture);
        Assert.Equal(coin.Source, SpriteCatalog.Find("test_coin_again")!.Source);
        Assert.Equal((32f, 32f, 48f, 20f), (coin.Source.Width, coin.Source.Height, bow.Source.Width, bow.Source.Height));
        Assert.False(coin.Source.Overlaps(bow.Source));
        // The oversized picture must not open a page of its own.
        Assert.Equal(1, SpriteCatalog.AtlasPages);
        // The page is cut to what it holds, and holds each place whole.
        Assert.Equal((32 + 48 + 4 * SpriteCatalog.AtlasGutter, 32 + 2 * SpriteCatalog.AtlasGutter), (coin.Texture.Width, coin.Texture.Height));
        Assert.All(new[] { coin.Source, bow.Source }, source => Assert.True(source.Right <= coin.Texture.Width && source.Bottom <= coin.Texture.Height));

        SpriteFrame huge = SpriteCatalog.Find("huge")!;
        SpriteFrame frame = SpriteCatalog.Find("test_frame")!;
        Assert.NotSame(coin.Texture, huge.Texture);
        Assert.Equal((SpriteCatalog.AtlasPageSize + 1, 2), (huge.Texture.Width, huge.Texture.Height));
        // Registered without the atlas, so its source rectangle is the whole 10x10 texture.
        Assert.Equal(new ScreenRect(0, 0, 10, 10), frame.Source);

        // A texture widget draws a whole texture: it gets the icon on its own.
        Texture alone = SpriteCatalog.FindTexture("bow")!;
        Assert.NotSame(bow.Texture, alone);
        Assert.Equal((48, 20), (alone.Width, alone.Height));
    }

    /// <summary>
    /// Builds a picture whose pixels vary with position and seed, so that a shifted, flipped or
    /// swapped copy shows up in a comparison. The caller owns the returned image and has to unload
    /// it; Png does so.
    /// </summary>
    private static Image Picture(int width, int height, int seed)
    {
        Image image = RL.GenImageColor(width, height, new Color(0, 0, 0, 0));
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Clear pixels keep a colour of their own too; filtering at an icon's edge reads it.
                byte alpha = (byte)((x + y + seed) % 3 == 0 ? 0 : 40 + (x * 37 + y * 11 + seed * 5) % 216);
                // Larger values wrap in the byte casts, which is harmless here because only
                // variety matters. Alpha is either 0 or from 40 to 255.
                RL.ImageDrawPixel(ref image, x, y, new Color((byte)(x * 40 + seed), (byte)(y * 30 + seed), (byte)(seed * 50), alpha));
            }
        }

        return image;
    }

    /// <summary>
    /// Takes over the image: it is unloaded here because raylib keeps its pixels in unmanaged
    /// memory, so the caller must not use it afterwards. The encoding goes through a short-lived
    /// file, and only the bytes remain.
    /// </summary>
    private byte[] Png(Image image)
    {
        string path = Path.Combine(_folder, Guid.NewGuid().ToString("N") + ".png");
        Assert.True(RL.ExportImage(image, path));
        RL.UnloadImage(image);
        byte[] bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
    }
}
