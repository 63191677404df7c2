using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>Reads a saved picture back for checks: its size, how many different colours it holds, how far it is from another or from a colour. Needs no window.</summary>
public static class ImageInspector
{
    /// <summary>Null when the file cannot be decoded; the colour count stops at <paramref name="stopAt"/>.</summary>
    public static (int Width, int Height, int DistinctColours)? Inspect(string path, int stopAt = 64)
    {
        if (Pixels(path) is not var (width, height, pixels))
        {
            return null;
        }

        var seen = new HashSet<int>();
        for (int i = 0; i < pixels.Length && seen.Count < stopAt; i++)
        {
            Color c = pixels[i];
            seen.Add((c.R << 24) | (c.G << 16) | (c.B << 8) | c.A);
        }

        return (width, height, seen.Count);
    }

    /// <summary>
    /// The share of pixels whose colour differs by more than <paramref name="tolerance"/> in some channel between two
    /// pictures of one size; null when either does not decode or their sizes differ.
    /// </summary>
    public static double? ShareDiffering(string path, string otherPath, int tolerance)
    {
        if (Pixels(path) is not var (width, height, pixels) || Pixels(otherPath) is not var (otherWidth, otherHeight, others) || (width, height) != (otherWidth, otherHeight))
        {
            return null;
        }

        int differing = 0;
        for (int i = 0; i < pixels.Length; i++)
        {
            Color a = pixels[i];
            Color b = others[i];
            if (Math.Abs(a.R - b.R) > tolerance || Math.Abs(a.G - b.G) > tolerance || Math.Abs(a.B - b.B) > tolerance)
            {
                differing++;
            }
        }

        return differing / (double)pixels.Length;
    }

    /// <summary>
    /// The share of pixels of an area (clipped to the picture) whose colour differs by more than
    /// <paramref name="tolerance"/> in some channel from <paramref name="colour"/>; null when the file does not decode
    /// or the area lies outside it.
    /// </summary>
    public static double? ShareDifferingFrom(string path, int x, int y, int width, int height, (byte R, byte G, byte B) colour, int tolerance)
    {
        if (Pixels(path) is not var (pictureWidth, pictureHeight, pixels))
        {
            return null;
        }

        int left = Math.Max(0, x), top = Math.Max(0, y), right = Math.Min(pictureWidth, x + width), bottom = Math.Min(pictureHeight, y + height);
        if (right <= left || bottom <= top)
        {
            return null;
        }

        int differing = 0;
        for (int row = top; row < bottom; row++)
        {
            for (int column = left; column < right; column++)
            {
                Color c = pixels[row * pictureWidth + column];
                if (Math.Abs(c.R - colour.R) > tolerance || Math.Abs(c.G - colour.G) > tolerance || Math.Abs(c.B - colour.B) > tolerance)
                {
                    differing++;
                }
            }
        }

        return differing / (double)((right - left) * (bottom - top));
    }

    private static unsafe (int Width, int Height, Color[] Pixels)? Pixels(string path)
    {
        Image image = RL.LoadImage(path);
        if (!RL.IsImageValid(image))
        {
            return null;
        }

        try
        {
            Color* pixels = RL.LoadImageColors(image);
            try
            {
                return (image.Width, image.Height, new ReadOnlySpan<Color>(pixels, image.Width * image.Height).ToArray());
            }
            finally
            {
                RL.UnloadImageColors(pixels);
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
