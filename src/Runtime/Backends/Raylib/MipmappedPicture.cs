using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>
/// A decoded picture with its whole chain of mipmaps, kept in managed memory until it is uploaded. Made without a
/// window, so off the frame thread: the upload is all the frame that first draws it does.
/// </summary>
public sealed unsafe class MipmappedPicture
{
    private MipmappedPicture(int width, int height, int levels, byte[] pixels)
    {
        (Width, Height, Levels, Pixels) = (width, height, levels, pixels);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The full size and each halving down to one pixel.</summary>
    public int Levels { get; }

    /// <summary>Every level's pixels, four bytes each (red, green, blue, alpha), the full size first.</summary>
    public byte[] Pixels { get; }

    /// <summary>Null when the data does not decode.</summary>
    public static MipmappedPicture? Prepare(byte[] encoded)
    {
        Image image = RL.LoadImageFromMemory(".png", encoded);
        if (!RL.IsImageValid(image))
        {
            return null;
        }

        try
        {
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            RL.ImageMipmaps(ref image);
            int bytes = 0;
            for (int level = 0, w = image.Width, h = image.Height; level < image.Mipmaps; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            {
                bytes += w * h * 4;
            }

            return new MipmappedPicture(image.Width, image.Height, image.Mipmaps, new Span<byte>(image.Data, bytes).ToArray());
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    internal static Task<object?> PrepareAsync(byte[] encoded) => Task.Run(() => (object?)Prepare(encoded));

    /// <summary>Uploads every level (needs the window).</summary>
    internal Texture2D Upload()
    {
        fixed (byte* data = Pixels)
        {
            var image = new Image { Data = data, Width = Width, Height = Height, Mipmaps = Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            return RL.LoadTextureFromImage(image);
        }
    }
}
