using Raylib_cs;
using Runtime.Rendering;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>
/// Lays decoded pictures onto an atlas page in memory: each pixel copied as it is (no blending, so clear pixels keep
/// their colour for filtering) and the picture's edge repeated one pixel into its gutter, as a picture of its own is
/// clamped at its edge. Needs no window.
/// </summary>
public static unsafe class AtlasImage
{
    private const int Bytes = 4;

    /// <summary>The page's pixels, four bytes each (red, green, blue, alpha), rows from the top.</summary>
    public static byte[] ComposeRgba(int width, int height, IReadOnlyList<AtlasPiece> pieces)
    {
        Image page = Compose(width, height, pieces);
        try
        {
            return new Span<byte>(page.Data, width * height * Bytes).ToArray();
        }
        finally
        {
            RL.UnloadImage(page);
        }
    }

    /// <summary>The pixels of an encoded picture as <see cref="ComposeRgba"/> gives them; null when it does not decode.</summary>
    public static byte[]? DecodeRgba(byte[] encoded, out int width, out int height)
    {
        (width, height) = (0, 0);
        Image image = RL.LoadImageFromMemory(".png", encoded);
        if (!RL.IsImageValid(image))
        {
            return null;
        }

        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        (width, height) = (image.Width, image.Height);
        byte[] pixels = new Span<byte>(image.Data, width * height * Bytes).ToArray();
        RL.UnloadImage(image);
        return pixels;
    }

    /// <summary>Decodes a picture for a page on a worker (a <see cref="DecodedPicture"/>, or null when it does not decode).</summary>
    internal static Task<object?> DecodeAsync(byte[] encoded) =>
        Task.Run(() => (object?)(DecodeRgba(encoded, out int width, out int height) is { } pixels ? new DecodedPicture(pixels, width, height) : null));

    internal static Image Compose(int width, int height, IReadOnlyList<AtlasPiece> pieces)
    {
        // The pictures decode side by side (as model textures do on workers), unless they began to when they were
        // placed; the page takes them in one by one.
        var decoded = new Image[pieces.Count];
        Parallel.For(0, pieces.Count, i => decoded[i] = pieces[i].Decoded is null ? DecodeForPage(pieces[i].Encoded) : default);
        Image page = RL.GenImageColor(width, height, new Color(0, 0, 0, 0));
        var target = new Span<byte>(page.Data, width * height * Bytes);
        for (int i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].Decoded is { } ahead)
            {
                if (ahead.GetAwaiter().GetResult() is DecodedPicture picture)
                {
                    Place(target, width, height, picture.Pixels, picture.Width, picture.Height, pieces[i].X, pieces[i].Y);
                }

                continue;
            }

            Image image = decoded[i];
            if (image.Data == null)
            {
                continue;
            }

            var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * Bytes);
            Place(target, width, height, source, image.Width, image.Height, pieces[i].X, pieces[i].Y);
            RL.UnloadImage(image);
        }

        return page;
    }

    /// <summary>A picture's pixels, four bytes each (red, green, blue, alpha), rows from the top.</summary>
    internal sealed record DecodedPicture(byte[] Pixels, int Width, int Height);

    // A picture that does not decode is left off the page: an empty image stands for it.
    private static Image DecodeForPage(byte[] encoded)
    {
        Image image = RL.LoadImageFromMemory(".png", encoded);
        if (!RL.IsImageValid(image))
        {
            RL.UnloadImage(image);
            return default;
        }

        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    // Rows from one above to one below the picture, each from one left to one right of it, the outer ring taken from
    // the nearest edge pixel; whatever falls off the page is left out. The picture's own pixels of a row go in one copy.
    private static void Place(Span<byte> page, int pageWidth, int pageHeight, ReadOnlySpan<byte> picture, int width, int height, int left, int top)
    {
        int firstColumn = Math.Max(left, 0);
        int lastColumn = Math.Min(left + width - 1, pageWidth - 1);
        for (int y = -1; y <= height; y++)
        {
            int row = top + y;
            if (row < 0 || row >= pageHeight)
            {
                continue;
            }

            int from = Math.Clamp(y, 0, height - 1) * width * Bytes;
            int rowAt = row * pageWidth * Bytes;
            if (firstColumn <= lastColumn)
            {
                picture.Slice(from + (firstColumn - left) * Bytes, (lastColumn - firstColumn + 1) * Bytes)
                    .CopyTo(page.Slice(rowAt + firstColumn * Bytes));
            }

            if (left - 1 >= 0 && left - 1 < pageWidth)
            {
                picture.Slice(from, Bytes).CopyTo(page.Slice(rowAt + (left - 1) * Bytes, Bytes));
            }

            if (left + width >= 0 && left + width < pageWidth)
            {
                picture.Slice(from + (width - 1) * Bytes, Bytes).CopyTo(page.Slice(rowAt + (left + width) * Bytes, Bytes));
            }
        }
    }
}
