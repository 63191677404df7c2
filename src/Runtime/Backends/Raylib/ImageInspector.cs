using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>Reads a saved picture back for checks: its size and how many different colours it holds. Needs no window.</summary>
public static class ImageInspector
{
    /// <summary>Null when the file cannot be decoded; the colour count stops at <paramref name="stopAt"/>.</summary>
    public static unsafe (int Width, int Height, int DistinctColours)? Inspect(string path, int stopAt = 64)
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
                var seen = new HashSet<int>();
                int count = image.Width * image.Height;
                for (int i = 0; i < count && seen.Count < stopAt; i++)
                {
                    Color c = pixels[i];
                    seen.Add((c.R << 24) | (c.G << 16) | (c.B << 8) | c.A);
                }

                return (image.Width, image.Height, seen.Count);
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
