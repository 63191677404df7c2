using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>Reads a saved picture back for checks: its size, how many different colours it holds, how far it is from another. Needs no window.</summary>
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
