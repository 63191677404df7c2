using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>Puts saved pictures together for a report, such as a before and an after side by side. Needs no window.</summary>
public static class ImageCompose
{
    /// <summary>Writes the pictures next to each other, left to right, as one PNG; false when one does not decode or the file cannot be written.</summary>
    public static bool SideBySide(string outputPath, params string[] paths)
    {
        var images = new List<Image>();
        try
        {
            foreach (string path in paths)
            {
                Image image = RL.LoadImage(path);
                if (!RL.IsImageValid(image))
                {
                    return false;
                }

                images.Add(image);
            }

            int width = images.Sum(image => image.Width);
            int height = images.Count == 0 ? 0 : images.Max(image => image.Height);
            if (width == 0 || height == 0)
            {
                return false;
            }

            Image sheet = RL.GenImageColor(width, height, Color.Black);
            try
            {
                int left = 0;
                foreach (Image image in images)
                {
                    RL.ImageDraw(ref sheet, image, new Rectangle(0, 0, image.Width, image.Height), new Rectangle(left, 0, image.Width, image.Height), Color.White);
                    left += image.Width;
                }

                return RL.ExportImage(sheet, outputPath);
            }
            finally
            {
                RL.UnloadImage(sheet);
            }
        }
        finally
        {
            foreach (Image image in images)
            {
                RL.UnloadImage(image);
            }
        }
    }
}
