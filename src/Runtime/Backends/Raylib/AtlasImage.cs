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

    internal static Image Compose(int width, int height, IReadOnlyList<AtlasPiece> pieces)
    {
        Image page = RL.GenImageColor(width, height, new Color(0, 0, 0, 0));
        var target = new Span<byte>(page.Data, width * height * Bytes);
        foreach (AtlasPiece piece in pieces)
        {
            Image image = RL.LoadImageFromMemory(".png", piece.Encoded);
            if (!RL.IsImageValid(image))
            {
                continue;
            }

            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * Bytes);
            Place(target, width, height, source, image.Width, image.Height, piece.X, piece.Y);
            RL.UnloadImage(image);
        }

        return page;
    }

    // Rows from one above to one below the picture, each from one left to one right of it, the outer ring taken from
    // the nearest edge pixel; whatever falls off the page is left out.
    private static void Place(Span<byte> page, int pageWidth, int pageHeight, ReadOnlySpan<byte> picture, int width, int height, int left, int top)
    {
        for (int y = -1; y <= height; y++)
        {
            int row = top + y;
            if (row < 0 || row >= pageHeight)
            {
                continue;
            }

            int from = Math.Clamp(y, 0, height - 1) * width * Bytes;
            for (int x = -1; x <= width; x++)
            {
                int column = left + x;
                if (column < 0 || column >= pageWidth)
                {
                    continue;
                }

                int sourceAt = from + Math.Clamp(x, 0, width - 1) * Bytes;
                picture.Slice(sourceAt, Bytes).CopyTo(page.Slice((row * pageWidth + column) * Bytes, Bytes));
            }
        }
    }
}
