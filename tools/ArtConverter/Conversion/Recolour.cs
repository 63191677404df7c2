using ArtConverter.Formats;

namespace ArtConverter.Conversion;

/// <summary>
/// A colour grade for a variant of a texture (a species drawn with a kindred model): saturation first (0 grey, 1 as
/// it is), then each channel multiplied; the result is opaque.
/// </summary>
public readonly record struct Recolour(float R = 1, float G = 1, float B = 1, float Saturation = 1)
{
    public static Recolour None => new(1, 1, 1, 1);

    public RgbaImage Apply(RgbaImage image)
    {
        byte[] pixels = (byte[])image.Pixels.Clone();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            float r = pixels[i], g = pixels[i + 1], b = pixels[i + 2];
            float grey = (0.299f * r) + (0.587f * g) + (0.114f * b);
            pixels[i] = Channel(grey + ((r - grey) * Saturation), R);
            pixels[i + 1] = Channel(grey + ((g - grey) * Saturation), G);
            pixels[i + 2] = Channel(grey + ((b - grey) * Saturation), B);
            pixels[i + 3] = 255;
        }

        return new RgbaImage(image.Width, image.Height, pixels);
    }

    private static byte Channel(float value, float factor) => (byte)Math.Clamp(MathF.Round(value * factor), 0, 255);
}
