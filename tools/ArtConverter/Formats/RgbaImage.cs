namespace ArtConverter.Formats;

/// <summary>An image as 8-bit red, green, blue and alpha, rows from the top.</summary>
public sealed class RgbaImage(int width, int height, byte[] pixels)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = pixels.Length == width * height * 4 ? pixels : throw new ArgumentException("pixel count does not match the size");

    public bool IsOpaque
    {
        get
        {
            for (int i = 3; i < Pixels.Length; i += 4)
            {
                if (Pixels[i] != 255)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Halves the image (averaging 2 by 2 blocks) until neither side exceeds <paramref name="maxSide"/>.</summary>
    public RgbaImage LimitSize(int maxSide)
    {
        RgbaImage image = this;
        while ((image.Width > maxSide || image.Height > maxSide) && image.Width > 1 && image.Height > 1)
        {
            image = image.Half();
        }

        return image;
    }

    /// <summary>The alpha channel as a colour mask (the source's player and hair colour): full alpha keeps the texel, none multiplies it by <paramref name="tint"/>; the result is opaque.</summary>
    public RgbaImage ApplyColourMask((byte R, byte G, byte B)? tint)
    {
        byte[] result = (byte[])Pixels.Clone();
        for (int i = 0; i < result.Length; i += 4)
        {
            if (tint is { } t)
            {
                float keep = result[i + 3] / 255f;
                result[i] = Mix(result[i], t.R, keep);
                result[i + 1] = Mix(result[i + 1], t.G, keep);
                result[i + 2] = Mix(result[i + 2], t.B, keep);
            }

            result[i + 3] = 255;
        }

        return new RgbaImage(Width, Height, result);
    }

    private static byte Mix(byte texel, byte tint, float keep) => (byte)Math.Clamp(MathF.Round(texel * ((tint / 255f * (1 - keep)) + keep)), 0, 255);

    private RgbaImage Half()
    {
        int w = Width / 2, h = Height / 2;
        var result = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                for (int c = 0; c < 4; c++)
                {
                    int sum = At(2 * x, 2 * y, c) + At((2 * x) + 1, 2 * y, c) + At(2 * x, (2 * y) + 1, c) + At((2 * x) + 1, (2 * y) + 1, c);
                    result[(((y * w) + x) * 4) + c] = (byte)((sum + 2) / 4);
                }
            }
        }

        return new RgbaImage(w, h, result);
    }

    private int At(int x, int y, int channel) => Pixels[(((y * Width) + x) * 4) + channel];
}
